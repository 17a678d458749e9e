// Measurements of rendered samples that the audio tests compare against: level, pitch, and the size of the
// jumps between neighbouring samples (a click is a jump).

namespace Tindlewick.Book.Tests.Audio;

static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The root mean square of the steps between neighbouring samples: how fast the sound normally moves.</summary>
    public static float RmsStep(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++)
            sum += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length - 1));
    }

    /// <summary>
    /// The fundamental frequency, by the strongest autocorrelation between the periods of
    /// <paramref name="maxHz"/> and <paramref name="minHz"/>, refined between samples.
    /// </summary>
    public static float FundamentalHz(ReadOnlySpan<float> samples, int sampleRate, float minHz, float maxHz)
    {
        int shortest = (int)(sampleRate / maxHz), longest = (int)(sampleRate / minHz) + 1;
        int window = samples.Length - longest - 1;
        var correlation = new double[longest + 2];
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i < window; i++)
                sum += samples[i] * samples[i + lag];
            correlation[lag] = sum;
        }
        int best = shortest;
        for (int lag = shortest; lag <= longest; lag++)
            if (correlation[lag] > correlation[best])
                best = lag;
        double before = correlation[best - 1], at = correlation[best], after = correlation[best + 1];
        double offset = 0.5 * (before - after) / (before - 2 * at + after);
        return (float)(sampleRate / (best + offset));
    }
}
