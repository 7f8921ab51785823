namespace Touchline.Match.Feed;

/// <summary>
/// Who plays today's match, as the feed and the scoreboard name them: both clubs, the venue, the club's eleven
/// average, the opponent's strength per player (the scale the chances use) and, in a second leg, the first leg.
/// </summary>
public sealed record MatchSides(
    Events.MatchKind kind,
    string club,
    string opponent,
    bool clubAtHome,
    float elevenAverage,
    int opponentPerPlayer,
    TieSoFar? firstLeg)
{
    /// <summary>The competition's name when this is its final ("FA Cup", "Champions League"); null for any other match.</summary>
    public string? finalOf { get; init; }

    /// <summary>The opponent's last league results as of kick-off, newest first; empty for a club outside the division's table.</summary>
    public IReadOnlyList<League.Records.MatchResult> opponentForm { get; init; } = [];

    public string HomeName => clubAtHome ? club : opponent;
    public string AwayName => clubAtHome ? opponent : club;

    /// <summary>"Home 1-2 Away" with the club's and the opponent's goals put on their sides.</summary>
    public string Scoreline(int clubGoals, int opponentGoals) =>
        HomeName + " " + Score(clubGoals, opponentGoals) + " " + AwayName;

    /// <summary>"1-2", the home side's goals first.</summary>
    public string Score(int clubGoals, int opponentGoals) =>
        clubAtHome ? clubGoals + "-" + opponentGoals : opponentGoals + "-" + clubGoals;
}
