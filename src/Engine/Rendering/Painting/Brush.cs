// What a painted shape is filled with: one colour or a two-colour gradient, positioned in the canvas's
// pixel coordinates (origin bottom-left). A gradient to a transparent colour fades out cleanly instead of
// through grey. Two brushes made alike are equal, which lets a painter reuse what it made for the last one.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A solid colour, linear gradient or radial gradient for <see cref="TexturePainter"/>.</summary>
public readonly record struct Brush
{
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind _kind;

    private Brush(Kind kind, Color startColor, Color endColor, Vector2 start, Vector2 end, float radius)
    {
        _kind = kind;
        StartColor = startColor;
        EndColor = endColor;
        Start = start;
        End = end;
        Radius = radius;
    }

    public static implicit operator Brush(Color color) => Solid(color);

    public static Brush Solid(Color color) => new(Kind.Solid, color, color, Vector2.Zero, Vector2.Zero, 0f);

    /// <summary>From <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>, constant beyond both ends.</summary>
    public static Brush Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        if ((to - from).LengthSquared() < 1e-12f)
            return Solid(toColor);
        return new Brush(Kind.Linear, fromColor, toColor, from, to, 0f);
    }

    /// <summary>A gradient up the canvas, from <paramref name="bottomColor"/> at height <paramref name="bottomY"/> to <paramref name="topColor"/> at <paramref name="topY"/>.</summary>
    public static Brush Vertical(float bottomY, Color bottomColor, float topY, Color topColor) =>
        Linear(new Vector2(0f, bottomY), bottomColor, new Vector2(0f, topY), topColor);

    /// <summary>A gradient across the canvas, from <paramref name="leftColor"/> at <paramref name="leftX"/> to <paramref name="rightColor"/> at <paramref name="rightX"/>.</summary>
    public static Brush Horizontal(float leftX, Color leftColor, float rightX, Color rightColor) =>
        Linear(new Vector2(leftX, 0f), leftColor, new Vector2(rightX, 0f), rightColor);

    /// <summary>From <paramref name="innerColor"/> at the centre to <paramref name="outerColor"/> at <paramref name="radius"/> and beyond.</summary>
    public static Brush Radial(Vector2 center, float radius, Color innerColor, Color outerColor)
    {
        if (!(radius > 1e-6f))
            return Solid(outerColor);
        return new Brush(Kind.Radial, innerColor, outerColor, center, center, radius);
    }

    /// <summary>The colour at the start (a radial brush's centre); a solid brush's only colour.</summary>
    public Color StartColor { get; }

    /// <summary>The colour at the end (a radial brush's rim and beyond).</summary>
    public Color EndColor { get; }

    /// <summary>Where the gradient starts: a linear brush's first point, a radial brush's centre.</summary>
    public Vector2 Start { get; }

    /// <summary>Where a linear gradient ends.</summary>
    public Vector2 End { get; }

    /// <summary>A radial gradient's radius.</summary>
    public float Radius { get; }

    internal bool IsSolid => _kind == Kind.Solid;

    internal bool IsRadial => _kind == Kind.Radial;
}

/// <summary>Which points of overlapping or self-crossing outlines count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the outlines wind around the point at all: overlaps merge, reversed outlines cut holes.</summary>
    NonZero,
    /// <summary>Inside where an odd number of outlines surround the point: every nested outline cuts a hole.</summary>
    EvenOdd,
}

/// <summary>
/// A blurred copy of every shape painted under it while set on a painter: <paramref name="Offset"/> in pixels
/// (negative y drops it below), <paramref name="Blur"/> the distance in pixels over which its edge fades.
/// Only the part of a shape on the canvas casts a shadow.
/// </summary>
public readonly record struct SoftShadow(Vector2 Offset, float Blur, Color Color);
