// The seeded random numbers the pictures scatter their stars, leaves and grain with. Its own generator
// (SplitMix64), so that a picture comes out pixel for pixel the same on every machine and runtime.

namespace Tindlewick.Book;

internal sealed class PictureRandom
{
    private ulong _state;

    public PictureRandom(int seed)
    {
        _state = 0x9E3779B97F4A7C15ul ^ (ulong)(uint)seed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Value() => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(Value() * (max - min));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(ReadOnlySpan<T> items) => items[Range(0, items.Length)];

    private ulong Next()
    {
        unchecked
        {
            ulong z = _state += 0x9E3779B97F4A7C15ul;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
            return z ^ (z >> 31);
        }
    }
}
