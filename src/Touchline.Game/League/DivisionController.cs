using Touchline.Composition;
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

    public override void Prepare()
    {
        SetTeamRatings();
        SetClubsToLeague();
    }

    /// <summary>The name shown for a division number, or null outside 1 to 4.</summary>
    public static string? DivisionName(int division) => division switch
    {
        1 => "Premier League",
        2 => "EFL Championship",
        3 => "EFL League One",
        4 => "EFL League Two",
        _ => null,
    };

    /// <summary>The clubs of a division number (1 to 4), or null for any other number.</summary>
    public List<Club>? DivisionClubs(int division) => division switch
    {
        1 => premierLeagueClubs,
        2 => championshipClubs,
        3 => leagueOneClubs,
        4 => leagueTwoClubs,
        _ => null,
    };

    // Strength falls with the position in the configured list, whatever the division.
    private void SetTeamRatings()
    {
        for (int i = 0; i < clubs.Length; i++) clubs[i].clubRating = 1155 - 8 * i;
    }

    public void SetClubsToLeague()
    {
        premierLeagueClubs.Clear();
        championshipClubs.Clear();
        leagueOneClubs.Clear();
        leagueTwoClubs.Clear();
        foreach (var club in clubs)
        {
            var list = club.league switch
            {
                Core.League.Premier => premierLeagueClubs,
                Core.League.Champ => championshipClubs,
                Core.League.One => leagueOneClubs,
                Core.League.Two => leagueTwoClubs,
                _ => null,
            };
            list?.Add(club);
        }
    }
}
