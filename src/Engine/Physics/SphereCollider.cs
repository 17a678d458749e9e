// A sphere collider: a ball of a given radius around the collider's centre.

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tindlewick.Engine;

/// <summary>
/// A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the largest axis of the
/// object's lossy scale.
/// <para>
/// Texture coordinates (see <see cref="RaycastHit.TextureCoord"/>) are spherical: v runs from 0 at the bottom
/// (-Y) to 1 at the top (+Y), u runs once around the Y axis, 0.5 on the -Z side (facing a camera that looks
/// along +Z), growing toward +X, with the seam (0 and 1) on the +Z side.
/// </para>
/// </summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            if (!float.IsFinite(value) || value < 0f)
            {
                PhysicsLog.Warning(this, $"radius {value} is not a length; keeping {radius}.");
                return;
            }
            radius = value;
            ShapeChanged();
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        radius = ((SphereCollider)source).radius;
    }

    internal override RigidBodyShape SizeShape(RigidBodyShape? reuse, Vector3 scale)
    {
        float r = Extent(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        if (reuse is not ColliderSphereShape sphere || sphere.Collider != this) return new ColliderSphereShape(this, r);
        sphere.Radius = r;
        return sphere;
    }

    internal override Vector2 TextureCoordAt(Vector3 shapePoint) => SphericalCoord(shapePoint);

    /// <summary>Spherical texture coordinate of a direction from the centre (also used around a capsule's axis).</summary>
    internal static Vector2 SphericalCoord(Vector3 direction)
    {
        float length = direction.Length();
        if (length <= 0f) return new Vector2(0.5f);
        var n = direction / length;
        float u = 0.5f + MathF.Atan2(n.X, -n.Z) / (2f * MathF.PI);
        float v = 0.5f + MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) / MathF.PI;
        return new Vector2(u, v);
    }
}
