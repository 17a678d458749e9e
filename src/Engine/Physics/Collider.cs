// The physical shape of a scene object: what rays hit, what bodies touch, what triggers notice.
// The world's PhysicsWorld places it in the simulation; this class holds its settings and its attachment.

using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tindlewick.Engine;

/// <summary>
/// A box, sphere or capsule on a scene object. The collider moves with the nearest enabled
/// <see cref="RigidBody"/> on its object or an ancestor; without one it is static and follows its object's
/// transform (an animation may move it) from the next physics step on. The object's lossy scale scales the
/// shape; the object's <see cref="SceneObject.Layer"/> is the collider's layer.
/// A disabled collider, or one on an inactive object, is taken out of the simulation at once: it is never hit,
/// never touches anything and never triggers. It keeps its shape (and, without a rigid body, its static body)
/// for when it is enabled again, until it is destroyed. Changes to its settings take effect at the next physics step
/// or query.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Smallest extent of a shape; flat boxes (a board, a page) are this thin.</summary>
    internal const float MinExtent = 1e-4f;

    private static int nextId;

    private bool isTrigger;
    private Vector3 center;
    private PhysicsMaterial? material;

    // ---- attachment, kept by PhysicsWorld ------------------------------------------------------------

    /// <summary>Stable order between colliders, used to report a pair of triggers once.</summary>
    internal readonly int Id = Interlocked.Increment(ref nextId);

    /// <summary>The shape in the simulation while attached; null while out of it.</summary>
    internal RigidBodyShape? Shape;

    /// <summary>The simulated body carrying <see cref="Shape"/>: the collider's own static body or its rigid body's.</summary>
    internal JBody? Body;

    internal RigidBody? Owner;
    internal bool IsPending;

    /// <summary>World matrix of the object when a static collider's pose was last given to the simulation.</summary>
    internal Matrix4x4 SyncedPose;

    /// <summary>
    /// The shape last built, kept while the collider is out of the simulation so that enabling it again at the
    /// same scale and offset builds nothing; dropped when a setting changes, and when the collider is destroyed.
    /// </summary>
    internal RigidBodyShape? BuiltShape;

    /// <summary>The lossy scale <see cref="BuiltShape"/> was built with.</summary>
    internal Vector3 BuiltScale;

    /// <summary>Pose of <see cref="BuiltShape"/> in its body's frame (identity for a static collider, whose body is placed at the shape).</summary>
    internal Vector3 OffsetPosition;
    internal Quaternion OffsetRotation = Quaternion.Identity;

    /// <summary>The collider's own static body, made the first time it is placed without a rigid body and kept until it is destroyed.</summary>
    internal JBody? StaticBody;

    // ---- settings --------------------------------------------------------------------------------------

    /// <summary>
    /// A trigger touches nothing: it reports colliders entering and leaving it (when at least one of the two
    /// has a rigid body) and is ignored by ray casts unless they ask for triggers.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value) return;
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Friction and bounciness; <see cref="PhysicsMaterial.Default"/> when null. A rigid body with several
    /// colliders uses the material of the first of them that has one.
    /// </summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            if (material == value) return;
            material = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider or one out of the simulation.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected internal sealed override void OnEnabled() => World.Physics.Enqueue(this);

    protected internal sealed override void OnDisabled() => World.Physics.Remove(this);

    protected internal sealed override void OnDestroyed() => World.Physics.Free(this);

    internal override void OnHierarchyStateChanged()
    {
        base.OnHierarchyStateChanged();
        // A new parent may put the collider under another rigid body.
        if (IsActiveAndEnabled) World.Physics.Enqueue(this);
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var other = (Collider)source;
        isTrigger = other.isTrigger;
        center = other.center;
        material = other.material;
    }

    // ---- shape, per kind -------------------------------------------------------------------------------

    /// <summary>
    /// The shape for a lossy scale of <paramref name="scale"/> (absolute values), centred on its own origin:
    /// <paramref name="reuse"/> resized when it is a shape this collider built (it must be out of the
    /// simulation), else a new one. A collider whose object changes scale, or a pooled copy that starts each
    /// use at a new size, thereby keeps one shape instead of allocating one per size.
    /// </summary>
    internal abstract RigidBodyShape SizeShape(RigidBodyShape? reuse, Vector3 scale);

    /// <summary>Turns the shape's own axes into the object's (a capsule lying along X or Z).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Texture coordinate of a surface point given in the shape's own frame, as built.</summary>
    internal abstract Vector2 TextureCoordAt(Vector3 shapePoint);

    /// <summary>A world point in the shape's own frame, from the simulated pose.</summary>
    internal Vector3 ToShapeSpace(Vector3 worldPoint)
    {
        var body = Body!;
        var inBody = Vector3.Transform(worldPoint - JitterMath.ToNumerics(body.Position),
            Quaternion.Inverse(JitterMath.ToNumerics(body.Orientation)));
        return Vector3.Transform(inBody - OffsetPosition, Quaternion.Inverse(OffsetRotation));
    }

    /// <summary>Rebuilds the shape and re-places the collider at the next physics step or query.</summary>
    protected void ShapeChanged()
    {
        BuiltShape = null;
        if (IsActiveAndEnabled) World.Physics.Enqueue(this);
    }

    /// <summary>A shape extent that the simulation accepts: its absolute value, at least <see cref="MinExtent"/>.</summary>
    internal static float Extent(float value) => MathF.Max(MathF.Abs(value), MinExtent);
}
