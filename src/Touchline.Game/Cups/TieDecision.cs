namespace Touchline.Cups;

/// <summary>How a two-legged tie stands after its second leg, from the goals of both legs.</summary>
public static class TieDecision
{
    /// <summary>Aggregate first, then away goals; level on both goes to extra time, or after it to penalties.</summary>
    public static TieOutcome Decide(int teamHome, int teamAway, int oppHome, int oppAway, bool extraTimePlayed)
    {
        int team = teamHome + teamAway, opp = oppHome + oppAway;
        if (team != opp) return team > opp ? TieOutcome.Through : TieOutcome.Eliminated;
        if (teamAway != oppAway) return teamAway > oppAway ? TieOutcome.Through : TieOutcome.Eliminated;
        return extraTimePlayed ? TieOutcome.Penalties : TieOutcome.ExtraTime;
    }
}
