// A 2D axis-aligned rectangle with its origin at the bottom-left corner (y up), in whatever unit its
// user works in: pixels for sprites and painting, normalised texture coordinates for UV rectangles.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A rectangle from (<see cref="X"/>, <see cref="Y"/>) at its bottom-left corner, y growing upward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>The rectangle spanning two corners, given in any order.</summary>
    public static Rect FromMinMax(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>True when the point lies inside, bottom and left edges included, top and right excluded.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>This rectangle shrunk by <paramref name="amount"/> on every side (grown when negative).</summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, Width - 2f * amount, Height - 2f * amount);
}
