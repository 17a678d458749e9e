// The physical world around the printed pictures: the wooden table top the books lie on, the paper of
// the pages, the cloth-covered boards, the page block's edge and each book's spine. Every texture is
// painted in code, the same on every run; the tileable ones repeat without a seam (wrap mode Repeat).
// Each is made once, while loading, so their per-pixel loops are compiled fully optimised from the start.

using System.Numerics;
using System.Runtime.CompilerServices;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PhysicalTextures
{
    private const int MinSize = 8;
    private const int MaxSize = 2048;

    /// <summary>The colour of each book's cloth-covered boards, seen on the cover's edges.</summary>
    public static Color BoardColor(BookKind book) => book switch
    {
        BookKind.Vantrelle => Color.FromHex("14452C"),
        BookKind.Skellory => Color.FromHex("1A1D5E"),
        _ => Color.FromHex("4B2370"),
    };

    /// <summary>The colour of each book's spine: the board colour a shade lighter, as cloth wears along the hinge.</summary>
    public static Color SpineColor(BookKind book) => book switch
    {
        BookKind.Vantrelle => Color.FromHex("1C5A38"),
        BookKind.Skellory => Color.FromHex("262B7A"),
        _ => Color.FromHex("5E3090"),
    };

    /// <summary>The colour of the page block seen from the side: off-white paper.</summary>
    public static Color PageEdgeColor => Color.FromHex("F1E8D4");

    /// <summary>
    /// A warm wooden table top of planks running along x, <paramref name="size"/> pixels square (a multiple of
    /// 64 keeps the planks whole) and tileable: long grain, seams between the planks, a butt joint in each.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture TableTop(int size = 512)
    {
        RequireSize(size);
        var texture = new Texture(size, size, "world/table") { WrapMode = WrapMode.Repeat };
        var pixels = new Color32[size * size];
        const int planks = 4;
        int plankHeight = Math.Max(1, size / planks);
        // Each plank's grain lines wave along its length together (one curve per plank) and fan apart a
        // little across it (a second curve), as sawn boards do; both curves repeat over the width.
        var wave = new float[planks * size];
        var fan = new float[planks * size];
        Span<float> tints = stackalloc float[planks];
        Span<float> lines = stackalloc float[planks];
        Span<int> joints = stackalloc int[planks];
        for (int p = 0; p < planks; p++)
        {
            tints[p] = ValueNoise.Hash(p, 0, 71) * 0.28f - 0.14f;
            lines[p] = 5f + 4f * ValueNoise.Hash(p, 2, 71);
            joints[p] = (int)(ValueNoise.Hash(p, 1, 71) * size);
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size;
                wave[p * size + x] = TileNoise.Fractal(u * 3f, p * 7f, 3, 1 << 20, 11);
                fan[p * size + x] = TileNoise.Sample(u * 2f, p * 5f, 2, 1 << 20, 12) - 0.5f;
            }
        }
        var light = Color.FromHex("D6A064");
        var dark = Color.FromHex("8A5230");
        for (int y = 0; y < size; y++)
        {
            int plank = Math.Min(y / plankHeight, planks - 1);
            int row = y - plank * plankHeight;
            float across = row / (float)plankHeight;
            float frequency = 2f * MathF.PI * lines[plank] / plankHeight;
            float shade = row < 2 || row >= plankHeight - 1 ? 0.55f : row < 5 ? 0.88f : row >= plankHeight - 4 ? 1.06f : 1f;
            for (int x = 0; x < size; x++)
            {
                int i = plank * size + x;
                float offset = row + wave[i] * plankHeight * 0.22f + fan[i] * across * plankHeight * 0.6f;
                // Uneven ring spacing and lines that fade in and out keep the grain from looking printed.
                float phase = offset * frequency + 1.6f * MathF.Sin(offset * 0.09f + plank);
                float line = 0.5f + 0.5f * MathF.Sin(phase);
                float strength = TileNoise.Sample(x * 6f / size, across * 3f + plank * 3f, 6, 1 << 20, 31);
                float streak = line * line * line * line * (0.35f + 0.75f * strength);
                float fibre = ValueNoise.Hash(x >> 3, y, 29);
                float tone = Math.Clamp(0.5f * streak + 0.16f * line + 0.14f * fibre + 0.12f + tints[plank], 0f, 1f);
                int fromJoint = Math.Abs(x - joints[plank]);
                float s = Math.Min(fromJoint, size - fromJoint) < 2 ? shade * 0.6f : shade;
                pixels[y * size + x] = new Color32(
                    Channel((light.R + (dark.R - light.R) * tone) * s),
                    Channel((light.G + (dark.G - light.G) * tone) * s),
                    Channel((light.B + (dark.B - light.B) * tone) * s));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Off-white paper with soft fibre blotches and fine speckle, tileable, <paramref name="size"/> pixels square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture Paper(int size = 256)
    {
        RequireSize(size);
        var texture = new Texture(size, size, "world/paper") { WrapMode = WrapMode.Repeat };
        var pixels = new Color32[size * size];
        var paper = Color.FromHex("F6F0E2");
        var shade = Color.FromHex("E4D8BE");
        float inverse = 1f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float blotch = TileNoise.Fractal(x * inverse * 8f, y * inverse * 8f, 8, 8, 5);
                float fibre = TileNoise.Sample(x * inverse * 64f, y * inverse * 16f, 64, 16, 6);
                float speckle = ValueNoise.Hash(x, y, 7);
                float tone = 0.45f * blotch + 0.25f * fibre + 0.3f * speckle;
                pixels[y * size + x] = Color32.FromColor(Color.Lerp(paper, shade, tone * 0.6f));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The book's bookcloth in its board colour: a fine over-and-under weave, tileable, <paramref name="size"/> pixels square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture BookCloth(BookKind book, int size = 128)
    {
        RequireSize(size);
        var texture = new Texture(size, size, "world/cloth-" + book.ToString().ToLowerInvariant()) { WrapMode = WrapMode.Repeat };
        var pixels = new Color32[size * size];
        var color = BoardColor(book);
        const int thread = 4;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool warpOnTop = ((x / thread) + (y / thread)) % 2 == 0;
                float across = warpOnTop ? (x % thread + 0.5f) / thread : (y % thread + 0.5f) / thread;
                float round = MathF.Sin(across * MathF.PI);
                float factor = 0.78f + 0.3f * round + 0.08f * (ValueNoise.Hash(x, y, 13) - 0.5f);
                pixels[y * size + x] = Color32.FromColor(new Color(color.R * factor, color.G * factor, color.B * factor));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The page block seen from the side: many thin sheets, as rows, tileable along x; <paramref name="height"/> rows of sheets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture PageEdges(int width = 256, int height = 32)
    {
        RequireSize(width);
        RequireSize(height);
        var texture = new Texture(width, height, "world/page-edges") { WrapMode = WrapMode.Repeat };
        var pixels = new Color32[width * height];
        var paper = PageEdgeColor;
        for (int y = 0; y < height; y++)
        {
            float sheet = y % 2 == 0 ? 1f : 0.86f + 0.06f * ValueNoise.Hash(y, 0, 17);
            for (int x = 0; x < width; x++)
            {
                float factor = sheet * (0.97f + 0.05f * TileNoise.Sample(x * 16f / width, y, 16, height, 19));
                pixels[y * width + x] = Color32.FromColor(new Color(paper.R * factor, paper.G * factor, paper.B * factor));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The book's spine, <paramref name="length"/> pixels along x and an eighth
    /// of that across: the spine colour, two gold bands near each end and the title in gold along its length.
    /// </summary>
    public static Texture Spine(BookKind book, int length = 512)
    {
        RequireSize(length);
        int thickness = Math.Max(MinSize, length / 8);
        var texture = new Texture(length, thickness, "world/spine-" + book.ToString().ToLowerInvariant());
        var sketch = new Sketch(texture);
        float across = sketch.Height;
        sketch.Backdrop(0f, Color.Lerp(SpineColor(book), PicturePalette.Outline, 0.25f), across, SpineColor(book));
        var gold = book == BookKind.Skellory ? Color.FromHex("E4E9F2") : PicturePalette.Gold;
        for (int end = 0; end < 2; end++)
        {
            float x = end == 0 ? 26f : sketch.Width - 34f;
            sketch.Rect(x, 0f, 8f, across, gold);
            sketch.Rect(x + (end == 0 ? 14f : -10f), 0f, 3f, across, gold);
        }
        string title = book switch
        {
            BookKind.Vantrelle => "VANTRELLE",
            BookKind.Skellory => "SKELLORY",
            _ => "TINDLEWICK",
        };
        Lettering.Centered(sketch, title, new Vector2(sketch.Width * 0.5f, across * 0.5f), across * 0.62f, gold, bold: true);
        sketch.Finish(0.05f, 3f, (int)book + 3);
        return texture;
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);

    private static void RequireSize(int size)
    {
        if (size is < MinSize or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"A world texture is {MinSize} to {MaxSize} pixels on a side.");
    }
}
