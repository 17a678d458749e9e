// Paper grain over painted pixels: soft blotches over a fine speckle that brighten and darken each pixel a
// little, from value noise, so the same seed always gives the same grain. Works on premultiplied pixels.

using System.Runtime.CompilerServices;

namespace Tindlewick.Engine;

internal static class PaperGrain
{
    /// <summary>
    /// Scales every pixel of <paramref name="pixels"/> (<paramref name="width"/> wide, premultiplied) that is not fully
    /// transparent by a factor within 1 ± <paramref name="strength"/>; blotches are about <paramref name="cellSize"/> pixels wide.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<Color32> pixels, int width, int height, float strength, float cellSize, int seed)
    {
        cellSize = MathF.Max(cellSize, 1f);
        float inverseCell = 1f / cellSize;
        int speckleSeed = seed ^ 0x5f3759df;
        for (int y = 0; y < height; y++)
        {
            float cy = y * inverseCell;
            int cellY = (int)MathF.Floor(cy);
            float fy = ValueNoise.Fade(cy - cellY);
            int cellX = int.MinValue;
            float left = 0f, right = 0f;
            for (int x = 0; x < width; x++)
            {
                ref var pixel = ref pixels[y * width + x];
                if (pixel.A == 0)
                    continue;
                float cx = x * inverseCell;
                int cell = (int)MathF.Floor(cx);
                if (cell != cellX)
                {
                    // The lattice values change once per cell: fetch the two columns around it.
                    cellX = cell;
                    left = ValueNoise.Lerp(ValueNoise.Hash(cell, cellY, seed), ValueNoise.Hash(cell, cellY + 1, seed), fy);
                    right = ValueNoise.Lerp(ValueNoise.Hash(cell + 1, cellY, seed), ValueNoise.Hash(cell + 1, cellY + 1, seed), fy);
                }
                float blotch = ValueNoise.Lerp(left, right, ValueNoise.Fade(cx - cell));
                float speckle = ValueNoise.Hash(x, y, speckleSeed);
                float factor = 1f + strength * (2f * (0.65f * blotch + 0.35f * speckle) - 1f);
                // Premultiplied channels never exceed their pixel's opacity.
                pixel = new Color32(Scale(pixel.R, factor, pixel.A), Scale(pixel.G, factor, pixel.A), Scale(pixel.B, factor, pixel.A), pixel.A);
            }
        }
    }

    private static byte Scale(byte channel, float factor, byte limit) => (byte)Math.Clamp((int)(channel * factor + 0.5f), 0, (int)limit);
}
