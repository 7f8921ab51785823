namespace Touchline.Match;

/// <summary>The minute and both sides' goals of one competition's match, from kick-off until the next match is set up.</summary>
public sealed class LiveScore
{
    public int minute;
    public int clubGoals;
    public int opponentGoals;

    public void Reset() => Set(0, 0, 0);

    public void Set(int minute, int clubGoals, int opponentGoals) =>
        (this.minute, this.clubGoals, this.opponentGoals) = (minute, clubGoals, opponentGoals);

    /// <summary>The score furthest into its match, the first of equals: the one a match was played on since the scores were last reset.</summary>
    public static LiveScore Furthest(IEnumerable<LiveScore> scores)
    {
        LiveScore? furthest = null;
        foreach (var score in scores)
            if (furthest == null || score.minute > furthest.minute) furthest = score;
        return furthest ?? throw new ArgumentException("no score", nameof(scores));
    }
}
