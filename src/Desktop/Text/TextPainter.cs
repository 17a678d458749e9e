// Draws laid-out text with the bundled faces' atlases, one textured quad per glyph. Drawing happens
// in whatever drawing or texture mode the caller has begun; the painter begins and ends nothing.
using System.Numerics;
using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>Draws <see cref="TextLayout"/>s, or lays out and draws a string in one call.</summary>
public sealed class TextPainter
{
    private readonly FontLibrary _fonts;
    private readonly TextLayout _scratch;

    public TextPainter(FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        _fonts = fonts;
        _scratch = new TextLayout(fonts);
    }

    /// <summary>Draws a layout whose box has its top-left corner at <paramref name="boxTopLeft"/> (screen pixels).</summary>
    public void Draw(TextLayout layout, Vector2 boxTopLeft, Tindlewick.Engine.Color color)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var tint = ToRaylib(color);
        float em = layout.EmPixels;
        for (int i = 0; i < layout.GlyphCount; i++)
        {
            ref readonly var glyph = ref layout.GetGlyph(i);
            var face = _fonts.GetFace(glyph.Face);
            ref readonly var rect = ref face.GetAtlasRect(glyph.Index);
            if (rect.Width <= 0f || rect.Height <= 0f)
                continue;
            ref readonly var info = ref face.GetGlyphInfo(glyph.Index);
            float scale = em * face.RaylibSizePerEm / face.Font.BaseSize;
            float padding = face.Font.GlyphPadding;
            float lineTop = boxTopLeft.Y + glyph.Baseline - face.Metrics.AscentEm * em;
            var source = new Rectangle(rect.X - padding, rect.Y - padding, rect.Width + 2f * padding, rect.Height + 2f * padding);
            var target = new Rectangle(
                boxTopLeft.X + glyph.X + (info.OffsetX - padding) * scale,
                lineTop + (info.OffsetY - padding) * scale,
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(face.Font.Texture, source, target, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>
    /// Lays out and draws a string in <paramref name="box"/> (screen pixels), with the style's sizes in
    /// reference pixels times <paramref name="canvasScale"/>. Lays the text out again whenever it differs
    /// from the previous call's; a label drawn every frame should keep its own <see cref="TextLayout"/>.
    /// </summary>
    public void Draw(string text, Rectangle box, in TextStyle style, float canvasScale, Tindlewick.Engine.Color color)
    {
        _scratch.Update(text, style, box.Width, box.Height, canvasScale);
        Draw(_scratch, new Vector2(box.X, box.Y), color);
    }

    private static Raylib_cs.Color ToRaylib(Tindlewick.Engine.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
