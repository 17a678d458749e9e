// Triangulation of a simple polygon (convex or concave, no holes) by ear clipping: small outlines of
// extruded props, a few dozen points at most, so the plain O(n^2) search is the right tool.

using System.Numerics;

namespace Tindlewick.Engine;

internal static class EarClipping
{
    /// <summary>
    /// Appends triangles over the polygon's point indices to <paramref name="triangles"/>, each ordered
    /// counter-clockwise (x right, y up) whatever the polygon's own direction. Collinear points are dropped
    /// without a sliver; a self-intersecting outline still ends with a complete (if overlapping) fan rather than
    /// an endless search.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles)
    {
        var remaining = new List<int>(polygon.Length);
        bool counterClockwise = Outline.SignedDoubleArea(polygon) >= 0f;
        for (int i = 0; i < polygon.Length; i++)
            remaining.Add(counterClockwise ? i : polygon.Length - 1 - i);

        while (remaining.Count > 3)
        {
            if (ClipOneEar(polygon, remaining, triangles) || DropCollinear(polygon, remaining))
                continue;
            int convex = FirstConvex(polygon, remaining);
            if (convex >= 0)
                ClipAt(remaining, convex, triangles);
            else
                remaining.RemoveAt(0);
        }
        if (remaining.Count == 3 && Cross(polygon, remaining[0], remaining[1], remaining[2]) > 0f)
            triangles.AddRange(remaining);
    }

    private static bool ClipOneEar(ReadOnlySpan<Vector2> polygon, List<int> remaining, List<int> triangles)
    {
        for (int i = 0; i < remaining.Count; i++)
        {
            if (IsEar(polygon, remaining, i))
            {
                ClipAt(remaining, i, triangles);
                return true;
            }
        }
        return false;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> polygon, List<int> remaining, int i)
    {
        int count = remaining.Count;
        int prev = remaining[(i + count - 1) % count], cur = remaining[i], next = remaining[(i + 1) % count];
        if (Cross(polygon, prev, cur, next) <= 1e-9f)
            return false;
        var a = polygon[prev];
        var b = polygon[cur];
        var c = polygon[next];
        for (int k = 0; k < count; k++)
        {
            int other = remaining[k];
            if (other == prev || other == cur || other == next)
                continue;
            var p = polygon[other];
            if (p == a || p == b || p == c)
                continue;
            if (InsideOrOn(p, a, b, c))
                return false;
        }
        return true;
    }

    private static bool DropCollinear(ReadOnlySpan<Vector2> polygon, List<int> remaining)
    {
        int count = remaining.Count;
        for (int i = 0; i < count; i++)
        {
            int prev = remaining[(i + count - 1) % count], next = remaining[(i + 1) % count];
            if (MathF.Abs(Cross(polygon, prev, remaining[i], next)) <= 1e-9f)
            {
                remaining.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    private static int FirstConvex(ReadOnlySpan<Vector2> polygon, List<int> remaining)
    {
        int count = remaining.Count;
        for (int i = 0; i < count; i++)
        {
            if (Cross(polygon, remaining[(i + count - 1) % count], remaining[i], remaining[(i + 1) % count]) > 0f)
                return i;
        }
        return -1;
    }

    private static void ClipAt(List<int> remaining, int i, List<int> triangles)
    {
        int count = remaining.Count;
        triangles.Add(remaining[(i + count - 1) % count]);
        triangles.Add(remaining[i]);
        triangles.Add(remaining[(i + 1) % count]);
        remaining.RemoveAt(i);
    }

    private static float Cross(ReadOnlySpan<Vector2> polygon, int a, int b, int c)
    {
        var ab = polygon[b] - polygon[a];
        var ac = polygon[c] - polygon[a];
        return ab.X * ac.Y - ab.Y * ac.X;
    }

    private static bool InsideOrOn(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, p) >= 0f && Side(b, c, p) >= 0f && Side(c, a, p) >= 0f;
    }
}
