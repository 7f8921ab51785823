using Touchline.Cups;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Composition;

/// <summary>
/// Plays a headless game the way a player would: the main Next button, the match buttons, the timer run to full
/// time, a frame after every press. Used by the screenshot scenes, the benchmarks, the tests and the simulator.
/// </summary>
public sealed class ScriptedPlayer(GameContext game)
{
    // Far more days than lie between two league matches or after the last one, so a script that never gets
    // there fails instead of hanging.
    private const int MaxDaysToAMatch = 20;
    private const int MaxDaysToSeasonEnd = 40;
    private const int MaxMatchSeconds = 600;
    // Half-minute steps through extra time, twice over.
    private const int MaxMatchSteps = 4 * CupStyleMatch.ExtraTimeEnd;
    // A step is a press of Next or a whole match; a day takes at most two, and a season's last match day is below 100.
    private const int MaxStepsInASeason = 200;

    /// <summary>What the player does on the main menu before each press of Next, such as signing players.</summary>
    public Action? beforeEachDay;

    /// <summary>
    /// Presses Next until the league match screen shows, playing any cup or European match on the way through its
    /// own button; false when the league season is over first.
    /// </summary>
    public bool AdvanceToLeagueMatch()
    {
        var nav = game.Navigation;
        for (int day = 0; !nav.matchdayView.shown; day++)
        {
            if (game.TimeController.seasonOver) return false;
            if (day == MaxDaysToAMatch) throw new InvalidOperationException("no league match within " + MaxDaysToAMatch + " days");
            PlayDay();
        }
        return true;
    }

    /// <summary>
    /// Plays on as a player would, every league, cup and European match on the way, until the condition holds;
    /// throws when the season ends first.
    /// </summary>
    public void PlayUntil(Func<bool> arrived, string what)
    {
        var nav = game.Navigation;
        for (int step = 0; !arrived(); step++)
        {
            if (step == MaxStepsInASeason) throw new InvalidOperationException("no " + what + " within " + MaxStepsInASeason + " presses and matches");
            if (nav.seasonOverview.shown) throw new InvalidOperationException("the season ended before a " + what);
            if (nav.matchdayView.shown) FinishLeagueMatch();
            else PlayDay();
        }
    }

    /// <summary>Fills the creation screen and presses its confirm button.</summary>
    public void FoundClub(string name, string swatchName, float budgetSlider)
    {
        FillCreation(name, swatchName, budgetSlider);
        Press((ButtonView)game.GameInitalization.buttonColor);
    }

    /// <summary>Types the name, presses the colour's swatch and slides the budget.</summary>
    public void FillCreation(string name, string swatchName, float budgetSlider)
    {
        game.GameInitalization.clubNameInput.Type(name);
        Press((ButtonView)Named(swatchName));
        game.MoneyController.slider.value = budgetSlider;
    }

    /// <summary>Plays the cup or European match on screen, leaves the season overview, or else presses Next for the next day.</summary>
    private void PlayDay()
    {
        if (OtherMatchShown() is { } other) PlayMatch(other.MatchButton, () => other.matchStarted);
        else if (game.Navigation.seasonOverview.shown) Press((ButtonView)Named(SeasonOverviewBuilder.ContinueButtonName));
        else
        {
            beforeEachDay?.Invoke();
            Press(game.Navigation.next);
        }
    }

    private View Named(string name) => game.layout.root.FindNamed(name) ?? throw new InvalidOperationException("no element " + name);

    private CupStyleMatch? OtherMatchShown() => game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown);

    /// <summary>Starts the shown league match if it is not running and lets the timer run the given minutes.</summary>
    public void PlayMinutes(int minutes)
    {
        var match = game.MatchdayController;
        int until = match.score.minute + minutes;
        PlayMinutes(game.TimeController.next, () => match.matchStarted, () => match.score.minute >= until);
    }

    /// <summary>Starts the shown match with its button unless it runs, then lets the timer run until the condition holds or the match is over.</summary>
    public void PlayMinutes(ButtonView button, Func<bool> running, Func<bool> stop)
    {
        var match = game.MatchdayController;
        if (!running()) Press(button);
        // Half-minute steps: never two ticks at once, whatever the rounding in the timer's sums.
        for (int step = 0; running() && !stop(); step++)
        {
            if (step == MaxMatchSteps) throw new InvalidOperationException("a match still running after " + step + " half-minute steps");
            game.platform.timer.Advance(0.5 / match.matchspeed.value);
        }
    }

    /// <summary>Plays the shown league match to full time and presses Next back to the main menu.</summary>
    public void FinishLeagueMatch() => PlayMatch(game.TimeController.next, () => game.MatchdayController.matchStarted);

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
        PlayLeagueFixtures();
        PlayToSeasonEnd();
    }

    /// <summary>Plays every remaining league fixture of the season, and the cup and European matches between them.</summary>
    public void PlayLeagueFixtures()
    {
        while (AdvanceToLeagueMatch()) FinishLeagueMatch();
    }

    /// <summary>Presses on until the season end has run; its overview is then on screen.</summary>
    public void PlayToSeasonEnd()
    {
        int season = game.SeasonController.season;
        for (int day = 0; game.SeasonController.season == season; day++)
        {
            if (day == MaxDaysToSeasonEnd) throw new InvalidOperationException("no season end within " + MaxDaysToSeasonEnd + " days");
            PlayDay();
        }
    }

    /// <summary>Start match (unless it runs already), the timer until the match is over, then Next.</summary>
    private void PlayMatch(ButtonView button, Func<bool> running)
    {
        if (!running()) Press(button);
        for (int second = 0; running(); second++)
        {
            if (second == MaxMatchSeconds) throw new InvalidOperationException("a match still running after " + MaxMatchSeconds + " s");
            game.platform.timer.Advance(1);
        }
        game.Frame();
        Press(button);
    }

    /// <summary>Clicks the button and shows a frame, as a player's click would be followed by one.</summary>
    public void Press(ButtonView button)
    {
        button.Click();
        game.Frame();
    }
}
