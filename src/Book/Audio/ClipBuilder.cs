// Builds one clip: tones, noise and plucked strings are added at given times into a buffer, which is then
// finished into a SoundClip at the book's level. A looping builder wraps whatever runs past its end back to the
// start, so a loop has no seam.

using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public sealed class ClipBuilder
{
    /// <summary>Every finished clip peaks here (-6 dBFS) times its level, so that mixing several never clips.</summary>
    public const float BookPeak = 0.5f;

    /// <summary>The fade at the end of a one-shot clip, a guard against any tail that runs past its end.</summary>
    public const float EdgeFade = 0.005f;

    const float StartFade = 0.002f;

    readonly float[] samples;
    bool finished;

    /// <param name="seconds">The clip's length; sounds running past it are cut, or wrapped when it loops.</param>
    /// <param name="loops">Whether the clip is a seamless loop.</param>
    public ClipBuilder(float seconds, bool loops = false, int sampleRate = SoundClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Loops = loops;
        samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public bool Loops { get; }

    /// <summary>Adds <paramref name="tone"/> starting <paramref name="start"/> seconds into the clip.</summary>
    public void Add(Tone tone, float start)
    {
        ArgumentNullException.ThrowIfNull(tone);
        int first = FirstSample(start);
        int count = (int)MathF.Ceiling(tone.Duration * SampleRate);
        switch (tone.Wave)
        {
            case Waveform.Sine:
                var sine = new ToneVoice<SineShape>(tone, SampleRate);
                Mix(ref sine, first, count);
                break;
            case Waveform.Triangle:
                var triangle = new ToneVoice<TriangleShape>(tone, SampleRate);
                Mix(ref triangle, first, count);
                break;
            case Waveform.SoftSquare:
                var square = new ToneVoice<SoftSquareShape>(tone, SampleRate);
                Mix(ref square, first, count);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tone), tone.Wave, "Unknown waveform.");
        }
    }

    /// <summary>The same tone at each of <paramref name="frequencies"/>, each at the tone's own gain.</summary>
    public void AddChord(Tone tone, float start, params ReadOnlySpan<float> frequencies)
    {
        ArgumentNullException.ThrowIfNull(tone);
        foreach (float hz in frequencies)
            Add(tone with { Pitch = Glide.Steady(hz) }, start);
    }

    public void Add(FilteredNoise noise, float start)
    {
        ArgumentNullException.ThrowIfNull(noise);
        int first = FirstSample(start);
        var voice = new NoiseVoice(noise, SampleRate);
        Mix(ref voice, first, (int)MathF.Ceiling(noise.Duration * SampleRate));
    }

    public void Add(PluckedString pluck, float start)
    {
        ArgumentNullException.ThrowIfNull(pluck);
        int first = FirstSample(start);
        var rendered = pluck.Render(SampleRate);
        var voice = new BufferVoice(rendered);
        Mix(ref voice, first, rendered.Length);
    }

    /// <summary>
    /// Fills a loop with steady filtered noise (a rumble, a simmer) that is periodic over the loop, so the seam
    /// cannot be heard. <paramref name="swells"/> slow rises and falls of <paramref name="swellDepth"/> (0 to 1)
    /// fit a whole number of times into the loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddNoiseBed(float lowHz, float highHz, float gain, uint seed, int swells = 0, float swellDepth = 0f)
    {
        EnsureOpen();
        if (!Loops)
            throw new InvalidOperationException("A noise bed belongs to a looping clip; give a one-shot clip a FilteredNoise.");
        ArgumentOutOfRangeException.ThrowIfNegative(swells);
        var white = new float[samples.Length];
        var source = new NoiseSource(seed);
        for (int i = 0; i < white.Length; i++)
            white[i] = source.Next();

        // A first pass around the loop settles the filters into the state they will have at the seam; the
        // second pass is then the loop's own periodic output.
        var stage1 = new BandPass(lowHz, highHz, SampleRate);
        var stage2 = new BandPass(lowHz, highHz, SampleRate);
        for (int i = 0; i < white.Length; i++)
            stage2.Process(stage1.Process(white[i]));
        for (int i = 0; i < white.Length; i++)
        {
            float swell = 1f - swellDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * swells * i / white.Length));
            samples[i] += gain * swell * stage2.Process(stage1.Process(white[i]));
        }
    }

    /// <summary>
    /// Scales the clip to the book's peak times <paramref name="level"/> and hands the buffer to a new clip; the
    /// builder cannot be used afterwards. A one-shot clip gets short edge fades (at least
    /// <paramref name="endFade"/> seconds at its end); a loop is turned to start at its quietest upward zero
    /// crossing, so it also starts without a click.
    /// </summary>
    public SoundClip Finish(string name, float level = 1f, float endFade = EdgeFade)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (level is <= 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(level), level, "A clip's level is in (0, 1] of the book's peak.");
        EnsureOpen();
        finished = true;
        if (Loops)
            TurnToQuietestCrossing();
        else
            FadeEdges(Math.Max(endFade, EdgeFade));
        float peak = Peak();
        if (peak == 0f || !float.IsFinite(peak))
            throw new InvalidOperationException($"The clip '{name}' rendered {(peak == 0f ? "silent" : "non-finite samples")}.");
        float scale = BookPeak * level / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= scale;
        return new SoundClip(name, samples, SampleRate);
    }

    int FirstSample(float start)
    {
        EnsureOpen();
        if (!(start >= 0f))
            throw new ArgumentOutOfRangeException(nameof(start), start, "A sound starts at 0 seconds or later.");
        return (int)MathF.Round(start * SampleRate);
    }

    /// <summary>
    /// Lets <paramref name="voice"/> write <paramref name="count"/> samples from <paramref name="first"/> on, in
    /// runs: wrapping round as often as needed in a loop, cut at the end otherwise.
    /// </summary>
    void Mix<TVoice>(ref TVoice voice, int first, int count) where TVoice : struct, IVoice
    {
        int index = first;
        if (Loops)
            index %= samples.Length;
        else
            count = Math.Min(count, samples.Length - first);
        while (count > 0)
        {
            int run = Math.Min(count, samples.Length - index);
            voice.Render(samples.AsSpan(index, run));
            count -= run;
            index = 0;
        }
    }

    void EnsureOpen()
    {
        if (finished)
            throw new InvalidOperationException("This clip has been finished; start a new ClipBuilder.");
    }

    float Peak()
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    void FadeEdges(float endFade)
    {
        int fadeIn = Math.Min((int)(StartFade * SampleRate), samples.Length / 2);
        int fadeOut = Math.Min((int)(endFade * SampleRate), samples.Length / 2);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= RaisedCosine((float)i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= RaisedCosine((float)i / fadeOut);
    }

    static float RaisedCosine(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    void TurnToQuietestCrossing()
    {
        int best = 0;
        float bestStep = float.MaxValue;
        for (int i = 0; i < samples.Length; i++)
        {
            float before = samples[i == 0 ? samples.Length - 1 : i - 1];
            float at = samples[i];
            if (before <= 0f && at > 0f && at - before < bestStep)
            {
                bestStep = at - before;
                best = i;
            }
        }
        if (best == 0)
            return;
        var turned = new float[best];
        Array.Copy(samples, turned, best);
        Array.Copy(samples, best, samples, 0, samples.Length - best);
        Array.Copy(turned, 0, samples, samples.Length - best, best);
        Debug.Assert(samples[0] > 0f && samples[^1] <= 0f);
    }
}
