// What a painted shape is filled with: one colour or a two-colour gradient, positioned in the canvas's
// pixel coordinates (origin bottom-left). Colours blend in premultiplied form, so a gradient to a
// transparent colour fades out cleanly instead of through grey.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A solid colour, linear gradient or radial gradient for <see cref="TexturePainter"/>.</summary>
public readonly struct Brush
{
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Vector4 _from;
    private readonly Vector4 _to;
    private readonly Vector2 _origin;
    // Linear: the gradient direction divided by its squared length, so Dot(p - origin, axis) runs 0 to 1.
    // Radial: X holds one over the radius.
    private readonly Vector2 _axis;

    private Brush(Kind kind, Color from, Color to, Vector2 origin, Vector2 axis)
    {
        _kind = kind;
        _from = Premultiply(from);
        _to = Premultiply(to);
        _origin = origin;
        _axis = axis;
    }

    public static implicit operator Brush(Color color) => Solid(color);

    public static Brush Solid(Color color) => new(Kind.Solid, color, color, Vector2.Zero, Vector2.Zero);

    /// <summary>From <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>, constant beyond both ends.</summary>
    public static Brush Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        var direction = to - from;
        float lengthSquared = direction.LengthSquared();
        if (lengthSquared < 1e-12f)
            return Solid(toColor);
        return new Brush(Kind.Linear, fromColor, toColor, from, direction / lengthSquared);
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
        return new Brush(Kind.Radial, innerColor, outerColor, center, new Vector2(1f / radius, 0f));
    }

    internal bool IsSolid => _kind == Kind.Solid;

    /// <summary>The premultiplied colour at a canvas point.</summary>
    internal Vector4 PremultipliedAt(Vector2 point)
    {
        float t = _kind switch
        {
            Kind.Linear => Vector2.Dot(point - _origin, _axis),
            Kind.Radial => Vector2.Distance(point, _origin) * _axis.X,
            _ => 0f,
        };
        return Vector4.Lerp(_from, _to, Math.Clamp(t, 0f, 1f));
    }

    private static Vector4 Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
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
