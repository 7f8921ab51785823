/*
 * Plays one simulated season for each of several manager strategies and checks that each kept to
 * its own rule on approach, squad size, buying and facilities. SeasonSimulator runs the season
 * headless in a temporary folder, and the test then inspects the game it leaves behind. The other
 * tests need no game: one fixes the command names, the other feeds a handmade career to
 * ManagerFigures.
 */
using Touchline.Difficulty;
using Touchline.Platform;
using Touchline.Simulation;
using Touchline.Squad;
using Touchline.Team;

namespace Touchline.Tests.Simulation;

public sealed class SensibleManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder, and Dispose
    /// removes it with whatever the simulator saved there.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Theory]
    [InlineData(SimulatedManager.Sensible, 3UL)]
    [InlineData(SimulatedManager.SellDown, 3UL)]
    [InlineData(SimulatedManager.AlwaysAttacking, 3UL)]
    [InlineData(SimulatedManager.NeverBuying, 3UL)]
    [InlineData(SimulatedManager.Bench18, 3UL)]
    [InlineData(SimulatedManager.SensibleFacilities, 3UL)]
    public void TheSensibleManagersChooseAnApproachAndKeepTheirSquadsSize(SimulatedManager manager, ulong seed)
    {
        var simulator = new SeasonSimulator(PlatformServices.Headless(seed, directory), difficulty: DifficultyLevel.Normal, manager: manager);
        // Taken before the season is played, as the reference for the manager that never buys.
        var starting = simulator.Game.SquadManagement.players.Where(SquadSlot.IsFilled).Select(p => p.playerName).ToHashSet();
        var season = simulator.PlaySeason();
        var game = simulator.Game;
        if (manager == SimulatedManager.AlwaysAttacking) Assert.Equal(Approach.Attacking, game.MatchApproach.current);
        // Choosing by the shown chances, the goal difference a minute is never best at the rules' own chances.
        else Assert.NotEqual(Approach.Balanced, game.MatchApproach.current);
        var players = game.SquadManagement.players;
        foreach (var position in Positions.All)
        {
            // A position may keep the larger of two numbers, the sale minimum and its places in
            // the formation: with a minimum of 3 and 4 places, 4 players may stay.
            int filled = SquadSlot.CountFilled(players, position);
            if (manager == SimulatedManager.SellDown)
                Assert.True(filled <= Math.Max(game.ClubDifficulty.SaleMinimums.MustKeep(position), Formation.PlacesOf(position).Count()), position + ": " + filled);
        }
        // The upper bound is the strategy's rule; the lower one makes sure that selling still
        // leaves a full formation.
        if (manager == SimulatedManager.Bench18) Assert.InRange(SquadSlot.CountFilled(players), Formation.Places, 18);
        // The first argument is the larger set: players may have left, but a name that was not
        // there at the start fails the check.
        if (manager == SimulatedManager.NeverBuying) Assert.Subset(starting, players.Where(SquadSlot.IsFilled).Select(p => p.playerName).ToHashSet());
        // The plan builds the stadium first and leaves its reserve for the next window.
        if (manager == SimulatedManager.SensibleFacilities) Assert.InRange(game.UpgradeManager.upgrades[3].level, 1, 5);
        else Assert.All(game.UpgradeManager.upgrades, u => Assert.Equal(0, u.level));
        Assert.True(season.budget >= 0);
    }

    [Fact]
    public void TheCommandNamesSplitWordsAndNumbers()
    {
        // The order is compared too. A number is split off like a word, so Bench18 becomes
        // bench-18.
        Assert.Equal(["filler", "best-eleven", "trader", "sensible", "sell-down", "always-attacking", "never-buying", "bench-18", "sensible-facilities"], SeasonSimulator.ManagerNames);
    }

    [Fact]
    public void TheFiguresCountPromotionsAndTheTopDivisionFromTheFirstSeason()
    {
        // Up after season 2, into the top division after season 8, its title in season 10.
        int[] divisions = [4, 4, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1];
        // Each season's next division is the following entry, and the last one stays in division
        // 1. Only index 9, season 10, finishes first, and only the first season has 20 wins.
        var career = Enumerable.Range(0, divisions.Length).Select(i => new SimulatedSeason(i + 1, divisions[i], i == 9 ? 1 : 10, 0,
            i == 0 ? 20 : 0, 0, 0, 0, 0, 0, "-", "-", i + 1 < divisions.Length ? divisions[i + 1] : 1, 24)).ToList();
        Assert.True(ManagerFigures.PromotedWithin(career, 2));
        Assert.False(ManagerFigures.PromotedWithin(career, 1));
        // Season 8 is the one that wins promotion to the top, although the first season played
        // there is the ninth.
        Assert.Equal(8, ManagerFigures.FirstTopSeason(career));
        Assert.True(ManagerFigures.TopWithin(career, 8));
        Assert.False(ManagerFigures.TopWithin(career, 7));
        // With a single career the median and both ends of each range are the same number.
        var lines = ManagerFigures.Lines([career]).ToList();
        Assert.Contains("First-season wins: median 20, range 20 to 20", lines);
        Assert.Contains("A title in the top division: 1 of 1, titles median 1, range 1 to 1", lines);
    }
}
