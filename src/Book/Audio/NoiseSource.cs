// Seeded white noise for splashes, whooshes and drums: the same seed gives the same samples on every run, so
// every clip the book renders is identical from one start to the next.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

/// <summary>A xorshift generator of uniform samples in [-1, 1). Not thread-safe: one per render.</summary>
public sealed class NoiseSource
{
    uint state;

    /// <summary>Any seed works, 0 included.</summary>
    public NoiseSource(uint seed)
    {
        state = seed ^ 0x9E3779B9u;
        if (state == 0)
            state = 0x6C8E9CF5u;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A uniform value in [min, max), for scattering droplets and bubbles.</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}
