// The render loops behind ClipBuilder: each voice writes its sound into consecutive runs of a clip's buffer.
// Loudness, pitch and filter edges move at a control rate of one value per block, which keeps the per-sample
// work to a multiply-add; a block is 0.36 ms at 44.1 kHz, far shorter than any attack the book uses. The loops
// are compiled fully optimised at once: they run while the book starts, before tiered compilation would reach them.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

interface IVoice
{
    /// <summary>Adds the voice's next <c>target.Length</c> samples onto <paramref name="target"/>.</summary>
    void Render(Span<float> target);
}

interface IWaveShape
{
    /// <summary>The shape at a phase in [0, 1).</summary>
    static abstract float At(float phase);
}

struct SineShape : IWaveShape
{
    public static float At(float phase) => Waveforms.Sine(phase);
}

struct TriangleShape : IWaveShape
{
    public static float At(float phase) => Waveforms.Triangle(phase);
}

struct SoftSquareShape : IWaveShape
{
    public static float At(float phase) => Waveforms.SoftSquare(phase);
}

static class ControlRate
{
    public const int Block = 16;
}

struct ToneVoice<TWave> : IVoice where TWave : struct, IWaveShape
{
    readonly Tone tone;
    readonly Envelope envelope;
    readonly float step;
    readonly bool steady;
    int sample;
    float phase, vibratoPhase, level, nextLevel, slope, increment;

    public ToneVoice(Tone tone, int sampleRate)
    {
        this.tone = tone;
        envelope = tone.Envelope;
        step = 1f / sampleRate;
        steady = tone.Pitch.IsSteady && tone.VibratoDepth == 0f;
        increment = tone.Pitch.StartFrequency * step;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> target)
    {
        int i = 0;
        while (i < target.Length)
        {
            int intoBlock = sample % ControlRate.Block;
            if (intoBlock == 0)
                StartBlock();
            int end = Math.Min(target.Length, i + ControlRate.Block - intoBlock);
            sample += end - i;
            float currentLevel = level, currentPhase = phase;
            for (; i < end; i++)
            {
                target[i] += currentLevel * TWave.At(currentPhase);
                currentLevel += slope;
                currentPhase += increment;
                if (currentPhase >= 1f)
                    currentPhase -= 1f;
            }
            level = currentLevel;
            phase = currentPhase;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void StartBlock()
    {
        float time = sample * step;
        level = nextLevel;
        nextLevel = tone.Gain * envelope.LevelAt(time + ControlRate.Block * step, tone.Gate);
        slope = (nextLevel - level) / ControlRate.Block;
        if (steady)
            return;
        float frequency = tone.Pitch.FrequencyAt(time);
        if (tone.VibratoDepth > 0f)
        {
            frequency *= 1f + tone.VibratoDepth * Waveforms.Sine(vibratoPhase);
            vibratoPhase += tone.VibratoRate * ControlRate.Block * step;
            vibratoPhase -= MathF.Floor(vibratoPhase);
        }
        increment = frequency * step;
    }
}

struct NoiseVoice : IVoice
{
    readonly FilteredNoise noise;
    readonly Envelope envelope;
    readonly NoiseSource source;
    readonly int sampleRate;
    readonly float step;
    BandPass stage1, stage2;
    int sample;
    float level, nextLevel, slope;

    public NoiseVoice(FilteredNoise noise, int sampleRate)
    {
        this.noise = noise;
        this.sampleRate = sampleRate;
        envelope = noise.Envelope;
        source = new NoiseSource(noise.Seed);
        step = 1f / sampleRate;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> target)
    {
        int i = 0;
        while (i < target.Length)
        {
            int intoBlock = sample % ControlRate.Block;
            if (intoBlock == 0)
                StartBlock();
            int end = Math.Min(target.Length, i + ControlRate.Block - intoBlock);
            sample += end - i;
            float currentLevel = level;
            BandPass first = stage1, second = stage2;
            for (; i < end; i++)
            {
                target[i] += currentLevel * second.Process(first.Process(source.Next()));
                currentLevel += slope;
            }
            level = currentLevel;
            stage1 = first;
            stage2 = second;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void StartBlock()
    {
        float time = sample * step;
        level = nextLevel;
        nextLevel = noise.Gain * envelope.LevelAt(time + ControlRate.Block * step, noise.Gate);
        slope = (nextLevel - level) / ControlRate.Block;
        float low = noise.Low?.FrequencyAt(time) ?? 0f, high = noise.High.FrequencyAt(time);
        stage1.SetBand(low, high, sampleRate);
        stage2.SetBand(low, high, sampleRate);
    }
}

/// <summary>Plays back samples rendered beforehand, such as a plucked string.</summary>
struct BufferVoice(float[] rendered) : IVoice
{
    int position;

    public void Render(Span<float> target)
    {
        var source = rendered.AsSpan(position, target.Length);
        for (int i = 0; i < target.Length; i++)
            target[i] += source[i];
        position += target.Length;
    }
}
