// Procedural meshes for the book's low-poly props and characters: flat-faced shapes here, round shapes in
// MeshBuilder.Round.cs, extrusions in MeshBuilder.Extrusion.cs and combining in MeshBuilder.Combine.cs.
// Every shape is centred on the origin unless its method says otherwise, winds its triangles outward,
// has unit normals and texture coordinates within [0, 1].

using System.Numerics;

namespace Tindlewick.Engine;

public static partial class MeshBuilder
{
    // The six box faces as (outward normal, the face's up as seen from outside). The face's right is
    // Cross(normal, up), which puts u to the right for a viewer looking at the face.
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>A box with hard edges: four vertices per face, each face's picture upright from outside.</summary>
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size, nameof(size));
        var writer = new MeshWriter();
        var half = size * 0.5f;
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            var center = normal * HalfAlong(normal, half);
            var r = right * HalfAlong(right, half);
            var u = up * HalfAlong(up, half);
            int bl = writer.AddVertex(center - r - u, normal, new Vector2(0f, 0f));
            int br = writer.AddVertex(center + r - u, normal, new Vector2(1f, 0f));
            int tr = writer.AddVertex(center + r + u, normal, new Vector2(1f, 1f));
            int tl = writer.AddVertex(center - r + u, normal, new Vector2(0f, 1f));
            writer.AddQuad(bl, br, tr, tl);
        }
        return writer.ToMesh("Box");
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the smallest
    /// side), each rounded edge made of <paramref name="segments"/> steps per 45 degrees: soft, toy-like props.
    /// Normals are smooth across the rounding and flat on the faces.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        RequirePositive(size, nameof(size));
        RequireAtLeast(segments, 1, nameof(segments));
        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 1e-5f)
            return Box(size);
        var inner = half - new Vector3(radius);
        var writer = new MeshWriter();
        var rightOffsets = new List<float>();
        var upOffsets = new List<float>();
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            float halfRight = HalfAlong(right, half), halfUp = HalfAlong(up, half);
            RoundedOffsets(halfRight, radius, segments, rightOffsets);
            RoundedOffsets(halfUp, radius, segments, upOffsets);
            var faceCenter = normal * HalfAlong(normal, half);
            int first = writer.VertexCount;
            foreach (float v in upOffsets)
            {
                foreach (float u in rightOffsets)
                {
                    // Project the point of the flat face onto the rounded surface: the nearest point of the
                    // inner box, pushed out by the radius along the direction towards the flat point.
                    var flat = faceCenter + right * u + up * v;
                    var core = Vector3.Clamp(flat, -inner, inner);
                    var direction = Vector3.Normalize(flat - core);
                    var uv = new Vector2((u + halfRight) / (2f * halfRight), (v + halfUp) / (2f * halfUp));
                    writer.AddVertex(core + direction * radius, direction, Vector2.Clamp(uv, Vector2.Zero, Vector2.One));
                }
            }
            int columns = rightOffsets.Count;
            for (int row = 0; row + 1 < upOffsets.Count; row++)
            {
                for (int column = 0; column + 1 < columns; column++)
                {
                    int bl = first + row * columns + column;
                    writer.AddQuad(bl, bl + 1, bl + columns + 1, bl + columns);
                }
            }
        }
        return writer.ToMesh("RoundedBox");
    }

    /// <summary>
    /// A flat grid in the XZ plane facing +Y, centred, <paramref name="subdivisions"/> cells along each side.
    /// Texture (0, 0) is at the corner of least x and z, so the picture reads upright looking down with +Z up.
    /// </summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        var writer = new MeshWriter();
        int columns = subdivisions + 1;
        for (int row = 0; row <= subdivisions; row++)
        {
            for (int column = 0; column <= subdivisions; column++)
            {
                var uv = new Vector2(column / (float)subdivisions, row / (float)subdivisions);
                var position = new Vector3((uv.X - 0.5f) * width, 0f, (uv.Y - 0.5f) * depth);
                writer.AddVertex(position, Vector3.UnitY, uv);
            }
        }
        for (int row = 0; row < subdivisions; row++)
        {
            for (int column = 0; column < subdivisions; column++)
            {
                int bl = row * columns + column;
                writer.AddQuad(bl, bl + 1, bl + columns + 1, bl + columns);
            }
        }
        return writer.ToMesh("Plane");
    }

    /// <summary>
    /// A rectangle in the XY plane facing -Z, towards a camera that looks along +Z; centred. Texture (0, 0)
    /// is its bottom-left corner as that camera sees it (least x and y).
    /// </summary>
    public static Mesh Quad(float width, float height)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        var writer = new MeshWriter();
        float x = width * 0.5f, y = height * 0.5f;
        var normal = -Vector3.UnitZ;
        int bl = writer.AddVertex(new Vector3(-x, -y, 0f), normal, new Vector2(0f, 0f));
        int br = writer.AddVertex(new Vector3(x, -y, 0f), normal, new Vector2(1f, 0f));
        int tr = writer.AddVertex(new Vector3(x, y, 0f), normal, new Vector2(1f, 1f));
        int tl = writer.AddVertex(new Vector3(-x, y, 0f), normal, new Vector2(0f, 1f));
        writer.AddQuad(bl, br, tr, tl);
        return writer.ToMesh("Quad");
    }

    private static float HalfAlong(Vector3 axis, Vector3 half) => Vector3.Dot(Vector3.Abs(axis), half);

    // Offsets across one face of a rounded box, from -half to +half: the rounded bands get steps of equal
    // angle (tan spacing), the flat middle one step. Where the bands meet (no flat middle) zero appears once.
    private static void RoundedOffsets(float half, float radius, int segments, List<float> offsets)
    {
        offsets.Clear();
        float inner = half - radius;
        for (int k = segments; k >= 0; k--)
            offsets.Add(-(inner + radius * MathF.Tan(k * MathF.PI / (4f * segments))));
        for (int k = inner > 1e-5f ? 0 : 1; k <= segments; k++)
            offsets.Add(inner + radius * MathF.Tan(k * MathF.PI / (4f * segments)));
        offsets[0] = -half;
        offsets[^1] = half;
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, "Must be a positive, finite size.");
    }

    private static void RequirePositive(Vector3 size, string name)
    {
        RequirePositive(size.X, name);
        RequirePositive(size.Y, name);
        RequirePositive(size.Z, name);
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
            throw new ArgumentOutOfRangeException(name, value, $"Must be at least {minimum}.");
    }
}
