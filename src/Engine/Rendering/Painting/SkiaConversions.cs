// Conversions from the painter's own values (colours, rectangles, brushes, alignments) to the rasterizer's,
// so that the painter's public surface never names the library behind it.

using SkiaSharp;

namespace Tindlewick.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(Color c)
    {
        var b = Color32.FromColor(c);
        return new SKColor(b.R, b.G, b.B, b.A);
    }

    public static SKRect ToSkia(Rect r) => new(r.XMin, r.YMin, r.XMax, r.YMax);

    public static SKTextAlign ToSkia(TextAlignment align) => align switch
    {
        TextAlignment.Center => SKTextAlign.Center,
        TextAlignment.Right => SKTextAlign.Right,
        _ => SKTextAlign.Left,
    };

    /// <summary>
    /// The gradient of a brush that is not solid, seen through <paramref name="local"/>; the caller disposes it. It
    /// blends as if premultiplied: a transparent end takes the other end's colour, so a fade to nothing never
    /// passes through grey.
    /// </summary>
    public static SKShader Shader(Brush brush, SKMatrix local)
    {
        var from = brush.StartColor;
        var to = brush.EndColor;
        if (from.A <= 0f) from = to.WithAlpha(0f);
        if (to.A <= 0f) to = from.WithAlpha(0f);
        SKColor[] colors = [ToSkia(from), ToSkia(to)];
        var start = new SKPoint(brush.Start.X, brush.Start.Y);
        if (brush.IsRadial)
            return SKShader.CreateRadialGradient(start, brush.Radius, colors, null, SKShaderTileMode.Clamp, local);
        return SKShader.CreateLinearGradient(start, new SKPoint(brush.End.X, brush.End.Y), colors, null, SKShaderTileMode.Clamp, local);
    }
}
