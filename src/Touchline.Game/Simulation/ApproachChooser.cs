using Touchline.Composition;
using Touchline.Match;
using Touchline.Platform.Ui;
using Touchline.Team;

namespace Touchline.Simulation;

/// <summary>
/// Before a kick-off, presses the approach whose shown chances promise the best goal difference a minute: what a
/// player reads off the strip by pressing each approach in turn.
/// </summary>
public sealed class ApproachChooser(GameContext game)
{
    private static readonly Approach[] Choices = [Approach.Defensive, Approach.Balanced, Approach.Attacking];

    public void BeforeKickOff()
    {
        var (screen, match) = ShownMatch();
        if (match == null || screen == null) return;
        var best = Approach.Balanced;
        float bestMargin = float.NegativeInfinity;
        foreach (var choice in Choices)
        {
            var (club, opponent) = MinuteOfPlay.Chances(match, ApproachRules.Multipliers(choice));
            if (club - opponent <= bestMargin) continue;
            bestMargin = club - opponent;
            best = choice;
        }
        Press(screen, best);
    }

    /// <summary>Before a kick-off, presses the same approach whatever the chances.</summary>
    public void Always(Approach approach)
    {
        var (screen, match) = ShownMatch();
        if (match != null && screen != null) Press(screen, approach);
    }

    private void Press(Screen screen, Approach approach)
    {
        if (game.layout.root.FindNamed(screen.name + "-approach-" + approach.ToString().ToLowerInvariant()) is ButtonView button) button.Click();
    }

    private (Screen?, ILiveMatch?) ShownMatch()
    {
        var league = game.MatchdayController;
        if (game.Navigation.matchdayView.shown)
            return league.matchIndex >= 0 && league.matchIndex < league.strength.Count ? (game.Navigation.matchdayView, league) : (null, null);
        var cup = game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown && c.HasMatchToPlay);
        return cup == null ? (null, null) : (cup.MatchScreen, cup);
    }
}
