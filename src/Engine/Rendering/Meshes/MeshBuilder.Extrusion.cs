// Extruded outlines: a 2D shape in XY (a star, a heart, a letter, a fence board) pushed out along Z,
// with both caps triangulated by ear clipping so concave outlines work.

using System.Numerics;
using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// The outline (a simple polygon in XY, clockwise or counter-clockwise, without repeating its first point)
    /// extruded to <paramref name="depth"/>, from z = -depth/2 (the front cap, facing -Z towards the camera)
    /// to z = +depth/2. x and y stay as given. The caps map the outline's bounding box onto the texture; the
    /// sides wrap u once around the outline and run v from front to back. Sharp outline corners keep hard edges.
    /// </summary>
    public static Mesh Extrusion(ReadOnlySpan<Vector2> outline, float depth)
    {
        RequirePositive(depth, nameof(depth));
        var points = WithoutRepeats(outline, closed: true, nameof(outline));
        if (points.Count < 3)
            throw new ArgumentException("An extrusion outline needs at least three distinct points.", nameof(outline));
        if (Outline.SignedDoubleArea(CollectionsMarshal.AsSpan(points)) < 0f)
            points.Reverse();
        var span = CollectionsMarshal.AsSpan(points);
        if (MathF.Abs(Outline.SignedDoubleArea(span)) < 1e-10f)
            throw new ArgumentException("An extrusion outline needs a non-zero area.", nameof(outline));

        var writer = new MeshWriter();
        float front = -depth * 0.5f, back = depth * 0.5f;
        AddExtrusionCap(writer, span, front, facingFront: true);
        AddExtrusionCap(writer, span, back, facingFront: false);
        AddExtrusionSides(writer, span, front, back);
        return writer.ToMesh("Extrusion");
    }

    // Hand-written outlines often repeat a point, or end where they began; both would make zero-length edges.
    private static List<Vector2> WithoutRepeats(ReadOnlySpan<Vector2> outline, bool closed, string parameter)
    {
        var points = new List<Vector2>(outline.Length);
        for (int i = 0; i < outline.Length; i++)
        {
            if (!float.IsFinite(outline[i].X) || !float.IsFinite(outline[i].Y))
                throw new ArgumentException($"Point {i} {outline[i]} is not finite.", parameter);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], outline[i]) > 1e-12f)
                points.Add(outline[i]);
        }
        while (closed && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
            points.RemoveAt(points.Count - 1);
        return points;
    }

    private static void AddExtrusionCap(MeshWriter writer, ReadOnlySpan<Vector2> outline, float z, bool facingFront)
    {
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var extent = Vector2.Max(max - min, new Vector2(1e-6f));
        var normal = facingFront ? -Vector3.UnitZ : Vector3.UnitZ;
        int first = writer.VertexCount;
        foreach (var p in outline)
        {
            var uv = (p - min) / extent;
            // Seen from behind, the picture is mirrored so that it reads upright from that side too.
            if (!facingFront)
                uv.X = 1f - uv.X;
            writer.AddVertex(new Vector3(p, z), normal, uv);
        }
        var triangles = new List<int>((outline.Length - 2) * 3);
        EarClipping.Triangulate(outline, triangles);
        // The triangulation runs counter-clockwise in XY, so its cross products point along +Z.
        for (int t = 0; t < triangles.Count; t += 3)
        {
            if (facingFront)
                writer.AddTriangle(first + triangles[t], first + triangles[t + 2], first + triangles[t + 1]);
            else
                writer.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
        }
    }

    private static void AddExtrusionSides(MeshWriter writer, ReadOnlySpan<Vector2> outline, float front, float back)
    {
        var vertices = new List<OutlineVertex>(outline.Length * 2 + 1);
        Outline.Build(outline, closed: true, vertices);
        float perimeter = vertices[^1].Distance;
        int first = writer.VertexCount;
        foreach (var v in vertices)
        {
            var normal = new Vector3(v.Normal, 0f);
            float u = v.Distance / perimeter;
            writer.AddVertex(new Vector3(v.Point, front), normal, new Vector2(u, 0f));
            writer.AddVertex(new Vector3(v.Point, back), normal, new Vector2(u, 1f));
        }
        for (int i = 0; i + 1 < vertices.Count; i++)
        {
            if (Vector2.DistanceSquared(vertices[i].Point, vertices[i + 1].Point) < 1e-12f)
                continue;
            int a = first + 2 * i, b = a + 2;
            // Along a counter-clockwise edge, (front a, front b, back b) turns towards the outside.
            writer.AddTriangle(a, b, b + 1);
            writer.AddTriangle(a, b + 1, a + 1);
        }
    }
}
