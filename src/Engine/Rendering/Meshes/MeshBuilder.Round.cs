// Round procedural meshes: surfaces of revolution around the Y axis (sphere, cylinder, cone, capsule,
// lathe) share one revolve step; the torus has its own. u runs once around the axis, v up the profile.

using System.Numerics;
using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

public static partial class MeshBuilder
{
    /// <summary>A UV sphere with smooth normals: <paramref name="segments"/> around, <paramref name="rings"/> pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new List<OutlineVertex>(rings + 1);
        for (int i = 0; i <= rings; i++)
        {
            float latitude = -MathF.PI / 2f + MathF.PI * i / rings;
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            profile.Add(new OutlineVertex(normal * radius, normal, i / (float)rings));
        }
        var writer = new MeshWriter();
        Revolve(writer, profile, 1f, segments);
        return writer.ToMesh("Sphere");
    }

    /// <summary>A cylinder standing on Y, centred on its height; smooth sides, flat caps when <paramref name="capped"/>.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24, bool capped = true)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        float y = height * 0.5f;
        var writer = new MeshWriter();
        Revolve(writer,
        [
            new OutlineVertex(new Vector2(radius, -y), Vector2.UnitX, 0f),
            new OutlineVertex(new Vector2(radius, y), Vector2.UnitX, 1f),
        ], 1f, segments);
        if (capped)
        {
            AddCap(writer, radius, -y, segments, facingUp: false);
            AddCap(writer, radius, y, segments, facingUp: true);
        }
        return writer.ToMesh("Cylinder");
    }

    /// <summary>A cone with its base down and its tip up, centred on its height; smooth sides, a flat base.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        float y = height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, radius));
        var writer = new MeshWriter();
        Revolve(writer,
        [
            new OutlineVertex(new Vector2(radius, -y), slope, 0f),
            new OutlineVertex(new Vector2(0f, y), slope, 1f),
        ], 1f, segments);
        AddCap(writer, radius, -y, segments, facingUp: false);
        return writer.ToMesh("Cone");
    }

    /// <summary>
    /// A capsule standing on Y: <paramref name="height"/> is the whole length, tips included (at least twice the
    /// radius, which gives a sphere), centred on its height.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(segments, 3, nameof(segments));
        height = MathF.Max(height, 2f * radius);
        float straight = height * 0.5f - radius;
        int rings = Math.Max(2, segments / 4);
        var profile = new List<OutlineVertex>(2 * rings + 2);
        for (int half = 0; half < 2; half++)
        {
            float center = half == 0 ? -straight : straight;
            for (int i = 0; i <= rings; i++)
            {
                float latitude = half == 0 ? -MathF.PI / 2f * (1f - i / (float)rings) : MathF.PI / 2f * i / rings;
                var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
                var point = normal * radius + new Vector2(0f, center);
                profile.Add(new OutlineVertex(point, normal, point.Y / height + 0.5f));
            }
        }
        var writer = new MeshWriter();
        Revolve(writer, profile, 1f, segments);
        return writer.ToMesh("Capsule");
    }

    /// <summary>
    /// A ring lying in the XZ plane around the Y axis: <paramref name="majorRadius"/> to the middle of the tube,
    /// <paramref name="minorRadius"/> the tube's own; <paramref name="segments"/> around the ring, <paramref name="sides"/> around the tube.
    /// </summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int segments = 32, int sides = 16)
    {
        RequirePositive(majorRadius, nameof(majorRadius));
        RequirePositive(minorRadius, nameof(minorRadius));
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(sides, 3, nameof(sides));
        var writer = new MeshWriter();
        for (int i = 0; i <= segments; i++)
        {
            float around = 2f * MathF.PI * i / segments;
            var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
            for (int j = 0; j <= sides; j++)
            {
                // The tube angle starts at the outer equator and climbs over the top, like a profile drawn upward.
                float tube = 2f * MathF.PI * j / sides;
                var normal = radial * MathF.Cos(tube) + Vector3.UnitY * MathF.Sin(tube);
                writer.AddVertex(radial * majorRadius + normal * minorRadius, normal, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int bl = i * stride + j;
                writer.AddQuad(bl, bl + stride, bl + stride + 1, bl + 1);
            }
        }
        return writer.ToMesh("Torus");
    }

    /// <summary>
    /// A surface of revolution around the Y axis: vases, potion bottles, hats, tree crowns. The profile is a
    /// list of (radius, y) points in the mesh's own units, not re-centred; drawn from the bottom up, the surface
    /// faces outward (it faces the profile's right-hand side). Points on the axis (radius 0) close the shape
    /// without slivers; gentle bends shade smoothly, sharp ones (a hat's brim) keep a hard edge.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 24)
    {
        if (profile.Length < 2)
            throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        RequireAtLeast(segments, 3, nameof(segments));
        for (int i = 0; i < profile.Length; i++)
        {
            if (profile[i].X < 0f)
                throw new ArgumentException($"Profile point {i} {profile[i]} has a negative radius.", nameof(profile));
        }
        var points = WithoutRepeats(profile, closed: false, nameof(profile));
        if (points.Count < 2)
            throw new ArgumentException("A lathe profile needs at least two distinct points.", nameof(profile));
        var vertices = new List<OutlineVertex>(points.Count * 2);
        Outline.Build(CollectionsMarshal.AsSpan(points), closed: false, vertices);
        float length = vertices[^1].Distance;
        // An end on the axis is a pole: every column meets there, so it takes the axis's own direction.
        PointPoleAlongAxis(vertices, 0);
        PointPoleAlongAxis(vertices, vertices.Count - 1);
        var writer = new MeshWriter();
        Revolve(writer, vertices, length, segments);
        return writer.ToMesh("Lathe");
    }

    private static void PointPoleAlongAxis(List<OutlineVertex> vertices, int index)
    {
        var vertex = vertices[index];
        if (vertex.Point.X <= 1e-6f && MathF.Abs(vertex.Normal.Y) > 1e-6f)
            vertices[index] = vertex with { Normal = new Vector2(0f, MathF.Sign(vertex.Normal.Y)) };
    }

    // Sweeps the profile once around the Y axis: one column of vertices per step (the last repeats the first
    // with u = 1), quads between neighbouring profile points. A profile point repeated for a crease gives a
    // zero-length step and no quad; a point on the axis gives a pole, where the quad's sliver half is left out.
    private static void Revolve(MeshWriter writer, IReadOnlyList<OutlineVertex> profile, float length, int segments)
    {
        int first = writer.VertexCount;
        int rows = profile.Count;
        for (int column = 0; column <= segments; column++)
        {
            float angle = 2f * MathF.PI * column / segments;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            if (column == segments)
                (cos, sin) = (1f, 0f);
            for (int row = 0; row < rows; row++)
            {
                var p = profile[row];
                var position = new Vector3(p.Point.X * cos, p.Point.Y, p.Point.X * sin);
                var normal = Vector3.Normalize(new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin));
                writer.AddVertex(position, normal, new Vector2(column / (float)segments, Math.Clamp(p.Distance / length, 0f, 1f)));
            }
        }
        for (int row = 0; row + 1 < rows; row++)
        {
            var lower = profile[row].Point;
            var upper = profile[row + 1].Point;
            if (Vector2.DistanceSquared(lower, upper) < 1e-12f)
                continue;
            bool lowerIsPole = lower.X <= 1e-6f, upperIsPole = upper.X <= 1e-6f;
            if (lowerIsPole && upperIsPole)
                continue;
            for (int column = 0; column < segments; column++)
            {
                int bl = first + column * rows + row;
                int br = bl + rows, tl = bl + 1, tr = br + 1;
                if (!upperIsPole)
                    writer.AddTriangle(bl, tl, tr);
                if (!lowerIsPole)
                    writer.AddTriangle(bl, tr, br);
            }
        }
    }

    // A flat disc at height y, as a fan around a centre vertex; texture mapped from above (x right, z up).
    private static void AddCap(MeshWriter writer, float radius, float y, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int center = writer.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = writer.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float angle = 2f * MathF.PI * i / segments;
            float x = MathF.Cos(angle), z = MathF.Sin(angle);
            writer.AddVertex(new Vector3(x * radius, y, z * radius), normal, new Vector2(x * 0.5f + 0.5f, z * 0.5f + 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = first + i, b = first + (i + 1) % segments;
            // The angle runs from +X towards +Z: clockwise seen from below, counter-clockwise from above.
            if (facingUp)
                writer.AddTriangle(center, b, a);
            else
                writer.AddTriangle(center, a, b);
        }
    }
}
