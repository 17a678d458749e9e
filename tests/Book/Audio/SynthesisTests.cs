// The synthesizer's building blocks: envelopes end where they say, glides reach their targets, filters pass
// their band, voices sound at the pitch they were given, and a looping clip wraps what runs past its end.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Audio;

/// <summary>
/// Checks synthesized sound by its numbers; nothing is played. The envelope, glide and waveform
/// tests compare single values with results worked out by hand. The filter, voice and clip tests
/// render samples and measure them, through Signal or through SoundingSeconds, which turns a count
/// of audible samples into time. Clips go through a ClipBuilder in a fixed order, Add and then a
/// single Finish, and two tests check what happens when that order is broken or nothing was added.
/// </summary>
public class SynthesisTests
{
    const int Rate = SoundClip.DefaultSampleRate;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.5f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.45f, 0.0625f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.7f, 0f)]
    public void EnvelopeRisesDecaysHoldsAndReleasesToSilence(float time, float level)
    {
        // The times in the rows follow from these stages: the attack peaks at 0.01, the decay
        // reaches the sustain level at 0.01 + 0.1 = 0.11, and the release runs from the gate at
        // 0.4 to 0.5. Halfway through the release, at 0.45, the level is 0.5 × 0.5³ = 0.0625, so
        // the release is curved; a straight one would give 0.25.
        var envelope = new Envelope(attack: 0.01f, decay: 0.1f, sustain: 0.5f, release: 0.1f);

        Assert.Equal(level, envelope.LevelAt(time, gate: 0.4f), 4);
        Assert.Equal(0.5f, envelope.Duration(0.4f), 6);
    }

    [Fact]
    public void WaveformsFollowTheirShapesOverAnyPhase()
    {
        // Phases run from about -4 to 4 cycles, so negative phases and whole turns are covered;
        // the 0.003 keeps the samples off the exact quarter points.
        for (int i = -400; i <= 400; i++)
        {
            float phase = i / 100f + 0.003f;
            Assert.Equal(Math.Sin(2 * Math.PI * phase), Waveforms.Sine(phase), 1e-5);
        }
        Assert.Equal([0f, 1f, 0f, -1f, 0f], [Waveforms.Triangle(0f), Waveforms.Triangle(0.25f), Waveforms.Triangle(0.5f), Waveforms.Triangle(0.75f), Waveforms.Triangle(1f)]);
        Assert.Equal(1f, Waveforms.SoftSquare(0.25f), 5);
        // A phase of -0.875 wraps to 0.125, halfway up the first quarter, hence 0.5.
        Assert.Equal(0.5f, Waveforms.Triangle(-0.875f), 5);
    }

    [Fact]
    public void EnvelopeReleasedDuringItsAttackStillCompletesTheAttack()
    {
        var hit = Envelope.Hit(attack: 0.02f, tail: 0.2f);

        // With a gate of 0 the release would start at once, yet the peak at 0.02 must still be
        // reached; the length is then attack plus tail, 0.02 + 0.2 = 0.22.
        Assert.Equal(1f, hit.LevelAt(0.02f, gate: 0f), 4);
        Assert.Equal(0.22f, hit.Duration(0f), 6);
    }

    [Fact]
    public void GlideMovesThroughItsPointsAndHoldsTheLast()
    {
        var glide = Glide.Through((0f, 200f), (0.1f, 800f), (0.3f, 400f));

        Assert.Equal(200f, glide.FrequencyAt(0f), 3);
        // Halfway in time from 200 to 800 Hz is 400, the geometric mean √(200 × 800), so a glide
        // moves evenly in pitch; even steps in hertz would give 500.
        Assert.Equal(400f, glide.FrequencyAt(0.05f), 3);
        Assert.Equal(800f, glide.FrequencyAt(0.1f), 3);
        Assert.Equal(400f, glide.FrequencyAt(1f), 3);
        // Point times must ascend, and a frequency of zero is refused.
        Assert.Throws<ArgumentException>(() => Glide.Through((0f, 200f), (0.2f, 300f), (0.1f, 400f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Glide.Steady(0f));
    }

    [Theory]
    [InlineData(100f, 0f, 0.3f)]
    [InlineData(1000f, 0.6f, 1f)]
    [InlineData(10000f, 0f, 0.3f)]
    public void BandPassPassesItsBandAndSoftensTheRest(float hz, float minGain, float maxGain)
    {
        var filter = new BandPass(500f, 2000f, Rate);
        var output = new float[Rate / 2];
        for (int i = 0; i < output.Length; i++)
            output[i] = filter.Process(MathF.Sin(2f * MathF.PI * hz * i / Rate));

        // Only the second half is measured, which leaves the filter a quarter of a second to
        // settle. A full-scale sine has an RMS of √0.5, so dividing by it makes 1 mean "passed
        // unchanged".
        float gain = Signal.Rms(output.AsSpan(output.Length / 2)) / MathF.Sqrt(0.5f);

        Assert.InRange(gain, minGain, maxGain);
    }

    public static TheoryData<string, float> Voices => new()
    {
        { "sine", 440f },
        { "triangle", 261.626f },
        { "soft square", 130.813f },
        { "pluck", 261.626f },
        { "pluck", 659.255f },
        { "pluck", 1318.51f },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void VoiceSoundsAtTheFrequencyItWasGiven(string voice, float hz)
    {
        var clip = new ClipBuilder(0.5f);
        var held = new Envelope(0.005f, 0f, 1f, 0.05f);
        if (voice == "pluck")
            clip.Add(new PluckedString { Frequency = hz, Seconds = 0.5f }, 0f);
        else
            clip.Add(Tone.At(hz, held, 0.4f, 1f, voice switch { "sine" => Waveform.Sine, "triangle" => Waveform.Triangle, _ => Waveform.SoftSquare }), 0f);

        // Skips the first 0.05 s, where the voice is still starting, and analyses the next 0.2 s.
        var samples = clip.Finish("probe").ReadSamples().AsSpan(Rate / 20, Rate / 5);

        // The search range stays within an octave either way, and the tolerance is 0.2 percent:
        // 0.88 Hz at 440.
        Assert.Equal(hz, Signal.FundamentalHz(samples, Rate, hz * 0.8f, hz * 1.25f), hz * 0.002f);
    }

    [Fact]
    public void LoopingClipWrapsATailIntoItsStartWhileAOneShotCutsIt()
    {
        // The tone lasts 0.005 + 0.3 = 0.305 s but starts at 0.9 of a one-second clip, so 0.1 s
        // fits and about 0.205 s runs past the end.
        var tone = Tone.At(440f, Envelope.Hit(0.005f, 0.3f));
        var loop = new ClipBuilder(1f, loops: true);
        var oneShot = new ClipBuilder(1f);
        loop.Add(tone, 0.9f);
        oneShot.Add(tone, 0.9f);

        // A loop is turned to start at a quiet zero crossing, so count how long the tone sounds, not where.
        Assert.InRange(SoundingSeconds(loop.Finish("loop").ReadSamples()), 0.28f, 0.31f);
        Assert.InRange(SoundingSeconds(oneShot.Finish("one-shot").ReadSamples()), 0.09f, 0.1f);
    }

    [Fact]
    public void FinishedBuilderRefusesMoreWork()
    {
        var clip = new ClipBuilder(0.1f);
        // The clip needs something audible, because finishing a silent one throws too.
        clip.Add(Tone.At(440f, Envelope.Hit(0.005f, 0.05f)), 0f);
        clip.Finish("once");

        Assert.Throws<InvalidOperationException>(() => clip.Add(Tone.At(440f, Envelope.Hit(0.005f, 0.05f)), 0f));
        Assert.Throws<InvalidOperationException>(() => clip.Finish("twice"));
    }

    [Fact]
    public void SilentClipIsAnErrorNotAClip()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ClipBuilder(0.1f).Finish("hush"));

        Assert.Contains("'hush' rendered silent", error.Message);
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeed()
    {
        var first = new NoiseSource(7);
        var again = new NoiseSource(7);
        var other = new NoiseSource(8);
        int differing = 0;
        for (int i = 0; i < 1000; i++)
        {
            float value = first.Next();
            Assert.Equal(value, again.Next());
            Assert.InRange(value, -1f, 1f);
            if (value != other.Next())
                differing++;
        }
        // Different seeds may still agree on a value by chance, so up to nine matches in a
        // thousand are allowed.
        Assert.True(differing > 990);
    }

    /// <summary>
    /// Counts samples above a small threshold wherever they lie. Samples near a zero crossing fall
    /// below it, so the result comes out slightly short of the true length.
    /// </summary>
    static float SoundingSeconds(ReadOnlySpan<float> samples)
    {
        int sounding = 0;
        foreach (float sample in samples)
            if (Math.Abs(sample) > 1e-4f)
                sounding++;
        return (float)sounding / Rate;
    }
}
