namespace Touchline.League.Records;

/// <summary>Everything the league records keep, as plain data for the career snapshot.</summary>
public sealed class ClubRecordsState
{
    public int version { get; set; } = 1;
    /// <summary>The other clubs of the table, by name.</summary>
    public List<ClubRecord> clubs { get; set; } = [];
    /// <summary>The own club's results; its wins, draws, losses and goals are the season record's.</summary>
    public List<MatchResult> ownForm { get; set; } = [];
}
