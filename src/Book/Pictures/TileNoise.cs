// Smooth value noise that wraps: its lattice repeats every period cells, so a texture sampled over
// exactly whole periods tiles without a seam. Integer hashing only, so every machine agrees; compiled
// fully optimised from the start, as it runs per pixel during loading.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

internal static class TileNoise
{
    /// <summary>Noise in [0, 1) at (x, y) in cell units, repeating every <paramref name="periodX"/> by <paramref name="periodY"/> cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sample(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float bottom = Lerp(Hash(ax, ay, seed), Hash(bx, ay, seed), fx);
        float top = Lerp(Hash(ax, by, seed), Hash(bx, by, seed), fx);
        return Lerp(bottom, top, fy);
    }

    /// <summary>Two octaves of <see cref="Sample"/>, the second at twice the frequency and half the weight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int periodX, int periodY, int seed) =>
        (2f * Sample(x, y, periodX, periodY, seed) + Sample(2f * x, 2f * y, 2 * periodX, 2 * periodY, seed + 1)) / 3f;

    /// <summary>A value in [0, 1) for one lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 16;
            h *= 0x7feb352du;
            h ^= h >> 15;
            h *= 0x846ca68bu;
            h ^= h >> 16;
            return (h >> 8) * (1f / (1 << 24));
        }
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
