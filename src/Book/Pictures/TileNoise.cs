// Smooth value noise that wraps: its lattice repeats every period cells, so a texture sampled over
// exactly whole periods tiles without a seam. The lattice values are the engine's ValueNoise, so every
// machine agrees; compiled fully optimised from the start, as it runs per pixel during loading.

using System.Runtime.CompilerServices;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class TileNoise
{
    /// <summary>Noise in [0, 1) at (x, y) in cell units, repeating every <paramref name="periodX"/> by <paramref name="periodY"/> cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sample(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = ValueNoise.Fade(x - x0), fy = ValueNoise.Fade(y - y0);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float bottom = ValueNoise.Lerp(ValueNoise.Hash(ax, ay, seed), ValueNoise.Hash(bx, ay, seed), fx);
        float top = ValueNoise.Lerp(ValueNoise.Hash(ax, by, seed), ValueNoise.Hash(bx, by, seed), fx);
        return ValueNoise.Lerp(bottom, top, fy);
    }

    /// <summary>Two octaves of <see cref="Sample"/>, the second at twice the frequency and half the weight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int periodX, int periodY, int seed) =>
        (2f * Sample(x, y, periodX, periodY, seed) + Sample(2f * x, 2f * y, 2 * periodX, 2 * periodY, seed + 1)) / 3f;

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
}
