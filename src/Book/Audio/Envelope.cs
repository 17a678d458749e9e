// The loudness shape of a note: attack, decay to a sustain level, hold while the note is held, then release.
// Curves are rounded (a smooth attack, falling tails), and the release always ends at exactly 0.

namespace Tindlewick.Book;

public readonly struct Envelope
{
    readonly float inverseAttack;
    readonly float inverseDecay;
    readonly float inverseRelease;

    /// <summary>Seconds, level and seconds; the release must be longer than 0 so that every note ends smoothly.</summary>
    public Envelope(float attack, float decay, float sustain, float release)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(attack);
        ArgumentOutOfRangeException.ThrowIfNegative(decay);
        if (sustain is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "Sustain is a level in [0, 1].");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(release);
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
        inverseAttack = attack > 0f ? 1f / attack : 0f;
        inverseDecay = decay > 0f ? 1f / decay : 0f;
        inverseRelease = 1f / release;
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>A struck sound: rise in <paramref name="attack"/>, then fade away over <paramref name="tail"/>.</summary>
    public static Envelope Hit(float attack, float tail) => new(attack, 0f, 1f, tail);

    /// <summary>Seconds from note on to silence. A note is always held at least through its attack.</summary>
    public float Duration(float gate) => Math.Max(gate, Attack) + Release;

    /// <summary>The level at <paramref name="time"/> seconds after note on, for a note held <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float time, float gate)
    {
        if (time <= 0f)
            return 0f;
        float releaseStart = Math.Max(gate, Attack);
        if (time < releaseStart)
            return HeldLevel(time);
        float x = (time - releaseStart) * inverseRelease;
        if (x >= 1f)
            return 0f;
        float remaining = 1f - x;
        return HeldLevel(releaseStart) * remaining * remaining * remaining;
    }

    float HeldLevel(float time)
    {
        if (time < Attack)
        {
            float x = time * inverseAttack;
            return x * x * (3f - 2f * x);
        }
        float sinceDecay = time - Attack;
        if (sinceDecay >= Decay)
            return Sustain;
        float remaining = 1f - sinceDecay * inverseDecay;
        return Sustain + (1f - Sustain) * remaining * remaining * remaining;
    }
}
