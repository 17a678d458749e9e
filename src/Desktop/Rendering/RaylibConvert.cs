// Conversions between the engine's conventions and raylib's: colours as bytes, matrices transposed
// (raylib's column vectors against System.Numerics' row vectors), and screen rectangles measured from
// the top left instead of the bottom left.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;
using Color = Tindlewick.Engine.Color;

namespace Tindlewick.Desktop;

public static class RaylibConvert
{
    /// <summary>A colour clamped to [0, 1] and rounded to bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>A System.Numerics matrix (row vectors, translation in the last row) in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    /// <summary>An engine screen rectangle (bottom-left origin, y up) as a raylib one (top-left origin, y down).</summary>
    public static Rectangle ToRaylib(ScreenRect rect, int screenHeight) =>
        new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    /// <summary>
    /// The sprite's rectangle in its uploaded texture. Textures are uploaded top row first, as raylib
    /// draws them, so a sprite's rows counted from the bottom become rows counted from the top.
    /// </summary>
    public static Rectangle SourceRect(Sprite sprite)
    {
        var rect = sprite.Rect;
        return new Rectangle(rect.X, sprite.Texture.Height - rect.Y - rect.Height, rect.Width, rect.Height);
    }
}
