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
    /// The same area with a positive width and height. A rectangle laid out under a negative scale has a
    /// negative size (it runs from its corner backwards): it is drawn mirrored.
    /// </summary>
    public ScreenRect Normalized => new(
        Width < 0f ? X + Width : X, Height < 0f ? Y + Height : Y, MathF.Abs(Width), MathF.Abs(Height));

    /// <summary>
    /// True for points on the left and bottom edges or inside; the right and top edges belong to the
    /// neighbour, so two rectangles sharing an edge never both contain a point on it. A mirrored rectangle
    /// contains the points of its <see cref="Normalized"/> area.
    /// </summary>
    public bool Contains(Vector2 point)
    {
        var r = Normalized;
        return point.X >= r.X && point.X < r.X + r.Width && point.Y >= r.Y && point.Y < r.Y + r.Height;
    }

    // The generated text would print every property, and Normalized is itself a rectangle with its own
    // Normalized: without this a failing assertion that shows a rectangle overflows the stack.
    public override string ToString() =>
        FormattableString.Invariant($"ScreenRect {{ X = {X}, Y = {Y}, Width = {Width}, Height = {Height} }}");
}
