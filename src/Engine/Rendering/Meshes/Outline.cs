// Normals along a 2D polyline, shared by the lathe (a profile of radius and height) and the extrusion (an
// outline in XY): each point gets one averaged normal where the line bends gently, and two (one per side)
// where it bends sharply, so that brims and corners stay crisp while curves shade smoothly.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A point of an outline with the normal it is shaded with and its distance along the outline.</summary>
internal readonly record struct OutlineVertex(Vector2 Point, Vector2 Normal, float Distance);

internal static class Outline
{
    /// <summary>Bends sharper than this keep a hard edge.</summary>
    public const float CreaseDegrees = 50f;

    /// <summary>
    /// Fills <paramref name="output"/> with the vertices along <paramref name="points"/>. The normal of a
    /// segment is its direction turned a quarter to the right, (dy, -dx): outward for a counter-clockwise
    /// outline, and for a lathe profile drawn upward. At a crease the same point appears twice, once with each
    /// normal; consumers skip such zero-length steps. A closed outline repeats its first point at the end.
    /// </summary>
    public static void Build(ReadOnlySpan<Vector2> points, bool closed, List<OutlineVertex> output)
    {
        output.Clear();
        int n = points.Length;
        int segments = closed ? n : n - 1;
        float cosCrease = MathF.Cos(CreaseDegrees * MathF.PI / 180f);
        float distance = 0f;
        int last = closed ? n : n - 1;
        for (int i = 0; i <= last; i++)
        {
            var point = points[i % n];
            if (i > 0)
                distance += Vector2.Distance(points[(i - 1) % n], point);
            bool hasIn = closed || i > 0;
            bool hasOut = closed || i < n - 1;
            var normalIn = hasIn ? SegmentNormal(points, (i - 1 + segments) % segments) : default;
            var normalOut = hasOut ? SegmentNormal(points, i % segments) : default;
            if (!hasIn)
                output.Add(new OutlineVertex(point, normalOut, distance));
            else if (!hasOut)
                output.Add(new OutlineVertex(point, normalIn, distance));
            else if (Vector2.Dot(normalIn, normalOut) >= cosCrease)
                output.Add(new OutlineVertex(point, Vector2.Normalize(normalIn + normalOut), distance));
            else
            {
                // The seam of a closed outline shows only the side that continues past it.
                if (!closed || i > 0)
                    output.Add(new OutlineVertex(point, normalIn, distance));
                if (!closed || i < last)
                    output.Add(new OutlineVertex(point, normalOut, distance));
            }
        }
    }

    /// <summary>Twice the signed area: positive for a counter-clockwise outline (x right, y up).</summary>
    public static float SignedDoubleArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum;
    }

    private static Vector2 SegmentNormal(ReadOnlySpan<Vector2> points, int segment)
    {
        var d = points[(segment + 1) % points.Length] - points[segment];
        var normal = new Vector2(d.Y, -d.X);
        float length = normal.Length();
        return length > 1e-12f ? normal / length : Vector2.UnitX;
    }
}
