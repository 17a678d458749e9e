// Composes one vertex-coloured mesh from the engine's primitives placed by centre, ends and facing, so a
// model reads as a list of coloured pieces ("a ball here, a capsule from here to there"). Build() merges
// the pieces with MeshBuilder.Combine: one mesh, one draw call, smooth normals from the primitives.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// A list of coloured pieces that becomes one mesh. Every method adds a piece and returns this builder, so a
/// model is one chained expression; <see cref="Build"/> makes the mesh and may be called once per model.
/// Directions follow the engine: +X right, +Y up, +Z forward.
/// </summary>
public sealed class Sculpt
{
    /// <summary>Segments around a ball: low-poly but round enough to shade smoothly at page size.</summary>
    public const int BallSegments = 16;

    private readonly List<MeshPart> parts = new();
    private readonly string name;

    public Sculpt(string name)
    {
        this.name = name;
    }

    // ---- pieces ----------------------------------------------------------------------------------------

    /// <summary>
    /// A sphere of <paramref name="radius"/> at <paramref name="center"/>; <paramref name="coarse"/> as for
    /// <see cref="Blob"/>.
    /// </summary>
    public Sculpt Ball(Vector3 center, float radius, Color color, bool coarse = false) =>
        Blob(center, new Vector3(radius), color, coarse: coarse);

    /// <summary>
    /// An ellipsoid with the given half sizes along its own axes, turned by <paramref name="rotation"/>. Small
    /// pieces are always tessellated coarsely; <paramref name="coarse"/> asks for that for larger ones too, where
    /// many of them repeat in a clump or a row (leaves, roof tiles) and none stands out against the sky alone.
    /// </summary>
    public Sculpt Blob(Vector3 center, Vector3 radii, Color color, Quaternion? rotation = null, bool coarse = false)
    {
        // Small pieces (eyes, glints, buttons) cover a few pixels: a coarser ball shades them just as well.
        var ball = coarse || MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) < SmallRadius ? SmallSphere.Value : UnitSphere.Value;
        parts.Add(MeshPart.At(ball, center, rotation ?? Quaternion.Identity, radii * 2f, color));
        return this;
    }

    /// <summary>
    /// A flattened ellipsoid lying on the surface of the sphere around <paramref name="sphereCenter"/> of
    /// <paramref name="sphereRadius"/>, in <paramref name="direction"/> from its centre: eyes, cheeks and
    /// buttons that sit on a round head or belly. <paramref name="size"/> is its width and height across
    /// the surface, <paramref name="thickness"/> how far it stands out; "up" on the patch stays up.
    /// </summary>
    public Sculpt Patch(Vector3 sphereCenter, float sphereRadius, Vector3 direction, Vector2 size, float thickness, Color color)
    {
        var normal = Vector3.Normalize(direction);
        var rotation = Facing(normal);
        var center = sphereCenter + normal * (sphereRadius - thickness * 0.25f);
        return Blob(center, new Vector3(size.X * 0.5f, size.Y * 0.5f, thickness * 0.5f), color, rotation);
    }

    /// <summary>A box with rounded edges (<paramref name="roundness"/> as a radius), turned by <paramref name="rotation"/>.</summary>
    public Sculpt Box(Vector3 center, Vector3 size, Color color, float roundness = 0.015f, Quaternion? rotation = null)
    {
        var mesh = roundness > 0f ? MeshBuilder.RoundedBox(size, roundness, 2) : MeshBuilder.Box(size);
        parts.Add(MeshPart.At(mesh, center, rotation ?? Quaternion.Identity, Vector3.One, color));
        return this;
    }

    /// <summary>A capsule whose round ends are centred on <paramref name="from"/> and <paramref name="to"/>: limbs, tails, sleeves.</summary>
    public Sculpt Capsule(Vector3 from, Vector3 to, float radius, Color color)
    {
        float length = Vector3.Distance(from, to);
        var mesh = MeshBuilder.Capsule(radius, length + 2f * radius, 12);
        parts.Add(MeshPart.At(mesh, (from + to) * 0.5f, Along(to - from), Vector3.One, color));
        return this;
    }

    /// <summary>A cylinder from the centre of one cap to the other: posts, legs, wands.</summary>
    public Sculpt Rod(Vector3 from, Vector3 to, float radius, Color color, int segments = 12)
    {
        float length = MathF.Max(Vector3.Distance(from, to), 1e-4f);
        var mesh = MeshBuilder.Cylinder(radius, length, segments);
        parts.Add(MeshPart.At(mesh, (from + to) * 0.5f, Along(to - from), Vector3.One, color));
        return this;
    }

    /// <summary>A cone with its round base centred on <paramref name="baseCenter"/> and its point at <paramref name="tip"/>.</summary>
    public Sculpt Cone(Vector3 baseCenter, Vector3 tip, float radius, Color color, int segments = 12)
    {
        float length = MathF.Max(Vector3.Distance(baseCenter, tip), 1e-4f);
        var mesh = MeshBuilder.Cone(radius, length, segments);
        parts.Add(MeshPart.At(mesh, (baseCenter + tip) * 0.5f, Along(tip - baseCenter), Vector3.One, color));
        return this;
    }

    /// <summary>
    /// A surface of revolution: <paramref name="profile"/> is (radius, height) points from the bottom up,
    /// turned about the Y axis through <paramref name="origin"/>, then tilted by <paramref name="rotation"/>.
    /// </summary>
    public Sculpt Lathe(Vector3 origin, ReadOnlySpan<Vector2> profile, Color color, int segments = 16, Quaternion? rotation = null)
    {
        parts.Add(MeshPart.At(MeshBuilder.Lathe(profile, segments), origin, rotation ?? Quaternion.Identity, Vector3.One, color));
        return this;
    }

    /// <summary>A ring lying flat (around Y) unless turned: hems, belts, rims, hat bands.</summary>
    public Sculpt Ring(Vector3 center, float radius, float thickness, Color color, Quaternion? rotation = null)
    {
        var mesh = MeshBuilder.Torus(radius, thickness, 20, 8);
        parts.Add(MeshPart.At(mesh, center, rotation ?? Quaternion.Identity, Vector3.One, color));
        return this;
    }

    /// <summary>
    /// An outline in its own XY plane pushed out to <paramref name="depth"/>, its front facing
    /// <paramref name="facing"/> (by default -Z, towards a camera looking along +Z).
    /// </summary>
    public Sculpt Extrude(Vector3 center, ReadOnlySpan<Vector2> outline, float depth, Color color, Quaternion? facing = null)
    {
        parts.Add(MeshPart.At(MeshBuilder.Extrusion(outline, depth), center, facing ?? Quaternion.Identity, Vector3.One, color));
        return this;
    }

    /// <summary>A five-pointed star of outer <paramref name="radius"/>, its face turned towards <paramref name="direction"/>.</summary>
    public Sculpt Star(Vector3 center, float radius, float depth, Vector3 direction, Color color)
    {
        var front = Facing(Vector3.Normalize(direction));
        // The extrusion's front faces -Z; turn half way round so that face looks along the direction.
        var turn = front * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        parts.Add(MeshPart.At(StarMesh.Value, center, turn, new Vector3(radius, radius, depth), color));
        return this;
    }

    /// <summary>Any mesh, placed by <paramref name="transform"/>; <paramref name="color"/> multiplies its own colours.</summary>
    public Sculpt Add(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        parts.Add(new MeshPart(mesh, transform, color));
        return this;
    }

    public Mesh Build() => MeshBuilder.Combine(name, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));

    // ---- orientation -----------------------------------------------------------------------------------

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/>: how round pieces are laid along a line.</summary>
    public static Quaternion Along(Vector3 direction)
    {
        float length = direction.Length();
        if (length < 1e-6f) return Quaternion.Identity;
        var to = direction / length;
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>The rotation that turns +Z onto <paramref name="normal"/> while keeping +Y as nearly up as it can.</summary>
    public static Quaternion Facing(Vector3 normal)
    {
        var up = MathF.Abs(normal.Y) > 0.98f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, normal));
        var trueUp = Vector3.Cross(normal, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            normal.X, normal.Y, normal.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A turn about an axis in degrees, for the rotation arguments above.</summary>
    public static Quaternion Turn(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    // ---- shared unit meshes ----------------------------------------------------------------------------

    private const float SmallRadius = 0.035f;
    private static readonly Lazy<Mesh> UnitSphere = new(() => MeshBuilder.Sphere(0.5f, BallSegments, 10));
    private static readonly Lazy<Mesh> SmallSphere = new(() => MeshBuilder.Sphere(0.5f, 10, 6));
    private static readonly Lazy<Mesh> StarMesh = new(() => MeshBuilder.Extrusion(KitOutlines.Star(1f, 0.45f), 1f));
}
