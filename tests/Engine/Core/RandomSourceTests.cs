/*
 * Checks that the random source is repeatable from its seed and keeps to its ranges: integers
 * exclude the upper bound, floats may reach it.
 */
namespace Tindlewick.Engine.Tests.Core;

public sealed class RandomSourceTests
{
    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    [Fact]
    public void IntegersComeFromTheHalfOpenRangeAndReachEveryValue()
    {
        var r = new RandomSource(7);
        var seen = new bool[5];
        // With five possible values, missing one in 2000 draws is next to impossible, and the
        // fixed seed makes each run alike.
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen[v + 2] = true;
        }
        Assert.All(seen, Assert.True);
        // Equal bounds give that bound instead of failing.
        Assert.Equal(4, r.Range(4, 4));
    }

    [Fact]
    public void FloatsComeFromTheClosedRange()
    {
        var r = new RandomSource(3);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            float v = r.Range(1f, 2f);
            Assert.InRange(v, 1f, 2f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        Assert.True(min < 1.001f && max > 1.999f);
    }
}
