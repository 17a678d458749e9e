// A box collider: a cuboid of a given size around the collider's centre.
// Its texture coordinates cover each face from 0 to 1, which the sticker board and finger painting rely on.

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tindlewick.Engine;

/// <summary>
/// A box of <see cref="Size"/> (full extents, scaled by the object's lossy scale) around <see cref="Collider.Center"/>.
/// A flat box (one size of 0) is a thin board.
/// <para>
/// Texture coordinates (see <see cref="RaycastHit.TextureCoord"/>) cover each face from (0, 0) at its bottom
/// left to (1, 1) at its top right, as seen from outside the face with the box's +Y up (for the top and bottom
/// faces, +Z up): the -Z face, which a camera looking along +Z sees, runs u along +X and v along +Y; the +Z face
/// u along -X; the +X face u along +Z; the -X face u along -Z; the +Y face u along +X, v along +Z; the -Y face
/// u along +X, v along -Z. So a quad-shaped box facing the camera maps like a quad.
/// </para>
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 builtSize = Vector3.One;

    /// <summary>Full extents in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                PhysicsLog.Warning(this, $"size {value} is not finite; keeping {size}.");
                return;
            }
            size = value;
            ShapeChanged();
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        size = ((BoxCollider)source).size;
    }

    internal override RigidBodyShape SizeShape(RigidBodyShape? reuse, Vector3 scale)
    {
        builtSize = new Vector3(Extent(size.X * scale.X), Extent(size.Y * scale.Y), Extent(size.Z * scale.Z));
        if (reuse is not ColliderBoxShape box || box.Collider != this) return new ColliderBoxShape(this, JitterMath.ToJitter(builtSize));
        box.Size = JitterMath.ToJitter(builtSize);
        return box;
    }

    internal override Vector2 TextureCoordAt(Vector3 shapePoint)
    {
        // Position on the box from -0.5 to 0.5 along each axis; the face is the axis reached furthest.
        var p = shapePoint / builtSize;
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y), az = MathF.Abs(p.Z);
        Vector2 uv;
        if (az >= ax && az >= ay)
            uv = p.Z < 0f ? new Vector2(p.X, p.Y) : new Vector2(-p.X, p.Y);
        else if (ax >= ay)
            uv = p.X > 0f ? new Vector2(p.Z, p.Y) : new Vector2(-p.Z, p.Y);
        else
            uv = p.Y > 0f ? new Vector2(p.X, p.Z) : new Vector2(p.X, -p.Z);
        return Vector2.Clamp(uv + new Vector2(0.5f), Vector2.Zero, Vector2.One);
    }
}
