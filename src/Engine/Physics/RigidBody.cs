// A scene object moved by the physics simulation: mass, damping, gravity, forces, kinematic moves.
// Its colliders (on its object and below) give it its shape; PhysicsWorld steps it and writes its pose back.

using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tindlewick.Engine;

/// <summary>
/// Puts its object under the control of the physics simulation. After each physics step the object's world
/// position and rotation are those of the body (no interpolation). Setting the object's transform by code
/// teleports the body at the next physics step, keeping its velocity.
/// <para>
/// A kinematic body is moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/>, its velocity or
/// its transform; forces do not act on it, but it pushes dynamic bodies. While the body is disabled or its
/// object inactive, its colliders behave as static ones (or as parts of an enclosing body).
/// Enabled again, it takes back the simulated body it kept, at its object's pose, awake, with the velocity it had
/// when it left: hiding and showing a body builds nothing.
/// </para>
/// </summary>
public sealed class RigidBody : Behaviour
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;

    // Kept while the body is out of the simulation, and handed over when it joins again.
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // What the next physics step applies.
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private bool hasTargetPosition;
    private bool hasTargetRotation;
    private Vector3 targetPosition;
    private Quaternion targetRotation;
    private bool linearFromMove;
    private bool angularFromMove;

    // Joined the simulation since the last step: awake, though the simulation wakes a kept body only at the next step.
    private bool isJoining;

    // The transform pose last written or read, to notice code moving the object.
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;

    /// <summary>The simulated body while the rigid body takes part; null otherwise.</summary>
    internal JBody? Body;

    /// <summary>The simulated body set aside while the rigid body is disabled, taken back when it is enabled; freed when it is destroyed.</summary>
    internal JBody? KeptBody;

    /// <summary>Colliders currently attached to <see cref="Body"/>, in attachment order.</summary>
    internal readonly List<Collider> Colliders = new();

    // ---- settings --------------------------------------------------------------------------------------

    /// <summary>Mass in kilograms, above 0; 1 unless set. Inertia follows the shapes of its colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                PhysicsLog.Warning(this, $"mass {value} is not above 0; keeping {mass}.");
                return;
            }
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>
    /// Linear damping per second: each physics step divides the velocity by (1 + drag × step), so 0 keeps it
    /// and larger values slow the body faster, independently of the step length.
    /// </summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!IsDamping(value, "drag", drag)) return;
            drag = value;
            ApplyDamping();
        }
    }

    /// <summary>Angular damping per second, applied like <see cref="Drag"/>; 0.05 unless set.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!IsDamping(value, "angular drag", angularDrag)) return;
            angularDrag = value;
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// Whether the body is moved by code rather than by forces. Switching keeps the velocity: a kinematic body
    /// made dynamic flies on with the velocity its last move gave it.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            linearFromMove = angularFromMove = false;
            if (Body == null) return;
            var v = Body.Velocity;
            var w = Body.AngularVelocity;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = v;
            Body.AngularVelocity = w;
            ApplyMass();
        }
    }

    // ---- state -----------------------------------------------------------------------------------------

    /// <summary>Velocity in m/s (world space). Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? JitterMath.ToNumerics(Body.Velocity) : velocity;
        set
        {
            if (!IsFinite(value, "velocity")) return;
            linearFromMove = false;
            if (Body != null) Body.Velocity = JitterMath.ToJitter(value);
            else velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second (world space: axis times speed). Setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? JitterMath.ToNumerics(Body.AngularVelocity) : angularVelocity;
        set
        {
            if (!IsFinite(value, "angular velocity")) return;
            angularFromMove = false;
            if (Body != null) Body.AngularVelocity = JitterMath.ToJitter(value);
            else angularVelocity = value;
        }
    }

    /// <summary>True while the simulation has put the body to sleep (it rests and costs nothing).</summary>
    public bool IsSleeping => Body != null && !isJoining && !Body.IsActive;

    /// <summary>Wakes the body at the next physics step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the next physics step; any touch or force wakes it again.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);

    protected internal override void OnDestroyed() => World.Physics.Free(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var other = (RigidBody)source;
        mass = other.mass;
        drag = other.drag;
        angularDrag = other.angularDrag;
        useGravity = other.useGravity;
        isKinematic = other.isKinematic;
    }

    // ---- forces ----------------------------------------------------------------------------------------

    /// <summary>
    /// Pushes the body through its centre. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/>
    /// act over the next physics step; <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/>
    /// change <see cref="Velocity"/> at once. Kinematic bodies and bodies out of the simulation ignore forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic || !IsFinite(force, "force")) return;
        var push = AsForceOrImpulse(force, mode);
        if (IsOverTheStep(mode)) pendingForce += push;
        else Body.ApplyImpulse(JitterMath.ToJitter(push));
    }

    /// <summary>As <see cref="AddForce"/>, applied at a world point, so that it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic || !IsFinite(force, "force") || !IsFinite(position, "force position")) return;
        var push = AsForceOrImpulse(force, mode);
        if (IsOverTheStep(mode))
        {
            pendingForce += push;
            pendingTorque += Vector3.Cross(position - JitterMath.ToNumerics(Body.Position), push);
        }
        else
        {
            var at = JitterMath.ToJitter(position);
            Body.ApplyImpulse(JitterMath.ToJitter(push), at);
        }
    }

    /// <summary>
    /// Pushes the body away from an explosion. Nothing happens when the body's colliders are all further than
    /// <paramref name="radius"/> from <paramref name="position"/>; inside it the strength falls linearly from
    /// <paramref name="force"/> at the centre to 0 at the radius (a radius of 0 means full strength at any
    /// distance). The push points from the explosion centre, lowered by <paramref name="upwardsModifier"/>, to
    /// the body's centre, and acts at the body's point nearest the explosion.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic || !IsFinite(position, "explosion position")) return;
        World.Physics.PlacePending();
        var nearest = NearestPointTo(position);
        float distance = Vector3.Distance(nearest, position);
        if (radius > 0f && distance > radius) return;
        float strength = radius > 0f ? force * (1f - distance / radius) : force;
        var direction = JitterMath.ToNumerics(Body.Position) - (position - new Vector3(0f, upwardsModifier, 0f));
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForceAtPosition(direction * strength, nearest, mode);
    }

    // ---- kinematic moves -------------------------------------------------------------------------------

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next physics step. A kinematic body travels there
    /// with the matching velocity, so the bodies it meets are pushed; it stands still again after a step
    /// without a move. A dynamic body is placed there at the next step.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position, "move target")) return;
        targetPosition = position;
        hasTargetPosition = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> over the next physics step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-12f)
        {
            PhysicsLog.Warning(this, $"move rotation {rotation} is not a rotation; ignored.");
            return;
        }
        targetRotation = Quaternion.Normalize(rotation);
        hasTargetRotation = true;
    }

    // ---- simulation, called by PhysicsWorld ------------------------------------------------------------

    /// <summary>
    /// Takes <paramref name="body"/> (new, or the one kept since this rigid body left) into the simulation at the
    /// object's pose, with the rigid body's settings and kept velocity, awake, as a new body starts.
    /// </summary>
    internal void Join(JBody body)
    {
        Body = body;
        KeptBody = null;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        body.Position = JitterMath.ToJitter(syncedPosition);
        body.Orientation = JitterMath.ToJitter(syncedRotation);
        body.Velocity = JitterMath.ToJitter(velocity);
        body.AngularVelocity = JitterMath.ToJitter(angularVelocity);
        body.SetActivationState(true);
        isJoining = true;
        ApplyDamping();
        ApplyMass();
    }

    /// <summary>
    /// Keeps the velocity and sets the simulated body aside as <see cref="KeptBody"/>: without shapes (its
    /// colliders have left it), kinematic and still, it touches nothing and soon sleeps until <see cref="Join"/>.
    /// A static body would be cheaper still, but one made dynamic again may stay asleep whatever wakes it.
    /// </summary>
    internal void Leave()
    {
        var body = Body!;
        velocity = JitterMath.ToNumerics(body.Velocity);
        angularVelocity = JitterMath.ToNumerics(body.AngularVelocity);
        body.MotionType = MotionType.Kinematic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        KeptBody = body;
        Body = null;
        pendingForce = pendingTorque = Vector3.Zero;
        hasTargetPosition = hasTargetRotation = linearFromMove = angularFromMove = false;
    }

    /// <summary>Teleports the body when code moved its object since the last step.</summary>
    internal void SyncFromTransform()
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == syncedPosition && rotation == syncedRotation) return;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            PhysicsLog.Warning(this, $"its object was moved to a pose that is not finite ({position}); the body stays where it was.");
            syncedPosition = position;
            syncedRotation = rotation;
            return;
        }
        if (position != syncedPosition)
        {
            Body!.Position = JitterMath.ToJitter(position);
            syncedPosition = position;
        }
        if (rotation != syncedRotation)
        {
            Body!.Orientation = JitterMath.ToJitter(rotation);
            syncedRotation = rotation;
        }
    }

    /// <summary>Applies the step's forces and moves, just before the simulation step of <paramref name="step"/> seconds.</summary>
    internal void BeginStep(float step)
    {
        var body = Body!;
        if (isKinematic) ApplyKinematicMoves(body, step);
        else ApplyDynamicInputs(body, step);
        pendingForce = pendingTorque = Vector3.Zero;
        hasTargetPosition = hasTargetRotation = isJoining = false;
    }

    /// <summary>Writes the stepped pose to the object (a sleeping body has not moved and is left alone).</summary>
    internal void EndStep()
    {
        var body = Body!;
        if (!body.IsActive) return;
        var t = Transform;
        t.SetPositionAndRotation(JitterMath.ToNumerics(body.Position), JitterMath.ToNumerics(body.Orientation));
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
    }

    /// <summary>Friction and bounciness of the first attached collider that has a material.</summary>
    internal void ApplyMaterial()
    {
        if (Body == null) return;
        PhysicsMaterial? chosen = null;
        for (int i = 0; i < Colliders.Count && chosen == null; i++) chosen = Colliders[i].Material;
        PhysicsWorld.ApplyMaterial(Body, chosen, this);
    }

    internal void ApplyMass() => Body?.SetMassInertia(mass);

    // ---- helpers ---------------------------------------------------------------------------------------

    private void ApplyKinematicMoves(JBody body, float step)
    {
        if (hasTargetPosition)
        {
            body.Velocity = JitterMath.ToJitter((targetPosition - JitterMath.ToNumerics(body.Position)) / step);
            linearFromMove = true;
        }
        else if (linearFromMove)
        {
            body.Velocity = JVector.Zero;
            linearFromMove = false;
        }

        if (hasTargetRotation)
        {
            body.AngularVelocity = JitterMath.ToJitter(AngularVelocityTo(JitterMath.ToNumerics(body.Orientation), targetRotation, step));
            angularFromMove = true;
        }
        else if (angularFromMove)
        {
            body.AngularVelocity = JVector.Zero;
            angularFromMove = false;
        }
    }

    private void ApplyDynamicInputs(JBody body, float step)
    {
        if (hasTargetPosition) body.Position = JitterMath.ToJitter(targetPosition);
        if (hasTargetRotation) body.Orientation = JitterMath.ToJitter(targetRotation);
        if (pendingForce != Vector3.Zero) body.ApplyImpulse(JitterMath.ToJitter(pendingForce * step));
        if (pendingTorque != Vector3.Zero)
        {
            var angularImpulse = JitterMath.ToJitter(pendingTorque * step);
            body.AngularVelocity += JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld);
        }
    }

    /// <summary>The world angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="step"/> seconds, the short way.</summary>
    private static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float step)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
    }

    /// <summary>The point of the body's colliders nearest <paramref name="point"/> (the point itself when inside one).</summary>
    private Vector3 NearestPointTo(Vector3 point)
    {
        var nearest = JitterMath.ToNumerics(Body!.Position);
        float best = float.PositiveInfinity;
        var probe = SupportPrimitives.CreatePoint();
        var orientation = JQuaternion.Identity;
        var at = JitterMath.ToJitter(point);
        for (int i = 0; i < Colliders.Count; i++)
        {
            var shape = Colliders[i].Shape;
            if (shape == null) continue;
            if (!shape.Distance(in probe, in orientation, in at, out _, out var onShape, out _, out float distance)) return point;
            if (distance < best)
            {
                best = distance;
                nearest = JitterMath.ToNumerics(onShape);
            }
        }
        return nearest;
    }

    private Vector3 AsForceOrImpulse(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force or ForceMode.Impulse => value,
        ForceMode.Acceleration or ForceMode.VelocityChange => value * mass,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode."),
    };

    private static bool IsOverTheStep(ForceMode mode) => mode is ForceMode.Force or ForceMode.Acceleration;

    private void ApplyDamping()
    {
        if (Body == null) return;
        Body.Damping = (PerStep(drag), PerStep(angularDrag));
    }

    /// <summary>The fraction of velocity one fixed step takes away for a damping of <paramref name="perSecond"/>.</summary>
    private static float PerStep(float perSecond)
    {
        float x = perSecond * WorldTime.FixedDeltaTime;
        return x / (1f + x);
    }

    private bool IsDamping(float value, string what, float kept)
    {
        if (value >= 0f && float.IsFinite(value)) return true;
        PhysicsLog.Warning(this, $"{what} {value} is not 0 or more; keeping {kept}.");
        return false;
    }

    private bool IsFinite(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        PhysicsLog.Warning(this, $"{what} {value} is not finite; ignored.");
        return false;
    }
}
