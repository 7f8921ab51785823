using Touchline.Match;

namespace Touchline.Platform;

/// <summary>
/// Plays a headless game the way a player would: the main Next button, the match button, the timer run to full
/// time. Used by the screenshot scenes, the benchmarks and the simulator.
/// </summary>
public sealed class ScriptedPlayer(GameContext game)
{
    /// <summary>Presses Next until the league match screen shows; false when the league season ends first.</summary>
    public bool AdvanceToLeagueMatch()
    {
        var nav = game.Navigation;
        while (!nav.matchdayView.shown)
        {
            if (game.TimeController.seasonOver) return false;
            nav.next.Click();
        }
        return true;
    }

    /// <summary>Starts the shown league match and lets the timer run the given number of minutes.</summary>
    public void PlayMinutes(int minutes)
    {
        var match = game.MatchdayController;
        if (!match.matchStarted) game.TimeController.next.Click();
        // Half a tick of slack keeps the last wanted minute clear of rounding in the timer's sums.
        game.platform.timer.Advance((minutes - 0.5) / match.matchspeed.value);
    }

    /// <summary>Plays the shown league match to full time and presses Next back to the main menu.</summary>
    public void FinishLeagueMatch()
    {
        PlayMinutes(MatchdayController.FullTime + 1);
        game.TimeController.next.Click();
    }

    /// <summary>Plays the next league matchdays; false when the league season ended first.</summary>
    public bool PlayLeagueMatchdays(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!AdvanceToLeagueMatch()) return false;
            FinishLeagueMatch();
        }
        return true;
    }

    /// <summary>Plays every remaining league fixture, then presses Next until the new season has begun.</summary>
    public void PlaySeason()
    {
        int season = game.SeasonController.season;
        while (AdvanceToLeagueMatch()) FinishLeagueMatch();
        while (game.SeasonController.season == season) game.Navigation.next.Click();
    }
}
