// The physics of one engine world: a Jitter2 simulation stepped in the frame loop's fixed steps, the
// placement of colliders and rigid bodies in it, queries, and the contact and trigger callbacks.

using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Tindlewick.Engine;

/// <summary>
/// The simulation of one world (<see cref="World.Physics"/>); its Jitter2 world is made with the first collider
/// or rigid body. Each fixed physics step of game time it: places colliders enabled or changed since the last step; moves static
/// colliders whose objects moved and teleports bodies whose objects code moved; applies forces and kinematic
/// moves; steps the simulation; writes the bodies' poses to their objects; then calls
/// <see cref="Behaviour.OnContact"/>, <see cref="Behaviour.OnTriggerEntered"/> and
/// <see cref="Behaviour.OnTriggerExited"/> on the behaviours of the objects involved.
/// <para>
/// Queries see colliders where the last step (or <see cref="SyncTransforms"/>) put them, and every collider
/// enabled since. Everything here runs on the main thread; queries allocate nothing.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private Simulation? simulation;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private readonly List<Collider> pending = new();
    private readonly List<Collider> staticColliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> scratch = new();

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>The Jitter2 side, made with the first collider or body, so that a world without physics costs nothing.</summary>
    private Simulation Sim => simulation ??= new Simulation(world, gravity);

    /// <summary>Acceleration of every body that uses gravity; (0, -9.81, 0) unless set. Applies from the next step.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (simulation != null) simulation.Jitter.Gravity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>
    /// Bodies the simulation holds, those set aside by disabled rigid bodies and colliders included; what a
    /// destroyed one held is freed at the end of its frame. For finding leaks.
    /// </summary>
    internal int SimulatedBodyCount => simulation?.Jitter.RigidBodies.Count ?? 0;

    // ---- queries ---------------------------------------------------------------------------------------

    /// <summary>
    /// The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/>, among colliders whose
    /// object's layer is in <paramref name="layerMask"/>; triggers only when <paramref name="hitTriggers"/>.
    /// A collider containing the ray's origin is not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        PlacePending();
        if (simulation == null)
        {
            hit = default;
            return false;
        }
        return simulation.Queries.Raycast(ray, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>
    /// Every hit along <paramref name="ray"/> within <paramref name="maxDistance"/> (one per collider), nearest
    /// first, into <paramref name="results"/> (cleared first). Returns their number.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        PlacePending();
        if (simulation == null)
        {
            results.Clear();
            return 0;
        }
        return simulation.Queries.RaycastAll(ray, maxDistance, layerMask, hitTriggers, results);
    }

    /// <summary>
    /// Every collider touching or inside the sphere, into <paramref name="results"/> (cleared first), in no
    /// particular order. Returns their number.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        PlacePending();
        if (simulation == null)
        {
            results.Clear();
            return 0;
        }
        return simulation.Queries.OverlapSphere(center, radius, layerMask, hitTriggers, results);
    }

    /// <summary>
    /// Brings the simulation in line with the scene now rather than at the next step: places pending colliders,
    /// moves static colliders after their objects, teleports bodies whose objects code moved.
    /// </summary>
    public void SyncTransforms()
    {
        PlacePending();
        for (int i = 0; i < staticColliders.Count; i++) SyncStaticPose(staticColliders[i]);
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
    }

    // ---- the step --------------------------------------------------------------------------------------

    /// <summary>One fixed step of <paramref name="step"/> seconds; the frame loop makes them.</summary>
    public void Simulate(float step)
    {
        // Nothing was ever placed: there is nothing to step.
        if (simulation == null && pending.Count == 0) return;
        try
        {
            SyncTransforms();
            for (int i = 0; i < bodies.Count; i++) bodies[i].BeginStep(step);
            Sim.Jitter.Step(step, multiThread: false);
            for (int i = 0; i < bodies.Count; i++) bodies[i].EndStep();
            Sim.Triggers.Update();
        }
        catch (Exception e) when (!world.RethrowFrameExceptions)
        {
            Log.Error("The physics step failed", e);
        }
        // Behaviours' failures are reported one by one inside the deliveries.
        Sim.Contacts.Deliver();
        Sim.Triggers.Deliver();
    }

    // ---- registration, called by colliders and rigid bodies --------------------------------------------

    /// <summary>(Re)places a collider at the next step or query, with its settings and parents as they are then.</summary>
    internal void Enqueue(Collider collider)
    {
        if (collider.IsPending) return;
        collider.IsPending = true;
        pending.Add(collider);
    }

    /// <summary>
    /// Takes a collider out of the simulation at once, keeping its shape and static body for when it is enabled
    /// again; overlaps it was part of end (reported after the next step).
    /// </summary>
    internal void Remove(Collider collider)
    {
        simulation?.Triggers.Forget(collider);
        Detach(collider);
    }

    /// <summary>Frees what a destroyed collider kept for its return.</summary>
    internal void Free(Collider collider)
    {
        Remove(collider);
        collider.BuiltShape = null;
        var kept = collider.StaticBody;
        if (kept == null) return;
        collider.StaticBody = null;
        Sim.Jitter.Remove(kept);
    }

    /// <summary>
    /// Puts a rigid body into the simulation, on the simulated body it kept when it left if it has one; its
    /// colliders join it at the next step or query.
    /// </summary>
    internal void Add(RigidBody body)
    {
        if (body.Body != null) return;
        var simulated = body.KeptBody;
        if (simulated == null)
        {
            simulated = Sim.Jitter.CreateRigidBody();
            Sim.Contacts.Watch(simulated);
        }
        body.Join(simulated);
        bodies.Add(body);
        EnqueueCollidersBelow(body);
    }

    /// <summary>
    /// Takes a rigid body out, setting its simulated body aside for its return; its colliders become static (or
    /// join an enclosing body) at the next step or query.
    /// </summary>
    internal void Remove(RigidBody body)
    {
        var simulated = body.Body;
        if (simulated == null) return;
        scratch.Clear();
        scratch.AddRange(body.Colliders);
        for (int i = 0; i < scratch.Count; i++)
        {
            Detach(scratch[i]);
            if (scratch[i].IsActiveAndEnabled) Enqueue(scratch[i]);
        }
        scratch.Clear();
        body.Leave();
        bodies.Remove(body);
    }

    /// <summary>Frees the simulated body a destroyed rigid body kept.</summary>
    internal void Free(RigidBody body)
    {
        Remove(body);
        var kept = body.KeptBody;
        if (kept == null) return;
        body.KeptBody = null;
        Sim.Contacts.Unwatch(kept);
        Sim.Jitter.Remove(kept);
    }

    /// <summary>Gives a simulated body the friction and bounciness of <paramref name="material"/> (the default when null).</summary>
    internal static void ApplyMaterial(JBody body, PhysicsMaterial? material, Component owner)
    {
        material ??= PhysicsMaterial.Default;
        float friction = material.Friction, bounciness = material.Bounciness;
        if (!(friction >= 0f) || !(bounciness is >= 0f and <= 1f))
        {
            PhysicsLog.Warning(owner, $"friction {friction} and bounciness {bounciness} go beyond 0 or more and 0 to 1; clamped.");
            friction = float.IsNaN(friction) ? 0f : MathF.Max(0f, friction);
            bounciness = float.IsNaN(bounciness) ? 0f : Math.Clamp(bounciness, 0f, 1f);
        }
        body.Friction = friction;
        body.Restitution = bounciness;
    }

    // ---- placement -------------------------------------------------------------------------------------

    /// <summary>Places the colliders enabled or changed since the last step or query.</summary>
    internal void PlacePending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var collider = pending[i];
            collider.IsPending = false;
            Detach(collider);
            if (collider.IsActiveAndEnabled) Attach(collider);
        }
        pending.Clear();
    }

    private void Attach(Collider collider)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var worldCenter = t.TransformPoint(collider.Center);
        var worldRotation = Quaternion.Normalize(t.Rotation * collider.AxisRotation);
        if (!JitterMath.IsFinite(scale) || !JitterMath.IsFinite(worldCenter) || !JitterMath.IsFinite(worldRotation))
        {
            PhysicsLog.Warning(collider, $"its object's pose is not finite (position {worldCenter}, scale {scale}); left out of the physics until enabled again.");
            return;
        }
        var owner = FindSimulatedBody(collider);

        JBody body;
        RigidBodyShape shape;
        if (owner == null)
        {
            body = collider.StaticBody ??= CreateStaticBody();
            body.Position = JitterMath.ToJitter(worldCenter);
            body.Orientation = JitterMath.ToJitter(worldRotation);
            shape = ShapeFor(collider, scale, Vector3.Zero, Quaternion.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            ApplyMaterial(body, collider.Material, collider);
            collider.SyncedPose = t.LocalToWorldMatrix;
            staticColliders.Add(collider);
        }
        else
        {
            body = owner.Body!;
            var ownerTransform = owner.Transform;
            var toBody = Quaternion.Inverse(ownerTransform.Rotation);
            var offsetPosition = Vector3.Transform(worldCenter - ownerTransform.Position, toBody);
            var offsetRotation = Quaternion.Normalize(toBody * worldRotation);
            shape = ShapeFor(collider, scale, offsetPosition, offsetRotation);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Add(collider);
            owner.ApplyMass();
            owner.ApplyMaterial();
        }

        collider.Shape = shape;
        collider.Body = body;
        collider.Owner = owner;
        if (collider.IsTrigger) Sim.Triggers.Add(collider);
    }

    private void Detach(Collider collider)
    {
        var shape = collider.Shape;
        if (shape == null) return;
        Sim.Triggers.Remove(collider);
        var owner = collider.Owner;
        collider.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        if (owner == null)
        {
            staticColliders.Remove(collider);
        }
        else
        {
            owner.Colliders.Remove(collider);
            owner.ApplyMass();
            owner.ApplyMaterial();
        }
        collider.Shape = null;
        collider.Body = null;
        collider.Owner = null;
    }

    /// <summary>Moves a static collider after its object when its world matrix changed (a cheap comparison).</summary>
    private static void SyncStaticPose(Collider collider)
    {
        var t = collider.Transform;
        var pose = t.LocalToWorldMatrix;
        if (pose == collider.SyncedPose) return;
        collider.SyncedPose = pose;
        var body = collider.Body!;
        var scale = Vector3.Abs(t.LossyScale);
        var position = t.TransformPoint(collider.Center);
        var rotation = Quaternion.Normalize(t.Rotation * collider.AxisRotation);
        if (!JitterMath.IsFinite(scale) || !JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            PhysicsLog.Warning(collider, $"its object moved to a pose that is not finite (position {position}, scale {scale}); it stays where it was.");
            return;
        }
        if (scale != collider.BuiltScale)
        {
            body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
            var shape = collider.SizeShape(collider.Shape, scale);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shape = shape;
            collider.BuiltShape = shape;
            collider.BuiltScale = scale;
        }
        body.Position = JitterMath.ToJitter(position);
        body.Orientation = JitterMath.ToJitter(rotation);
    }

    /// <summary>A body for one static collider, kept by it (without its shape while it is disabled) until it is destroyed.</summary>
    private JBody CreateStaticBody()
    {
        var body = Sim.Jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>
    /// The collider's shape at <paramref name="scale"/>, placed at the given offset in its body's frame: the one
    /// it kept when it matches (within rounding), else the kept one resized and re-placed (it is out of the
    /// simulation here), else a new one; the collider keeps the result from then on.
    /// </summary>
    private static RigidBodyShape ShapeFor(Collider collider, Vector3 scale, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        bool offset = offsetPosition.LengthSquared() > 1e-12f || !JitterMath.IsIdentity(offsetRotation);
        if (!offset)
        {
            offsetPosition = Vector3.Zero;
            offsetRotation = Quaternion.Identity;
        }
        var kept = collider.BuiltShape;
        if (kept != null && collider.BuiltScale == scale
            && Vector3.DistanceSquared(collider.OffsetPosition, offsetPosition) <= 1e-10f
            && MathF.Abs(Quaternion.Dot(collider.OffsetRotation, offsetRotation)) >= 1f - 1e-7f)
            return kept;

        var placed = kept as ColliderOffsetShape;
        var primitive = collider.SizeShape(placed != null ? placed.OriginalShape : kept, scale);
        RigidBodyShape shape = primitive;
        if (offset)
        {
            var translation = JitterMath.ToJitter(offsetPosition);
            var rotation = JMatrix.CreateFromQuaternion(JitterMath.ToJitter(offsetRotation));
            if (placed != null && placed.OriginalShape == primitive)
            {
                placed.Translation = translation;
                placed.Transformation = rotation;
                shape = placed;
            }
            else shape = new ColliderOffsetShape(collider, primitive, translation, rotation);
        }
        collider.BuiltShape = shape;
        collider.BuiltScale = scale;
        collider.OffsetPosition = offsetPosition;
        collider.OffsetRotation = offsetRotation;
        return shape;
    }

    /// <summary>The nearest enabled rigid body in the simulation on the collider's object or an ancestor.</summary>
    private static RigidBody? FindSimulatedBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody>();
            if (body != null && body.IsActiveAndEnabled && body.Body != null) return body;
        }
        return null;
    }

    private void EnqueueCollidersBelow(RigidBody body)
    {
        scratch.Clear();
        body.SceneObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
            if (scratch[i].IsActiveAndEnabled) Enqueue(scratch[i]);
        scratch.Clear();
    }

    /// <summary>Keeps triggers from touching anything; their overlaps are found by the trigger tracker instead.</summary>
    private sealed class TriggerPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !(proxyA is IColliderShape { Collider.IsTrigger: true } || proxyB is IColliderShape { Collider.IsTrigger: true });
    }

    /// <summary>The Jitter2 world with the query, trigger and contact helpers that work on it.</summary>
    private sealed class Simulation
    {
        public readonly JWorld Jitter;
        public readonly PhysicsQueries Queries;
        public readonly TriggerTracker Triggers;
        public readonly ContactRecorder Contacts;

        public Simulation(World world, Vector3 gravity)
        {
            Jitter = new JWorld
            {
                Gravity = JitterMath.ToJitter(gravity),
                BroadPhaseFilter = new TriggerPairFilter(),
            };
            Queries = new PhysicsQueries(Jitter.DynamicTree);
            Triggers = new TriggerTracker(Jitter.DynamicTree, world);
            Contacts = new ContactRecorder(world);
        }
    }
}
