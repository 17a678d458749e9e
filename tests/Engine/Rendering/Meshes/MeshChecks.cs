// Geometric checks shared by the mesh tests: per-triangle facing, closedness by position, enclosed volume.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

internal static class MeshChecks
{
    public static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int triangle)
    {
        var i = mesh.Indices;
        var p = mesh.Positions;
        return (p[i[triangle * 3]], p[i[triangle * 3 + 1]], p[i[triangle * 3 + 2]]);
    }

    public static Vector3 FaceCross(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return Vector3.Cross(b - a, c - a);
    }

    public static Vector3 Centroid(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return (a + b + c) / 3f;
    }

    public static Vector3 SummedVertexNormal(Mesh mesh, int triangle)
    {
        var i = mesh.Indices;
        var n = mesh.Normals;
        return n[i[triangle * 3]] + n[i[triangle * 3 + 1]] + n[i[triangle * 3 + 2]];
    }

    /// <summary>Volume enclosed by a closed mesh; positive when its triangles face outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        double sum = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            sum += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)sum;
    }

    /// <summary>Area of the triangles whose face points along <paramref name="direction"/>.</summary>
    public static float AreaFacing(Mesh mesh, Vector3 direction)
    {
        float sum = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var cross = FaceCross(mesh, t);
            if (Vector3.Dot(Vector3.Normalize(cross), direction) > 0.999f)
                sum += cross.Length() / 2f;
        }
        return sum;
    }

    /// <summary>
    /// Directed edges, matched by position, that lack a reverse partner: empty for a closed surface whose
    /// triangles all wind the same way, even where vertices are split for hard edges or texture seams.
    /// </summary>
    public static List<string> UnmatchedEdges(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            Count(edges, a, b);
            Count(edges, b, c);
            Count(edges, c, a);
        }
        var unmatched = new List<string>();
        foreach (var ((from, to), count) in edges)
        {
            edges.TryGetValue((to, from), out int reverse);
            if (count != reverse)
                unmatched.Add($"{from} -> {to} x{count}, reverse x{reverse}");
        }
        return unmatched;
    }

    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 from, Vector3 to)
    {
        var key = (Quantize(from), Quantize(to));
        edges[key] = edges.GetValueOrDefault(key) + 1;
    }

    private static Vector3 Quantize(Vector3 v) =>
        new(MathF.Round(v.X * 1e4f) / 1e4f + 0f, MathF.Round(v.Y * 1e4f) / 1e4f + 0f, MathF.Round(v.Z * 1e4f) / 1e4f + 0f);
}
