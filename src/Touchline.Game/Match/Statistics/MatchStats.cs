namespace Touchline.Match.Statistics;

/// <summary>One match's statistics for both sides, as the screens, the snapshot and the history book keep them.</summary>
public sealed class MatchStats
{
    public int clubShots { get; set; }
    public int opponentShots { get; set; }
    public int clubOnTarget { get; set; }
    public int opponentOnTarget { get; set; }
    public double clubExpected { get; set; }
    public double opponentExpected { get; set; }
    /// <summary>The club's share of the ball in percent; the opponent has the rest.</summary>
    public int clubPossession { get; set; } = 50;

    public MatchStats Copy() => (MatchStats)MemberwiseClone();

    /// <summary>What makes the figures impossible for a match with these goals; null when they are sound.</summary>
    public static string? Problem(MatchStats stats, int clubGoals, int opponentGoals)
    {
        if (stats.clubOnTarget < clubGoals || stats.opponentOnTarget < opponentGoals) return "fewer shots on target than goals";
        if (stats.clubShots < stats.clubOnTarget || stats.opponentShots < stats.opponentOnTarget) return "fewer shots than shots on target";
        if (!double.IsFinite(stats.clubExpected) || !double.IsFinite(stats.opponentExpected) || stats.clubExpected < 0 || stats.opponentExpected < 0)
            return "expected goals below 0 or not a number";
        return stats.clubPossession is < 0 or > 100 ? "possession is not a share" : null;
    }
}
