/*
 * Holds the clock of a league match and checks that holding it changes nothing but the waiting.
 * The same first match is played twice, once straight through and once paused at minute 30, and
 * the two final scores are compared. Outside a match the pause must refuse to switch on.
 */
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Match.Pause;

public class MatchPauseTests
{
    /// <summary>Plays the first league match to full time, holding the clock at minute 30 for a while when asked.</summary>
    private static (int club, int opponent, int minuteWhileHeld, string status) PlayFirstMatch(bool pause)
    {
        using var test = new TestGame();
        test.Found();
        Assert.True(test.AdvanceToLeagueMatch());
        var match = test.game.MatchdayController;
        match.matchspeed.value = 30;
        test.game.TimeController.next.Click();
        // Half a tick short of one second: the minute at kick-off and 29 ticks make 30, and the
        // pause falls clearly between two ticks.
        test.platform.timer.Advance(29.5 / 30);
        int held = -1;
        string status = "";
        if (pause)
        {
            Assert.Equal(30, match.score.minute);
            test.Named<ButtonView>("league-match-pause").Click();
            // A minute of waiting at 30 ticks a second would finish the match many times over, so
            // a clock still at 30 has really stopped.
            test.platform.timer.Advance(60);
            test.game.Frame();
            held = match.score.minute;
            status = test.Named<TextLabel>("league-match-status").text;
            Assert.Equal("Resume", test.Named<ButtonView>("league-match-pause").caption!.text);
            test.game.MatchPause.Toggle();
            Assert.False(test.game.MatchPause.IsPaused);
        }
        // The 60 minutes left take two seconds, so ten are enough for both the held and the unheld
        // run.
        test.platform.timer.Advance(10);
        Assert.False(match.matchStarted);
        return (match.score.clubGoals, match.score.opponentGoals, held, status);
    }

    [Fact]
    public void AHeldClockPlaysNoMinuteSaysPausedAndTheMatchEndsAsUnheld()
    {
        var unheld = PlayFirstMatch(pause: false);
        var held = PlayFirstMatch(pause: true);
        Assert.Equal(30, held.minuteWhileHeld);
        Assert.Equal(MatchFeedPanel.PausedText, held.status);
        Assert.Equal((unheld.club, unheld.opponent), (held.club, held.opponent));
    }

    [Fact]
    public void BetweenMatchesThereIsNothingToPause()
    {
        using var test = new TestGame();
        test.Found();
        var pause = test.game.MatchPause;
        Assert.False(pause.CanPause);
        pause.Toggle();
        Assert.False(pause.IsPaused);
    }
}
