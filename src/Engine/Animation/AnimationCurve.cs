// Keyframed float curves that clips sample every frame: step (for switches), linear, and smooth
// (cubic Hermite through each key's tangents). A curve is immutable, so clips share it freely.

namespace Tindlewick.Engine;

/// <summary>How a curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>Holds each key's value until the next key: the shape of on/off switches.</summary>
    Step,
    /// <summary>A straight line between neighbouring keys.</summary>
    Linear,
    /// <summary>A cubic Hermite segment shaped by the keys' out and in tangents.</summary>
    Smooth,
}

/// <summary>One key: a value at a time, with the slopes (value per second) a smooth curve leaves and enters it with.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A float over time. Before the first key it holds the first value and after the last key the last value.
/// Evaluation allocates nothing and does not depend on earlier calls.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    /// <summary>A curve through <paramref name="keys"/>, which must be in strictly increasing time order.</summary>
    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value))
                throw new ArgumentException($"Key {i} has a time or value that is not a finite number.", nameof(keys));
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"Key {i} at {keys[i].Time} s does not come after key {i - 1} at {keys[i - 1].Time} s.", nameof(keys));
        }
        Interpolation = interpolation;
        this.keys = (Keyframe[])keys.Clone();
    }

    public CurveInterpolation Interpolation { get; }
    public int KeyCount => keys.Length;
    public Keyframe GetKey(int index) => keys[index];

    /// <summary>The time of the last key: how long the curve moves.</summary>
    public float Duration => keys[^1].Time;

    // ---- making curves ---------------------------------------------------------------------------------

    /// <summary>The same value at every time.</summary>
    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Step, new Keyframe(0f, value));

    /// <summary>Straight lines through the given (time, value) points.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] points) => new(CurveInterpolation.Linear, ToKeys(points));

    /// <summary>Values that jump at each key and hold until the next.</summary>
    public static AnimationCurve Step(params (float Time, float Value)[] points) => new(CurveInterpolation.Step, ToKeys(points));

    /// <summary>A switch: 1 while on, 0 while off, changing exactly at each key.</summary>
    public static AnimationCurve Switch(params (float Time, bool On)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].Time, points[i].On ? 1f : 0f);
        return new AnimationCurve(CurveInterpolation.Step, keys);
    }

    /// <summary>
    /// A smooth curve through the points. Inner keys take the slope between their neighbours; the first
    /// and last keys are flat, so the motion eases in and out.
    /// </summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var keys = ToKeys(points);
        for (int i = 1; i < keys.Length - 1; i++)
        {
            float slope = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
            keys[i] = keys[i] with { InTangent = slope, OutTangent = slope };
        }
        return new AnimationCurve(CurveInterpolation.Smooth, keys);
    }

    /// <summary>A curve through the points with the given interpolation (see <see cref="Step"/>, <see cref="Linear"/>, <see cref="Smooth"/>).</summary>
    public static AnimationCurve Through(CurveInterpolation interpolation, params (float Time, float Value)[] points) => interpolation switch
    {
        CurveInterpolation.Step => Step(points),
        CurveInterpolation.Linear => Linear(points),
        _ => Smooth(points),
    };

    // ---- sampling --------------------------------------------------------------------------------------

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time)) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;

        int next = FirstKeyAfter(time);
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return a.Value;
            case CurveInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
            default:
                float span = b.Time - a.Time;
                float s = (time - a.Time) / span;
                float s2 = s * s, s3 = s2 * s;
                return (2f * s3 - 3f * s2 + 1f) * a.Value
                     + (s3 - 2f * s2 + s) * span * a.OutTangent
                     + (-2f * s3 + 3f * s2) * b.Value
                     + (s3 - s2) * span * b.InTangent;
        }
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    /// <summary>Index of the first key later than <paramref name="time"/>; the caller guarantees one exists and is not key 0.</summary>
    private int FirstKeyAfter(float time)
    {
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (keys[mid].Time > time) high = mid;
            else low = mid + 1;
        }
        return low;
    }

    private static Keyframe[] ToKeys((float Time, float Value)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = new Keyframe(points[i].Time, points[i].Value);
        return keys;
    }
}
