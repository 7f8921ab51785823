using Touchline.Composition;
using Touchline.Core;
using Touchline.League;
using Touchline.Platform;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// The bounds a save of this game's configuration keeps to: the squad layout, the facilities' starting prices, the
/// size of each division and of its table, and the longest name each kind of record can carry.
/// </summary>
/// <param name="positionCounts">Goalkeepers, defenders, midfielders and attackers of the squad layout.</param>
/// <param name="facilityPrices">The price of each facility's first level; each level bought doubles it.</param>
/// <param name="clubsPerDivision">How many other clubs each division holds, top division first.</param>
/// <param name="clubNameLength">The most characters the creation screen's name field takes.</param>
/// <param name="otherClubNameLength">The longest name of another club, from the configured clubs.</param>
/// <param name="playerNameLength">The longest first name, a blank and the longest last name.</param>
public sealed record SaveLimits(int[] positionCounts, long[] facilityPrices, int[] clubsPerDivision, int tableRows,
    int clubNameLength, int otherClubNameLength, int playerNameLength)
{
    /// <summary>A season takes a player hours; no career comes near this, and counts bounded by it stay far from overflow.</summary>
    public const int MaxSeason = 10000;

    /// <summary>League, cup and European matches of one season: 46 league fixtures, 8 cup rounds, 13 European matches.</summary>
    public const int MaxMatchesPerSeason = 67;

    /// <summary>A player scores at most once a minute, and a match lasts at most 120 minutes.</summary>
    public const int MaxGoalsPerMatch = 120;

    /// <summary>The texts of a facility come with the game; this bounds what a file may put there.</summary>
    public const int MaxFacilityText = 300;

    /// <summary>The limits of the game being played, read from its layout and configuration.</summary>
    public static SaveLimits Of(SquadManagement squad, GameConfig config, LeagueTable table, GameInitalization init)
    {
        return new SaveLimits(
            [squad.numGK, squad.numDEF, squad.numMID, squad.numATT],
            [.. config.facilities.Select(f => f.price)],
            [.. Enumerable.Range(0, 4).Select(d => config.clubs.Count(c => (int)c.league == d))],
            table.views.Length,
            init.clubNameInput.maxLength,
            config.clubs.Length == 0 ? 0 : config.clubs.Max(c => c.name.Length),
            Longest(squad.voornamen) + 1 + Longest(squad.achternamen));
    }

    private static int Longest(string[] names) => names.Length == 0 ? 0 : names.Max(n => n.Length);
}
