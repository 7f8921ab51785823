namespace Touchline.League.Records;

/// <summary>
/// A club's league season beyond its points: wins, draws, losses, goals and the form of its last results.
/// Plain and serialisable, so the career snapshot can keep it as it is.
/// </summary>
public sealed class ClubRecord
{
    public const int FormLength = 5;

    public string name { get; set; } = "";
    public int wins { get; set; }
    public int draws { get; set; }
    public int losses { get; set; }
    public int goalsFor { get; set; }
    public int goalsAgainst { get; set; }
    /// <summary>The points the club had when its last result was booked, to tell the next result by.</summary>
    public int lastPoints { get; set; }
    /// <summary>The last results, newest first, at most <see cref="FormLength"/>.</summary>
    public List<MatchResult> form { get; set; } = [];

    public int played => wins + draws + losses;
    public int goalDifference => goalsFor - goalsAgainst;

    public void Add(MatchResult result, int scored, int conceded)
    {
        switch (result)
        {
            case MatchResult.Win: wins++; break;
            case MatchResult.Draw: draws++; break;
            default: losses++; break;
        }
        goalsFor += scored;
        goalsAgainst += conceded;
        form.Insert(0, result);
        if (form.Count > FormLength) form.RemoveAt(FormLength);
    }

    public ClubRecord Copy() => new()
    {
        name = name,
        wins = wins,
        draws = draws,
        losses = losses,
        goalsFor = goalsFor,
        goalsAgainst = goalsAgainst,
        lastPoints = lastPoints,
        form = [.. form],
    };
}
