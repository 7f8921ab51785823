/*
 * Checks RepeatingTimer by moving its clock by hand with Advance, so no test waits on real time.
 * Callbacks are kept under an owner and a name, and the tests look at the order of ticks,
 * cancelling, replacing, holding and bad numbers.
 */
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public class RepeatingTimerTests
{
    [Fact]
    public void AdvanceFiresEveryDueTickInTimeOrder()
    {
        var timer = new RepeatingTimer();
        var owner = new object();
        var fired = new List<(string, double)>();
        timer.Start(owner, "fast", () => fired.Add(("fast", timer.time)), 0, 0.25);
        timer.Start(owner, "slow", () => fired.Add(("slow", timer.time)), 0.5, 1);

        timer.Advance(1.0);

        // The clock shows each tick's own due time during the callback, not the end of the
        // advance. A tick due exactly at the end still fires, and at 0.5 the callback started
        // first goes first.
        Assert.Equal([("fast", 0), ("fast", 0.25), ("fast", 0.5), ("slow", 0.5), ("fast", 0.75), ("fast", 1.0)], fired);
    }

    [Fact]
    public void ATickCanCancelItselfAndRestartingReplaces()
    {
        var timer = new RepeatingTimer();
        var owner = new object();
        int count = 0;
        // The third tick cancels the callback from inside itself, so the rest of the ten seconds
        // adds nothing.
        timer.Start(owner, "match", () => { if (++count == 3) timer.Cancel(owner, "match"); }, 0, 0.1);
        timer.Advance(10);
        Assert.Equal(3, count);
        Assert.False(timer.IsRunning(owner, "match"));

        timer.Start(owner, "match", () => count += 10, 0, 1);
        // The second start under the same owner and name discards the first, so only 100 is added
        // to the 3. Its next tick is due after a second, beyond the half second advanced.
        timer.Start(owner, "match", () => count += 100, 0, 1);
        Assert.True(timer.IsRunning(owner, "match"));
        Assert.False(timer.IsRunning(new object(), "match"));
        timer.Advance(0.5);
        Assert.Equal(103, count);
    }

    [Fact]
    public void AHeldCallbackWaitsAndGoesOnWithTheTimeItHadLeft()
    {
        var timer = new RepeatingTimer();
        var owner = new object();
        var fired = new List<double>();
        timer.Start(owner, "match", () => fired.Add(timer.time), 0, 1);
        timer.Start(owner, "other", () => { }, 0, 1);
        timer.Advance(0.25);
        // The next tick was due at 1 and the clock is at 0.25, so 0.75 is left. After five held
        // seconds the clock is at 5.25, and the tick comes at 6.
        timer.SetHeld(owner, "match", true);
        // Holding twice keeps the first time left.
        timer.SetHeld(owner, "match", true);
        Assert.True(timer.IsHeld(owner, "match"));
        Assert.False(timer.IsHeld(owner, "other"));
        timer.Advance(5);
        timer.SetHeld(owner, "match", false);
        timer.Advance(1);
        Assert.Equal([0, 6], fired);
        Assert.False(timer.IsHeld(owner, "match"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void NonsenseAdvancesAndPeriodsNeverSpin(double seconds)
    {
        var timer = new RepeatingTimer();
        int count = 0;
        timer.Start(this, "tick", () => count++, 0, seconds);
        // The bad advance must neither hang nor move the clock. The later 2.5 seconds then give
        // ticks at 0, 1 and 2, which fits a bad period being replaced by one second.
        timer.Advance(seconds);
        timer.Advance(2.5);
        Assert.Equal(3, count);
    }
}
