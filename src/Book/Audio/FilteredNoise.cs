// A burst of noise through a band-pass whose edges may glide: the stuff of splashes, whooshes, footsteps and
// brushed drums.

namespace Tindlewick.Book;

public sealed record FilteredNoise
{
    /// <summary>The upper edge of the band (the low-pass cutoff), over time.</summary>
    public required Glide High { get; init; }

    /// <summary>The lower edge of the band; none leaves a plain low-pass.</summary>
    public Glide? Low { get; init; }

    public required Envelope Envelope { get; init; }

    /// <summary>Seconds held before the release (never less than the attack).</summary>
    public float Gate { get; init; }

    public float Gain { get; init; } = 1f;

    public uint Seed { get; init; } = 1;

    public float Duration => Envelope.Duration(Gate);
}
