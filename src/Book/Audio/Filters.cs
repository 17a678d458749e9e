// One-pole filters that shape noise into soft sounds. Both are mutable structs kept as locals of one render
// loop; cutoffs may change every sample, which is how whooshes sweep.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

/// <summary>A 6 dB per octave low-pass. A cutoff of 0 holds the output at 0.</summary>
public struct OnePoleLowPass
{
    float coefficient;
    float state;

    public OnePoleLowPass(float cutoffHz, int sampleRate) => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoffHz, 0f) / sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input) => state += coefficient * (input - state);
}

/// <summary>
/// A gentle band-pass: a low-pass at the upper edge followed by a high-pass at the lower edge. A lower edge of 0
/// makes it a plain low-pass.
/// </summary>
public struct BandPass
{
    OnePoleLowPass upper;
    OnePoleLowPass lower;

    public BandPass(float lowHz, float highHz, int sampleRate)
    {
        upper = new OnePoleLowPass(highHz, sampleRate);
        lower = new OnePoleLowPass(lowHz, sampleRate);
    }

    public void SetBand(float lowHz, float highHz, int sampleRate)
    {
        upper.SetCutoff(highHz, sampleRate);
        lower.SetCutoff(lowHz, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        float below = upper.Process(input);
        return below - lower.Process(below);
    }
}
