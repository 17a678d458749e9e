// A colour that changes along a 0-to-1 position through a few keys, alpha included: what a particle's
// colour is multiplied by over its lifetime. Immutable, so systems and their copies share one. Keys are
// kept as vectors so that an evaluation, made for every particle every frame, is a few vector operations.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Colours at positions from 0 to 1, blended linearly between keys and held beyond the first and last.</summary>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Vector4[] colors;

    /// <summary>Keys in increasing position order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        colors = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && !(keys[i].Time >= keys[i - 1].Time))
                throw new ArgumentException($"Gradient keys must be in increasing order; key {i} at {keys[i].Time} comes after {keys[i - 1].Time}.", nameof(keys));
            times[i] = keys[i].Time;
            colors[i] = keys[i].Color.ToVector4();
        }
    }

    /// <summary>From one colour to another over the whole range.</summary>
    public static ColorGradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        var v = EvaluateVector(t);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>As <see cref="Evaluate"/>, as (red, green, blue, alpha).</summary>
    internal Vector4 EvaluateVector(float t)
    {
        if (!(t > times[0])) return colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        int next = 1;
        while (times[next] <= t) next++;
        float span = times[next] - times[next - 1];
        return Vector4.Lerp(colors[next - 1], colors[next], span > 0f ? (t - times[next - 1]) / span : 1f);
    }
}
