using Touchline.Core;

namespace Touchline.Persistence;

/// <summary>
/// What a season save or a career snapshot says about the divisions, the table, the own record and the squad,
/// gathered so that both are held to the same rules by <see cref="CareerStateCheck"/>. What a file does not hold
/// stays null (the save holds no table) and its rules are skipped.
/// </summary>
public sealed class CareerFacts
{
    public string? clubName;
    /// <summary>The own club's division, 1 for the top one.</summary>
    public int division;
    /// <summary>Every other club, each once, with the league it plays in.</summary>
    public IReadOnlyList<Club>? clubs;
    /// <summary>The clubs of each division as the file lists them, top first; null when the file derives them from the clubs' leagues.</summary>
    public IReadOnlyList<IReadOnlyList<Club>>? divisions;
    /// <summary>The table's rows in their order; null when the file holds no table.</summary>
    public IReadOnlyList<Club>? table;
    /// <summary>The own club's row of the table, or null before it has one.</summary>
    public Club? ownRow;
    /// <summary>Whether the next frame adds the own club's row, as after a load or a founding.</summary>
    public bool ownRowToCome;
    /// <summary>The own club's league record this season; a season save is written before its first match, so all zero.</summary>
    public int points, wins, draws, losses;
    /// <summary>Whether the calendar has reached the day of the first league match; null when the file does not say.</summary>
    public bool? firstMatchDayReached;
    public IReadOnlyList<Player>? squad;

    public int LeagueMatchesPlayed => wins + draws + losses;

    /// <summary>Whether every part the rules need was gathered.</summary>
    public bool Complete => clubName != null && clubs != null && squad != null;
}
