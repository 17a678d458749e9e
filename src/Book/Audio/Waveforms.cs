// Oscillator shapes for soft tones. Phase is counted in cycles (1 = one period), so a tone advances it by
// frequency / sample rate each sample. Every shape is 0 at phase 0 and rises, so a tone started there never clicks.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square with rounded edges: a sine pushed through a gentle saturation, so its overtones stay low.</summary>
    SoftSquare,
}

public static class Waveforms
{
    const float SoftSquareDrive = 2.5f;

    static readonly float SoftSquareScale = 1f / MathF.Tanh(SoftSquareDrive);

    /// <summary>
    /// A polynomial sine, within 1e-5 of the exact value (far below hearing) and cheap enough for every sample of
    /// every voice: the phase is folded onto a quarter period, where a ninth-order Taylor series is that close.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        float fromPeak = phase - MathF.Floor(phase) - 0.25f;
        if (fromPeak > 0.5f)
            fromPeak -= 1f;
        float angle = 2f * MathF.PI * (0.25f - MathF.Abs(fromPeak));
        float square = angle * angle;
        return angle * (1f + square * (-1f / 6f + square * (1f / 120f + square * (-1f / 5040f + square * (1f / 362880f)))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        if (p < 0.25f)
            return 4f * p;
        return p < 0.75f ? 2f - 4f * p : 4f * p - 4f;
    }

    public static float SoftSquare(float phase) => MathF.Tanh(SoftSquareDrive * Sine(phase)) * SoftSquareScale;
}
