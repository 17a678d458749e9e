// What a ray cast found: the collider, where and how the ray met its surface.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// One ray hit. Meaningful only when the cast that filled it reported a hit; the default value has no collider.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance, Vector2 textureCoord)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        TextureCoord = textureCoord;
    }

    public Collider Collider { get; }

    /// <summary>World point where the ray met the surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the ray's origin side.</summary>
    public Vector3 Normal { get; }

    /// <summary>World distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>
    /// Texture coordinate of <see cref="Point"/> on the collider's surface, (0, 0) bottom left to (1, 1) top right:
    /// per face for a box (see <see cref="BoxCollider"/>), spherical for a sphere, around the axis for a capsule.
    /// </summary>
    public Vector2 TextureCoord { get; }

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the hit collider moves with, or null for a static collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public override string ToString() => $"hit '{Collider?.Name}' at {Point}, distance {Distance}";
}
