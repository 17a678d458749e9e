// Deterministic noise for painted textures (paper grain, speckle, the book's wood and paper): integer
// hashing, no state, no allocation, the same values for the same seed on every machine. Callers
// interpolate the lattice themselves so that they can fetch each cell's corners once.

namespace Tindlewick.Engine;

public static class ValueNoise
{
    /// <summary>A value in [0, 1) for one lattice point.</summary>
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

    /// <summary>The smooth step used between lattice points, so the noise has no creases.</summary>
    public static float Fade(float t) => t * t * (3f - 2f * t);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
