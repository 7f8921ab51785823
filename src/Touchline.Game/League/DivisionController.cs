using Touchline.Core;
using Touchline.Platform;

namespace Touchline.League;

/// <summary>Every other club of the four divisions and the division the own club plays in (1 = top).</summary>
public sealed class DivisionController : Controller
{
    public int currentDivision = 4;
    public Club[] clubs = [];
    public List<Club> premierLeagueClubs = [];
    public List<Club> championshipClubs = [];
    public List<Club> leagueOneClubs = [];
    public List<Club> leagueTwoClubs = [];

    /// <summary>The name shown for a division number, or null outside 1 to 4.</summary>
    public static string? DivisionName(int division) => division switch
    {
        1 => "Premier League",
        2 => "EFL Championship",
        3 => "EFL League One",
        4 => "EFL League Two",
        _ => null,
    };
}
