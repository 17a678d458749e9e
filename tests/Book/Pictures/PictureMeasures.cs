// Measures the tests compare pictures by: a small thumbnail of average colours, the distance between two
// thumbnails, and how much a picture varies. Coarse on purpose, so that they judge what a reader sees.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pictures;

internal static class PictureMeasures
{
    public const int ThumbnailColumns = 6;
    public const int ThumbnailRows = 8;

    /// <summary>The average colour (0 to 1 per channel) of each cell of a 6 x 8 grid over the picture.</summary>
    public static Vector3[] Thumbnail(Texture texture)
    {
        var cells = new Vector3[ThumbnailColumns * ThumbnailRows];
        var counts = new int[cells.Length];
        var pixels = texture.Pixels;
        for (int y = 0; y < texture.Height; y++)
        {
            int row = y * ThumbnailRows / texture.Height;
            for (int x = 0; x < texture.Width; x++)
            {
                int cell = row * ThumbnailColumns + x * ThumbnailColumns / texture.Width;
                var p = pixels[y * texture.Width + x];
                cells[cell] += new Vector3(p.R, p.G, p.B) / 255f;
                counts[cell]++;
            }
        }
        for (int i = 0; i < cells.Length; i++)
            cells[i] /= counts[i];
        return cells;
    }

    /// <summary>The mean distance between matching cells: 0 for the same picture, about 0.5 for unrelated colours.</summary>
    public static float Distance(Vector3[] a, Vector3[] b)
    {
        float total = 0f;
        for (int i = 0; i < a.Length; i++)
            total += Vector3.Distance(a[i], b[i]);
        return total / a.Length;
    }

    /// <summary>The standard deviation of brightness over every pixel: near 0 for a flat picture.</summary>
    public static float BrightnessSpread(Texture texture)
    {
        double sum = 0, squares = 0;
        foreach (var p in texture.Pixels)
        {
            double brightness = (0.3 * p.R + 0.59 * p.G + 0.11 * p.B) / 255.0;
            sum += brightness;
            squares += brightness * brightness;
        }
        double mean = sum / texture.Pixels.Length;
        return (float)Math.Sqrt(Math.Max(0, squares / texture.Pixels.Length - mean * mean));
    }

    public static bool SamePixels(Texture a, Texture b) =>
        a.Width == b.Width && a.Height == b.Height && a.Pixels.SequenceEqual(b.Pixels);
}
