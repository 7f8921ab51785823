using Touchline.Cups;
using Touchline.Match;

namespace Touchline.Screens;

/// <summary>
/// A match the player stepped back from before kick-off stays next: the menu's Next shows its screen again
/// and the day does not move on.
/// </summary>
public sealed class MatchBeforeKickOff(Navigation nav, MatchdayController league, CupMatches cup, ChampionsLeagueManager cl, EuropaLeagueController el)
{
    /// <summary>Shows the waiting match's screen again; false when no match waits and the day may go on.</summary>
    public bool TryResume()
    {
        if (!nav.mainMenu.shown || nav.leftBeforeKickOff is not { } left) return false;
        bool waiting = left == nav.matchdayView ? league.teamSelected && !league.matchStarted
            : Waiting(left == nav.cupMatchdayView ? cup : left == nav.CLMatchdayView ? cl : el);
        return waiting ? nav.ReturnToLeftMatch() : nav.ForgetLeftMatch();
    }

    private static bool Waiting(CupStyleMatch competition) => competition.teamSelected && !competition.matchStarted;
}
