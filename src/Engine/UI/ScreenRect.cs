// Axis-aligned rectangles in screen pixels, origin at the bottom left and y going up, the same space as
// touch positions: what the UI lays out and what the desktop renderer draws.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A rectangle in screen pixels: its bottom-left corner and its size.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// True for points on the left and bottom edges or inside; the right and top edges belong to the
    /// neighbour, so two rectangles sharing an edge never both contain a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
