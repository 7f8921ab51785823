/*
 * Drives one league match by the platform timer, from the press that brings it up to the day after
 * it. The main action and the screen's button do the player's part, while advancing the timer
 * plays the minutes, so the assertions depend on the order of presses and waits.
 */
using Touchline.Match;

namespace Touchline.Tests.Match;

public class MatchClockTests
{
    [Fact]
    public void TheLeagueMatchRunsOneMinutePerTickToFullTimeAndHandsTheScreenBack()
    {
        using var test = new TestGame();
        test.Found();
        test.AdvanceTo(2);
        var match = test.game.MatchdayController;
        var button = test.game.TimeController.next;
        // At 30 minutes a second, 0.49 s holds 14 ticks (0.49 × 30 = 14.7), and with the minute at
        // kick-off the clock reads 15.
        match.matchspeed.value = 30;

        Assert.True(test.game.router.PressMainAction());
        button.Click();
        Assert.True(match.matchStarted);
        // The first minute ticks at kick-off, then one every 1/30 s.
        test.platform.timer.Advance(0.49);
        Assert.Equal(15, match.score.minute);
        Assert.Equal("15'", match.timer.text);
        // A second press neither restarts the clock nor adds a second one.
        button.Click();
        // In all 0.495 s have passed and the next tick is due at 0.5 s, so the minute must still
        // be 15; a second clock would have played its own first minute at the click.
        test.platform.timer.Advance(0.005);
        Assert.Equal(15, match.score.minute);

        test.platform.timer.Advance(10.0);
        Assert.Equal(MatchdayController.FullTime, match.score.minute);
        Assert.False(match.matchStarted);
        Assert.False(test.platform.timer.IsRunning(match, MatchdayController.TimerName));
        Assert.Equal(1, test.game.TimeController.matchday);
        Assert.Equal("Next", button.caption!.text);

        // After full time the first main action only leaves the match for the main menu; it takes
        // another press to move from day 2 to day 3.
        Assert.True(test.game.router.PressMainAction());
        Assert.True(test.game.Navigation.mainMenu.IsVisible);
        Assert.True(test.game.Navigation.staticUI.IsVisible);
        Assert.False(test.game.Navigation.matchdayView.IsVisible);

        test.game.router.PressMainAction();
        Assert.Equal(3, test.game.TimeController.day);
    }
}
