// Type on the printed pictures, in the book's own face: lines shrunk to fit their space, lines centred on a
// point, and the covers' playful titles, whose letters bob and tilt and are outlined so that they read over
// any colour, lifted off the plate by a soft shadow.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class Lettering
{
    private const float TitleTracking = 0.04f;
    private const float TitleTilt = 0.05f;

    /// <summary><paramref name="size"/>, or less where that keeps <paramref name="text"/> within <paramref name="width"/>.</summary>
    public static float FitSize(Sketch s, string text, float size, float width, bool bold = false)
    {
        float natural = s.MeasureText(text, size, bold);
        return natural > width && natural > 0f ? size * width / natural : size;
    }

    /// <summary>One line on the baseline through <paramref name="at"/>, shrunk to fit <paramref name="width"/> if need be.</summary>
    public static void Line(Sketch s, string text, Vector2 at, float size, float width, Brush brush,
        TextAlignment align = TextAlignment.Left, bool bold = false) =>
        s.Text(text, at, FitSize(s, text, size, width, bold), brush, align, bold);

    /// <summary>One line whose capitals are centred on <paramref name="center"/>, up and down as well as across.</summary>
    public static void Centered(Sketch s, string text, Vector2 center, float size, Brush brush, bool bold = false, float outline = 0f) =>
        s.Text(text, center - new Vector2(0f, Sketch.CapHeight(size, bold) * 0.5f), size, brush, TextAlignment.Center, bold, outline: outline);

    /// <summary>
    /// A cover title centred on <paramref name="center"/> within <paramref name="width"/>: bold letters at most
    /// <paramref name="size"/>, alternate ones lifted by <paramref name="bounce"/> of the size and tilted, each
    /// outlined in <paramref name="outline"/> and filled with <paramref name="fill"/>.
    /// </summary>
    public static void Title(Sketch s, string text, Vector2 center, float size, float width, Color fill, Color outline, float bounce)
    {
        size = MathF.Min(size, width / MathF.Max(Advance(s, text, 1f), 1e-3f));
        var start = new Vector2(center.X - Advance(s, text, size) * 0.5f, center.Y - Sketch.CapHeight(size, bold: true) * 0.5f);
        using (s.Blurred(size * 0.08f))
            Letters(s, text, start + new Vector2(size * 0.04f, -size * 0.07f), size, bounce, new Color(0f, 0f, 0f, 0.35f), size * 0.2f);
        Letters(s, text, start, size, bounce, outline, size * 0.16f);
        Letters(s, text, start, size, bounce, fill, 0f);
    }

    // The width of a bobbing title: each letter's own advance plus the tracking between letters.
    private static float Advance(Sketch s, string text, float size)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
            width += s.MeasureText(text[i].ToString(), size, bold: true) + (i > 0 ? TitleTracking * size : 0f);
        return width;
    }

    private static void Letters(Sketch s, string text, Vector2 start, float size, float bounce, Color color, float outline)
    {
        float x = start.X;
        for (int i = 0; i < text.Length; i++)
        {
            string letter = text[i].ToString();
            float advance = s.MeasureText(letter, size, bold: true);
            float lift = (i % 2 == 0 ? 1f : -1f) * bounce * size;
            float tilt = bounce == 0f ? 0f : (i % 2 == 0 ? TitleTilt : -TitleTilt);
            var at = new Vector2(x + advance * 0.5f, start.Y + lift);
            s.Text(letter, at, size, color, TextAlignment.Center, bold: true, rotation: tilt, outline: outline);
            x += advance + TitleTracking * size;
        }
    }
}
