using Touchline.Events;

namespace Touchline.Match.Statistics;

/// <summary>The statistics of the match followed last, for the career snapshot.</summary>
public sealed class MatchStatisticsState
{
    public int version { get; set; } = 1;
    /// <summary>Whether a match has kicked off; the rest means nothing without it.</summary>
    public bool kickedOff { get; set; }
    public MatchKind kind { get; set; }
    public int clubGoals { get; set; }
    public int opponentGoals { get; set; }
    public MatchStats stats { get; set; } = new();
}
