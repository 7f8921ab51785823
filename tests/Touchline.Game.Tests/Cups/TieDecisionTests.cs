using Touchline.Cups;

namespace Touchline.Tests.Cups;

public class TieDecisionTests
{
    [Theory]
    // First leg at home (teamHome, oppAway), second leg away (teamAway, oppHome).
    // 1-0 then 0-1: level on both counts, extra time, and after a goalless extra time penalties.
    [InlineData(1, 0, 1, 0, false, TieOutcome.ExtraTime)]
    [InlineData(1, 0, 1, 0, true, TieOutcome.Penalties)]
    // 0-1 then 1-0 is level at 90; a second away goal in extra time puts the club through.
    [InlineData(0, 1, 0, 1, false, TieOutcome.ExtraTime)]
    [InlineData(0, 2, 0, 1, true, TieOutcome.Through)]
    // 1-2 then 1-0: 2-2, one away goal against two.
    [InlineData(1, 1, 0, 2, false, TieOutcome.Eliminated)]
    [InlineData(2, 1, 0, 1, false, TieOutcome.Through)]
    // The aggregate beats away goals: more away goals do not save a lower total.
    [InlineData(0, 2, 3, 0, false, TieOutcome.Eliminated)]
    [InlineData(3, 0, 0, 2, false, TieOutcome.Through)]
    // After extra time a lower total is out as well.
    [InlineData(0, 0, 1, 0, true, TieOutcome.Eliminated)]
    // Level totals: the away goals decide, either way, in regular and in extra time.
    [InlineData(0, 2, 2, 0, false, TieOutcome.Through)]
    [InlineData(2, 0, 0, 2, false, TieOutcome.Eliminated)]
    [InlineData(2, 2, 1, 3, true, TieOutcome.Eliminated)]
    [InlineData(0, 0, 0, 0, false, TieOutcome.ExtraTime)]
    [InlineData(2, 2, 2, 2, true, TieOutcome.Penalties)]
    public void ATieGoesOnAggregateThenAwayGoalsThenToExtraTimeAndPenalties(int teamHome, int teamAway, int oppHome, int oppAway,
        bool extraTimePlayed, TieOutcome expected) =>
        Assert.Equal(expected, TieDecision.Decide(teamHome, teamAway, oppHome, oppAway, extraTimePlayed));
}
