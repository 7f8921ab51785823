/*
 * Checks SeededRandomSource by drawing from known seeds, so a failing run fails the same way
 * again. Integer ranges exclude their top, float ranges include both ends, and a range with
 * nothing in it yields its bottom.
 */
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public class RandomSourceTests
{
    /// <summary>
    /// A top equal to the bottom, or below it as in (5, 4), returns min and must not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(-3, -3)]
    public void AnEmptyIntegerRangeGivesItsBottom(int min, int max) => Assert.Equal(min, new SeededRandomSource(1).Range(min, max));

    [Fact]
    public void IntegerRangesReachBothEndsButNeverTheTop()
    {
        var random = new SeededRandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10000; i++) seen.Add(random.Range(-30, 30));
        // Ten thousand draws over 60 possible values make a gap all but impossible. Set equality
        // also rejects 30 itself, which Range must never return.
        Assert.Equal(Enumerable.Range(-30, 60).ToHashSet(), seen);

        var wide = new SeededRandomSource(8);
        // The span of all ints does not fit in an int, so a plain max - min would overflow here.
        for (int i = 0; i < 1000; i++) Assert.InRange(wide.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void FloatRangesStayInsideTheirInclusiveEnds()
    {
        var random = new SeededRandomSource(9);
        float low = 1, high = 0;
        for (int i = 0; i < 100000; i++)
        {
            float value = random.Range(0.6f, 1.1f);
            Assert.InRange(value, 0.6f, 1.1f);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }
        // Bounds alone would pass for a constant, so the draws must also come within about 0.001
        // of each end.
        Assert.True(low < 0.601f && high > 1.099f);
        Assert.Equal(3f, new SeededRandomSource(1).Range(3f, 3f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var a = new SeededRandomSource(123);
        var b = new SeededRandomSource(123);
        var c = new SeededRandomSource(124);
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray());
    }
}
