// Scaling a captured square of the screen down to a photo: nearest, bilinear or averaging lookups of the
// source pixels, computed for every output pixel the same way on every platform.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// The resizing both camera views use. Modes are numbered as their nested filter enumerations:
/// 0 nearest, 1 bilinear, 2 average; any other number gives transparent black pixels. Lookups are
/// kept inside the source, so a small source never reads past its last row or column.
/// </summary>
public static class PhotoResize
{
    public const int Nearest = 0, Bilinear = 1, Average = 2;

    /// <summary>
    /// A new texture of round(width x <paramref name="scale"/>) by round(height x <paramref name="scale"/>)
    /// pixels (at least 1 x 1), filled from <paramref name="source"/> by <paramref name="mode"/> and applied.
    /// Output pixel (x, y) samples the source at (x / W' x width, y / H' x height).
    /// </summary>
    public static Texture Resize(Texture source, int mode, float scale)
    {
        ArgumentNullException.ThrowIfNull(source);
        int sourceWidth = source.Width, sourceHeight = source.Height;
        int width = Math.Max(1, (int)Math.Round(sourceWidth * scale)), height = Math.Max(1, (int)Math.Round(sourceHeight * scale));
        var result = new Texture(width, height, source.Name + " resized");
        var pixels = source.Pixels;
        float pixelWidth = sourceWidth / (float)width, pixelHeight = sourceHeight / (float)height;
        for (int i = 0; i < width * height; i++)
        {
            int x = i % width, y = i / width;
            float cx = x / (float)width * sourceWidth, cy = y / (float)height * sourceHeight;
            var color = mode switch
            {
                Nearest => pixels[Index(Math.Round(cx), Math.Round(cy), sourceWidth, sourceHeight)],
                Bilinear => BilinearAt(pixels, cx, cy, sourceWidth, sourceHeight),
                Average => AverageAround(pixels, cx, cy, pixelWidth, pixelHeight, sourceWidth, sourceHeight),
                _ => Color32.Clear,
            };
            result.SetPixel(x, y, color);
        }
        result.Apply();
        return result;
    }

    private static int Index(double column, double row, int width, int height) =>
        Math.Clamp((int)row, 0, height - 1) * width + Math.Clamp((int)column, 0, width - 1);

    private static Color32 BilinearAt(ReadOnlySpan<Color32> pixels, float cx, float cy, int width, int height)
    {
        float left = MathF.Floor(cx), right = MathF.Ceiling(cx), low = MathF.Floor(cy), high = MathF.Ceiling(cy);
        float fx = cx - left, fy = cy - low;
        var upper = Lerp(pixels[Index(left, high, width, height)], pixels[Index(right, high, width, height)], fx);
        var lower = Lerp(pixels[Index(left, low, width, height)], pixels[Index(right, low, width, height)], fx);
        return Color32.FromColor(Engine.Color.Lerp(lower, upper, fy));
    }

    private static Engine.Color Lerp(Color32 a, Color32 b, float t) => Engine.Color.Lerp(a, b, t);

    private static Color32 AverageAround(ReadOnlySpan<Color32> pixels, float cx, float cy, float pixelWidth, float pixelHeight, int width, int height)
    {
        int x0 = Math.Max((int)MathF.Floor(cx - pixelWidth * 0.5f), 0), x1 = Math.Min((int)MathF.Ceiling(cx + pixelWidth * 0.5f), width);
        int y0 = Math.Max((int)MathF.Floor(cy - pixelHeight * 0.5f), 0), y1 = Math.Min((int)MathF.Ceiling(cy + pixelHeight * 0.5f), height);
        float r = 0f, g = 0f, b = 0f, a = 0f;
        int count = 0;
        for (int row = y0; row < y1; row++)
            for (int column = x0; column < x1; column++)
            {
                var c = pixels[row * width + column];
                r += c.R; g += c.G; b += c.B; a += c.A;
                count++;
            }
        if (count == 0) return Color32.Clear;
        return new Color32((byte)MathF.Round(r / count), (byte)MathF.Round(g / count), (byte)MathF.Round(b / count), (byte)MathF.Round(a / count));
    }
}
