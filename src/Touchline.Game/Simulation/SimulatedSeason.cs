namespace Touchline.Simulation;

/// <summary>One finished season of a simulated club: the league finish, the money after the season end, the cup and Europe.</summary>
public sealed record SimulatedSeason(
    int season,
    int division,
    int place,
    int points,
    int wins,
    int draws,
    int losses,
    int goalsFor,
    int goalsAgainst,
    long budget,
    string cup,
    string europe,
    int nextDivision,
    int tableSize);
