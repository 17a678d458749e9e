// The sequencer's instruments: each plays one note of a part into a clip builder. All are soft by design:
// sine and triangle tones, a plucked string, and drums made of filtered noise.

namespace Tindlewick.Book;

public abstract class Instrument
{
    /// <summary>A music-box bell: a sine with quiet upper partials that fade first.</summary>
    public static readonly Instrument Bell = new BellLead();

    /// <summary>A plucked string that rings past the note's end.</summary>
    public static readonly Instrument Pluck = new StringLead();

    /// <summary>A warm, slowly swelling chord voice of two detuned triangles.</summary>
    public static readonly Instrument Pad = new WarmPad();

    public static readonly Instrument Bass = new SoftBass();

    /// <summary>A round, brass-like voice for fanfares.</summary>
    public static readonly Instrument Horn = new SoftHorn();

    /// <summary>Plays the drum kit's pitches (<see cref="NoiseDrums.Thump"/>, ...) as light noise percussion.</summary>
    public static readonly Instrument Drums = new NoiseDrums();

    /// <summary>Adds one note of <paramref name="gate"/> seconds; its tail may ring beyond the gate.</summary>
    public abstract void Play(ClipBuilder clip, float start, float frequency, float gate, float gain);
}

sealed class BellLead : Instrument
{
    static readonly Envelope Body = new(0.004f, 0.5f, 0.3f, 0.45f);
    static readonly Envelope Shimmer = Envelope.Hit(0.003f, 0.35f);
    static readonly Envelope Glint = Envelope.Hit(0.002f, 0.12f);

    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain)
    {
        clip.Add(Tone.At(frequency, Body, gate, gain), start);
        clip.Add(Tone.At(frequency * 2f, Shimmer, 0f, gain * 0.3f), start);
        clip.Add(Tone.At(frequency * 4f, Glint, 0f, gain * 0.06f), start);
    }
}

sealed class StringLead : Instrument
{
    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain) =>
        clip.Add(new PluckedString
        {
            Frequency = frequency,
            Seconds = gate + 0.6f,
            Gain = gain,
            Brightness = 0.35f,
            Seed = (uint)(start * 1000f) * 2654435761u + (uint)frequency,
        }, start);
}

sealed class WarmPad : Instrument
{
    const float Detune = 0.004f;
    static readonly Envelope Swell = new(0.25f, 0.4f, 0.8f, 0.6f);

    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain)
    {
        clip.Add(Tone.At(frequency * (1f - Detune), Swell, gate, gain * 0.5f, Waveform.Triangle), start);
        clip.Add(Tone.At(frequency * (1f + Detune), Swell, gate, gain * 0.5f, Waveform.Triangle), start);
    }
}

sealed class SoftBass : Instrument
{
    static readonly Envelope Body = new(0.012f, 0.25f, 0.55f, 0.12f);

    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain)
    {
        clip.Add(Tone.At(frequency, Body, gate, gain), start);
        clip.Add(Tone.At(frequency, Body, gate, gain * 0.3f, Waveform.Triangle), start);
    }
}

sealed class SoftHorn : Instrument
{
    static readonly Envelope Body = new(0.035f, 0.2f, 0.7f, 0.3f);

    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain)
    {
        clip.Add(new Tone
        {
            Wave = Waveform.SoftSquare,
            Pitch = Glide.Steady(frequency),
            Envelope = Body,
            Gate = gate,
            Gain = gain * 0.7f,
            VibratoDepth = 0.004f,
        }, start);
        clip.Add(Tone.At(frequency * 0.5f, Body, gate, gain * 0.3f), start);
    }
}

/// <summary>Light percussion made of filtered noise; the frequency a part gives picks the drum.</summary>
public sealed class NoiseDrums : Instrument
{
    /// <summary>A soft low thump (written "K").</summary>
    public const float Thump = 55f;

    /// <summary>A brushed snare (written "S").</summary>
    public const float Brush = 220f;

    /// <summary>A quiet shaker tick (written "H").</summary>
    public const float Hat = 6000f;

    static readonly FilteredNoise ThumpNoise = new()
    {
        High = new Glide(400f, 120f, 0.08f), Envelope = Envelope.Hit(0.002f, 0.16f), Gain = 1.6f,
    };
    static readonly Tone ThumpBody = new() { Pitch = new Glide(110f, 52f, 0.1f), Envelope = Envelope.Hit(0.003f, 0.2f), Gain = 0.5f };
    static readonly FilteredNoise BrushNoise = new()
    {
        Low = Glide.Steady(900f), High = Glide.Steady(4500f), Envelope = Envelope.Hit(0.004f, 0.14f), Gain = 0.9f,
    };
    static readonly FilteredNoise HatNoise = new()
    {
        Low = Glide.Steady(4000f), High = Glide.Steady(9000f), Envelope = Envelope.Hit(0.001f, 0.05f), Gain = 0.7f,
    };

    internal NoiseDrums()
    {
    }

    public override void Play(ClipBuilder clip, float start, float frequency, float gate, float gain)
    {
        uint seed = (uint)(start * 1000f) * 2654435761u;
        if (frequency < 100f)
        {
            clip.Add(ThumpNoise with { Gain = ThumpNoise.Gain * gain, Seed = seed }, start);
            clip.Add(ThumpBody with { Gain = ThumpBody.Gain * gain }, start);
        }
        else if (frequency < 1000f)
            clip.Add(BrushNoise with { Gain = BrushNoise.Gain * gain, Seed = seed }, start);
        else
            clip.Add(HatNoise with { Gain = HatNoise.Gain * gain, Seed = seed }, start);
    }
}
