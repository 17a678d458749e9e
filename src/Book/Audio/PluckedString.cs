// A plucked string by the Karplus-Strong method: a short burst of softened noise circulating in a tuned delay
// line that loses a little brightness on every pass, so the pluck mellows as it rings.

using System.Runtime.CompilerServices;

namespace Tindlewick.Book;

public sealed record PluckedString
{
    public required float Frequency { get; init; }

    /// <summary>Seconds from the pluck to silence; the last third fades out.</summary>
    public required float Seconds { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>0 (a muted thumb) to 1 (a bright fingernail): how much treble the initial burst carries.</summary>
    public float Brightness { get; init; } = 0.5f;

    public uint Seed { get; init; } = 1;

    const float Damping = 0.998f;
    const float AttackSeconds = 0.003f;

    /// <summary>Renders the string into a fresh buffer of <see cref="Seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Render(int sampleRate)
    {
        if (Frequency <= 0f || Frequency > sampleRate / 8f)
            throw new ArgumentOutOfRangeException(nameof(Frequency), Frequency, $"A string sounds between 0 and {sampleRate / 8} Hz.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Seconds);

        // The averaging filter delays by half a sample; a first-order all-pass supplies the fraction that the
        // whole-sample delay line cannot, so high strings stay in tune.
        float period = sampleRate / Frequency - 0.5f;
        int length = (int)period;
        float fraction = period - length;
        if (fraction < 0.1f)
        {
            length--;
            fraction += 1f;
        }
        float allPass = (1f - fraction) / (1f + fraction);

        var line = new float[length];
        var noise = new NoiseSource(Seed);
        var soften = new OnePoleLowPass(200f + 6000f * Math.Clamp(Brightness, 0f, 1f), sampleRate);
        float mean = 0f;
        for (int i = 0; i < length; i++)
        {
            line[i] = soften.Process(noise.Next());
            mean += line[i];
        }
        mean /= length;
        for (int i = 0; i < length; i++)
            line[i] -= mean;

        var output = new float[(int)MathF.Ceiling(Seconds * sampleRate)];
        int attackSamples = (int)(AttackSeconds * sampleRate);
        int fadeStart = output.Length * 2 / 3;
        float previous = 0f, allPassInput = 0f, allPassOutput = 0f;
        int position = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float current = line[position];
            float averaged = Damping * 0.5f * (current + previous);
            previous = current;
            allPassOutput = allPass * (averaged - allPassOutput) + allPassInput;
            allPassInput = averaged;
            line[position] = allPassOutput;
            position = position + 1 == length ? 0 : position + 1;

            float level = 1f;
            if (n < attackSamples)
                level = (float)n / attackSamples;
            else if (n >= fadeStart)
            {
                float remaining = 1f - (float)(n - fadeStart) / (output.Length - fadeStart);
                level = remaining * remaining;
            }
            output[n] = current * level * Gain;
        }
        return output;
    }
}
