namespace Touchline.Match.Feed;

/// <summary>
/// The goals of a two-legged tie so far, counted like the competition counts them: the club's goals at home
/// and away, the opponent's at its home and away.
/// </summary>
public readonly record struct TieSoFar(int teamHome, int teamAway, int oppHome, int oppAway)
{
    public int Club => teamHome + teamAway;
    public int Opponent => oppHome + oppAway;

    /// <summary>The tie with one more goal of the club (or of the opponent) in a match the club plays at home or away.</summary>
    public TieSoFar WithGoal(bool byClub, bool clubAtHome) => (byClub, clubAtHome) switch
    {
        (true, true) => this with { teamHome = teamHome + 1 },
        (true, false) => this with { teamAway = teamAway + 1 },
        (false, true) => this with { oppAway = oppAway + 1 },
        (false, false) => this with { oppHome = oppHome + 1 },
    };
}
