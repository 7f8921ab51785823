namespace Touchline.Story;

/// <summary>One finished season of the club, as the history book keeps it.</summary>
public sealed class SeasonRow
{
    public int season;
    public int division;
    public int place;
    public int points;
    public int wins;
    public int draws;
    public int losses;
    public int goalsFor;
    public int goalsAgainst;
    /// <summary>The cup line of the season summary: "Round 3", "Final", "WINNER".</summary>
    public string cup = "";
    /// <summary>The European run, such as "CL Quarter-final", or the empty text for a season out of Europe.</summary>
    public string europe = "";
    public long prizeMoney;
    /// <summary>The budget after the prize money.</summary>
    public long budget;
    public string topScorer = "";
    public int topScorerGoals;
    public string mostGames = "";
    public int mostGamesCount;
    /// <summary>The division of the season after: lower is a promotion, higher a relegation.</summary>
    public int nextDivision;

    public bool Title => place == 1;
    public bool Promoted => nextDivision < division;
    public bool Relegated => nextDivision > division;
    public bool CupWon => cup == Season.SeasonController.Winner;
    public bool EuropeWon => europe.EndsWith(Season.SeasonController.Winner, StringComparison.Ordinal);
}
