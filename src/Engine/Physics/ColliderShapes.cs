// The Jitter2 shapes that stand for engine colliders. Each knows the collider it belongs to, so that a
// shape found by a ray, an overlap or a contact leads back to the scene without a lookup table.

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tindlewick.Engine;

/// <summary>A Jitter2 shape owned by one engine collider.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class ColliderBoxShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderSphereShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A capsule along its local Y axis; <paramref name="length"/> excludes the two half spheres.</summary>
internal sealed class ColliderCapsuleShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A collider's shape placed off its body's origin (a centre offset, a child object, a capsule axis).</summary>
internal sealed class ColliderOffsetShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}
