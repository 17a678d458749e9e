// One pitched note as a clip builder plays it: a waveform following a glide, shaped by an envelope, with an
// optional vibrato.

namespace Tindlewick.Book;

public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public required Glide Pitch { get; init; }
    public required Envelope Envelope { get; init; }

    /// <summary>Seconds the note is held before its release (never less than its attack).</summary>
    public float Gate { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Vibrato depth as a fraction of the frequency (0.01 is about a sixth of a semitone).</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5f;

    public float Duration => Envelope.Duration(Gate);

    /// <summary>A steady note of the given shape: the common case for instruments and chords.</summary>
    public static Tone At(float hz, Envelope envelope, float gate = 0f, float gain = 1f, Waveform wave = Waveform.Sine) =>
        new() { Pitch = Glide.Steady(hz), Envelope = envelope, Gate = gate, Gain = gain, Wave = wave };
}
