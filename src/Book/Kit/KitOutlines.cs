// Flat outlines in the XY plane for extruded pieces: stars, smiles, the boomerang, fins and leaves.
// Each returns a new array, counter-clockwise, without repeating its first point.

using System.Numerics;

namespace Tindlewick.Book;

public static class KitOutlines
{
    /// <summary>A five-pointed star, one point straight up; inner corners at <paramref name="innerRatio"/> of the radius.</summary>
    public static Vector2[] Star(float radius, float innerRatio = 0.45f)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * innerRatio;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }

    /// <summary>A smiling mouth: a crescent band under the origin, <paramref name="width"/> across.</summary>
    public static Vector2[] Smile(float width, float thickness)
    {
        const int steps = 8;
        float radius = width * 0.5f;
        var points = new Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            // From the left corner down round to the right corner along the outer (lower) edge...
            float angle = MathF.PI * (1.15f + 0.7f * i / steps);
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle) + 0.45f) * radius;
            // ...and back along the inner edge, which bows less so the middle of the band is thickest.
            float back = MathF.PI * (1.15f + 0.7f * i / steps);
            float inner = radius - thickness * MathF.Sin(MathF.PI * i / steps);
            points[2 * steps + 1 - i] = new Vector2(MathF.Cos(back) * radius, MathF.Sin(back) * inner + 0.45f * radius);
        }
        return points;
    }

    /// <summary>A boomerang: a bent bar with rounded ends, its elbow at the origin, arms reaching <paramref name="reach"/>.</summary>
    public static Vector2[] Boomerang(float reach, float width)
    {
        float w = width * 0.5f;
        return
        [
            new(0f, -w), new(reach * 0.8f, reach * 0.55f - w), new(reach, reach * 0.62f), new(reach * 0.92f, reach * 0.7f + w * 0.6f),
            new(reach * 0.78f, reach * 0.72f + w * 0.2f), new(0f, w * 1.6f),
            new(-reach * 0.78f, reach * 0.72f + w * 0.2f), new(-reach * 0.92f, reach * 0.7f + w * 0.6f), new(-reach, reach * 0.62f),
            new(-reach * 0.8f, reach * 0.55f - w),
        ];
    }

    /// <summary>A fish's tail fin: a fan opening towards -X from the origin, <paramref name="size"/> long.</summary>
    public static Vector2[] TailFin(float size) =>
    [
        new(0f, -size * 0.12f), new(-size * 0.75f, -size * 0.6f), new(-size, -size * 0.5f), new(-size * 0.82f, 0f),
        new(-size, size * 0.5f), new(-size * 0.75f, size * 0.6f), new(0f, size * 0.12f),
    ];

    /// <summary>A pointed leaf or petal along +Y from the origin, <paramref name="length"/> long.</summary>
    public static Vector2[] Leaf(float length, float width)
    {
        const int steps = 6;
        var points = new Vector2[2 * steps];
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps;
            float half = MathF.Sin(MathF.PI * t) * width * 0.5f;
            points[i] = new Vector2(half, t * length);
            points[2 * steps - 1 - i] = new Vector2(-MathF.Sin(MathF.PI * (t + 1f / steps)) * width * 0.5f, (t + 1f / steps) * length);
        }
        return points;
    }

    /// <summary>A crescent moon of <paramref name="radius"/>, horns to the right.</summary>
    public static Vector2[] Crescent(float radius)
    {
        const int steps = 14;
        var points = new Vector2[2 * steps];
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)(steps - 1);
            float outer = MathF.PI * (0.35f + 1.3f * t);
            points[i] = new Vector2(MathF.Cos(outer), MathF.Sin(outer)) * radius;
            // The bite: a circle shifted right, traced back from the lower horn to the upper one.
            float inner = MathF.PI * (0.45f + 1.1f * t);
            points[2 * steps - 1 - i] = new Vector2(MathF.Cos(inner) * 0.78f + 0.42f, MathF.Sin(inner) * 0.78f) * radius;
        }
        return points;
    }
}
