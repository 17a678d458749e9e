// A frequency that moves over time: steady, one glide, or a path through several points (a meow, a spring).
// Between points the frequency moves evenly in pitch (not in hertz) with eased ends, as a voice would.

namespace Tindlewick.Book;

public sealed class Glide
{
    readonly float[] times;
    readonly float[] frequencies;

    Glide(float[] times, float[] frequencies)
    {
        this.times = times;
        this.frequencies = frequencies;
    }

    /// <summary>From <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="seconds"/>, then held.</summary>
    public Glide(float fromHz, float toHz, float seconds)
        : this(seconds > 0f ? [0f, seconds] : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A glide takes some time."),
               [Positive(fromHz), Positive(toHz)])
    {
    }

    public float StartFrequency => frequencies[0];

    public bool IsSteady => frequencies.Length == 1;

    public static Glide Steady(float hz) => new([0f], [Positive(hz)]);

    /// <summary>
    /// Through the given points, held after the last. Times start at 0 and increase; frequencies are positive.
    /// </summary>
    public static Glide Through(params (float Time, float Hz)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0 || points[0].Time != 0f)
            throw new ArgumentException("A glide path starts with a point at time 0.", nameof(points));
        var times = new float[points.Length];
        var frequencies = new float[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0 && points[i].Time <= points[i - 1].Time)
                throw new ArgumentException($"Glide point {i} at {points[i].Time} s does not come after the one before.", nameof(points));
            times[i] = points[i].Time;
            frequencies[i] = Positive(points[i].Hz);
        }
        return new Glide(times, frequencies);
    }

    public float FrequencyAt(float time)
    {
        if (times.Length == 1 || time <= 0f)
            return frequencies[0];
        int next = 1;
        while (next < times.Length && times[next] <= time)
            next++;
        if (next == times.Length)
            return frequencies[^1];
        float x = (time - times[next - 1]) / (times[next] - times[next - 1]);
        float eased = x * x * (3f - 2f * x);
        return frequencies[next - 1] * MathF.Pow(frequencies[next] / frequencies[next - 1], eased);
    }

    static float Positive(float hz) =>
        hz > 0f && float.IsFinite(hz) ? hz : throw new ArgumentOutOfRangeException(nameof(hz), hz, "A frequency is a positive number of hertz.");
}
