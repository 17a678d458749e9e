// A capsule collider: a cylinder with half-sphere ends, lying along one of the object's axes.

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tindlewick.Engine;

/// <summary>The local axis a capsule lies along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> (ends included) around
/// <see cref="Collider.Center"/>, along <see cref="Direction"/>. The height scales with the object's scale
/// along that axis, the radius with the larger of the other two. A height below twice the radius makes a sphere.
/// <para>
/// Texture coordinates (see <see cref="RaycastHit.TextureCoord"/>): u runs once around the axis as on a
/// <see cref="SphereCollider"/> standing on that axis; v runs from 0 at one end to 1 at the other.
/// </para>
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;
    private float builtHalfHeight = 1f;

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

    /// <summary>Total length from end to end, the half spheres included.</summary>
    public float Height
    {
        get => height;
        set
        {
            if (height == value) return;
            if (!float.IsFinite(value) || value < 0f)
            {
                PhysicsLog.Warning(this, $"height {value} is not a length; keeping {height}.");
                return;
            }
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule lies along X, Y or Z.");
            direction = value;
            ShapeChanged();
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var other = (CapsuleCollider)source;
        radius = other.radius;
        height = other.height;
        direction = other.direction;
    }

    internal override Quaternion AxisRotation => direction switch
    {
        CapsuleAxis.X => AlongX,
        CapsuleAxis.Z => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape SizeShape(RigidBodyShape? reuse, Vector3 scale)
    {
        var (along, across1, across2) = direction switch
        {
            CapsuleAxis.X => (scale.X, scale.Y, scale.Z),
            CapsuleAxis.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        float r = Extent(radius * MathF.Max(across1, across2));
        float total = MathF.Max(height * along, 2f * r);
        builtHalfHeight = total / 2f;
        if (reuse is not ColliderCapsuleShape capsule || capsule.Collider != this) return new ColliderCapsuleShape(this, r, total - 2f * r);
        capsule.Radius = r;
        capsule.Length = total - 2f * r;
        return capsule;
    }

    internal override Vector2 TextureCoordAt(Vector3 shapePoint)
    {
        // The shape's own frame has the axis along Y.
        float u = SphereCollider.SphericalCoord(new Vector3(shapePoint.X, 0f, shapePoint.Z)).X;
        float v = Math.Clamp(0.5f + shapePoint.Y / (2f * builtHalfHeight), 0f, 1f);
        return new Vector2(u, v);
    }
}
