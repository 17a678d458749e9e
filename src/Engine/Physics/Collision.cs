// What a behaviour learns when its object starts touching another collider.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A contact that began in the last physics step, seen from one of the two objects involved:
/// <see cref="Collider"/> is the other one.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider other, Collider own, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        OwnCollider = own;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>This side's collider (one of this object's, or of its rigid body's).</summary>
    public Collider OwnCollider { get; }

    /// <summary>World point where the two touch (the mean of the contact points).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>
    /// Velocity of the other side minus this side's, at the contact point, just before the contact pushed them
    /// apart. Its component along <see cref="Normal"/> is the closing speed.
    /// </summary>
    public Vector3 RelativeVelocity { get; }

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other side's rigid body, or null when the other collider is static.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
