// Sampling of keyframed curves: each interpolation between keys, holding outside the keys, and the
// checks on keys that would make a curve ambiguous.

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>
/// Checks curves by themselves, without a world or a controller. Samples pairs a curve and a time
/// with the value worked out by hand, and EvaluateGivesTheInterpolatedValue runs once for each row.
/// The last test covers key lists the factories and the constructor must refuse.
/// </summary>
public class AnimationCurveTests
{
    /// <summary>
    /// The first string only labels a row. Smooth runs cubically between keys using their slopes:
    /// with flat ends, 0.25 gives 3 x 0.0625 - 2 x 0.015625 = 0.15625. An inner key takes the slope
    /// between its neighbours, here (3 - 0) / (2 - 0) = 1.5, which lowers the half-way value from
    /// 0.5 to 0.3125.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float> Samples => new()
    {
        { "linear before the first key", AnimationCurve.Linear((0, 0), (1, 2)), -1f, 0f },
        { "linear between keys", AnimationCurve.Linear((0, 0), (1, 2)), 0.25f, 0.5f },
        { "linear after the last key", AnimationCurve.Linear((0, 0), (1, 2)), 5f, 2f },
        { "linear in a later segment", AnimationCurve.Linear((0, 0), (1, 1), (3, -1)), 2f, 0f },
        { "step just before a key", AnimationCurve.Step((0, 1), (0.5f, 0), (1, 1)), 0.49f, 1f },
        { "step exactly at a key", AnimationCurve.Step((0, 1), (0.5f, 0), (1, 1)), 0.5f, 0f },
        { "switch off then on", AnimationCurve.Switch((0, false), (0.3f, true)), 0.31f, 1f },
        { "smooth eases out of a flat first key", AnimationCurve.Smooth((0, 0), (1, 1)), 0.25f, 0.15625f },
        { "smooth is symmetric half way", AnimationCurve.Smooth((0, 0), (1, 1)), 0.5f, 0.5f },
        { "smooth inner key takes its neighbours' slope", AnimationCurve.Smooth((0, 0), (1, 1), (2, 3)), 0.5f, 0.3125f },
        { "explicit tangents of a straight line", new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0)), 0.25f, 0.25f },
        { "constant", AnimationCurve.Constant(7f), 3f, 7f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void EvaluateGivesTheInterpolatedValue(string _, AnimationCurve curve, float time, float expected)
    {
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void KeysMustComeInIncreasingTimeOrder()
    {
        // Equal times are refused as well as falling ones, since two values at time 1 would leave
        // the result there undecided. A curve without keys has no value to give.
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear((0, 0), (1, 1), (1, 2)));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear((0.5f, 0), (0.2f, 1)));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(CurveInterpolation.Linear));
    }
}
