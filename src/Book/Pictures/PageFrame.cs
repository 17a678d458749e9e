// The printed layout around a page's illustration: a paper margin with rounded corners, the page number
// in a coloured badge, and along the bottom band the page's title over its line of story, set in the
// book's face. Scenes paint the whole canvas; the frame is painted over them, so whatever spills past the
// illustration window is covered.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PageFrame
{
    /// <summary>The height of the paper band along the bottom, in design units.</summary>
    public const float BandHeight = 112f;

    private const float Margin = 14f;
    private const float Corner = 24f;

    /// <summary>Where the illustration shows through the frame.</summary>
    public static Engine.Rect Window(Sketch s) => new(Margin, BandHeight, s.Width - 2f * Margin, s.Height - BandHeight - Margin);

    /// <summary>Paper over everything outside the window, the number badge, the title and the line of story.</summary>
    public static void Paint(Sketch s, PageId id, Color accent)
    {
        var window = Window(s);
        PaintMargin(s, window, PicturePalette.Paper, Corner);
        OutlineWindow(s, window.Inset(-3f), Corner + 3f, 4f, accent);

        var badge = new Vector2(66f, BandHeight * 0.47f);
        s.DropShadow(badge, new Vector2(38f), new Vector2(2f, -3f), 4f, PicturePalette.PaperShade);
        s.Circle(badge, 38f, s.Radial(badge + new Vector2(-10f, 12f), 46f, Color.Lerp(accent, PicturePalette.White, 0.25f), accent));
        s.Ring(badge, 32f, 2.5f, PicturePalette.Cream.WithAlpha(0.7f));
        string number = id.PageNumber().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Lettering.Centered(s, number, badge + new Vector2(0f, 1f), number.Length > 1 ? 40f : 48f, PicturePalette.Cream, bold: true);

        const float textLeft = 122f;
        float textWidth = s.Width - 30f - textLeft;
        Lettering.Line(s, id.Title(), new Vector2(textLeft, BandHeight * 0.56f), 25f, textWidth - 26f, Color.Lerp(accent, PicturePalette.Ink, 0.45f), bold: true);
        Lettering.Line(s, id.Caption(), new Vector2(textLeft, BandHeight * 0.26f), 17f, textWidth, PicturePalette.Ink);
        PictureProps.Star(s, new Vector2(s.Width - 34f, BandHeight * 0.82f), 8f, accent.WithAlpha(0.8f));
    }

    /// <summary>
    /// Covers everything outside <paramref name="window"/> with <paramref name="color"/>, the window's corners
    /// rounded by <paramref name="corner"/>. Painted as strips and corner pieces, so only the margin is touched.
    /// </summary>
    public static void PaintMargin(Sketch s, Engine.Rect window, Color color, float corner)
    {
        s.Rect(-4f, -4f, s.Width + 8f, window.YMin + 4f, color);
        s.Rect(-4f, window.YMax, s.Width + 8f, s.Height - window.YMax + 4f, color);
        s.Rect(-4f, window.YMin, window.XMin + 4f, window.Height, color);
        s.Rect(window.XMax, window.YMin, s.Width - window.XMax + 4f, window.Height, color);
        for (int corner4 = 0; corner4 < 4; corner4++)
        {
            var (c, center, from, to) = CornerArc(window, corner4, corner);
            var path = s.BeginPath();
            path.MoveTo(c).ArcTo(center, corner, from, to).Close();
            s.FillPath(color);
        }
    }

    /// <summary>A rounded outline around <paramref name="window"/>, drawn side by side and corner by corner.</summary>
    public static void OutlineWindow(Sketch s, Engine.Rect window, float corner, float width, Brush brush)
    {
        s.Line(new(window.XMin + corner, window.YMin), new(window.XMax - corner, window.YMin), width, brush);
        s.Line(new(window.XMin + corner, window.YMax), new(window.XMax - corner, window.YMax), width, brush);
        s.Line(new(window.XMin, window.YMin + corner), new(window.XMin, window.YMax - corner), width, brush);
        s.Line(new(window.XMax, window.YMin + corner), new(window.XMax, window.YMax - corner), width, brush);
        for (int corner4 = 0; corner4 < 4; corner4++)
        {
            var (_, center, from, to) = CornerArc(window, corner4, corner);
            s.BeginPath().ArcTo(center, corner, from, to);
            s.StrokePath(width, brush);
        }
    }

    // Corner k of the window (0 bottom-left, then counter-clockwise): the corner point, the centre of its
    // rounding and the quarter turn of the arc, the short way round.
    private static (Vector2 Corner, Vector2 Center, float From, float To) CornerArc(Engine.Rect window, int k, float radius)
    {
        float sx = k is 1 or 2 ? 1f : -1f, sy = k >= 2 ? 1f : -1f;
        var c = new Vector2(sx > 0f ? window.XMax : window.XMin, sy > 0f ? window.YMax : window.YMin);
        var center = c - new Vector2(sx, sy) * radius;
        float from = sx > 0f ? 0f : MathF.PI;
        float to = sy > 0f ? MathF.PI / 2f : -MathF.PI / 2f;
        if (to - from > MathF.PI)
            to -= 2f * MathF.PI;
        else if (from - to > MathF.PI)
            to += 2f * MathF.PI;
        return (c, center, from, to);
    }
}
