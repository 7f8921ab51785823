/*
 * Plays whole seasons through a headless SeasonSimulator and checks what PlaySeason returns
 * against league arithmetic, the save on disk and the live game. Each test works in its own
 * temporary directory, which Dispose deletes with the saves in it. A simulator refuses a folder
 * that already holds a saved club, so the test that compares two runs gives each its own
 * subfolder, and another test expects the refusal.
 */
using System.Text.Json.Nodes;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Season;
using Touchline.Simulation;

namespace Touchline.Tests.Simulation;

public sealed class SimulatorTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Theory]
    [InlineData(1, 11UL)]
    [InlineData(4, 12UL)]
    public void TwentySeasonsKeepTheGamesInvariants(int startDivision, ulong seed)
    {
        var simulator = new SeasonSimulator(PlatformServices.Headless(seed, directory), new GameConfig { startDivision = startDivision });
        var game = simulator.Game;
        int division = startDivision;
        for (int n = 1; n <= 20; n++)
        {
            // The returned record describes season n, but the game has already moved on when the
            // call returns. The save and the league table read further down therefore belong to
            // season n + 1.
            var season = simulator.PlaySeason();
            Assert.Equal(n, season.season);
            Assert.Equal(division, season.division);
            Assert.Equal(division == 1 ? 20 : 24, season.tableSize);
            Assert.InRange(season.place, 1, season.tableSize);
            Assert.Equal(3 * season.wins + season.draws, season.points);
            // Each club meets every other twice: 20 clubs make 38 matches, 24 clubs make 46.
            Assert.Equal(season.tableSize * 2 - 2, season.wins + season.draws + season.losses);
            Assert.Equal(DivisionChange.Next(season.division, season.place), season.nextDivision);
            Assert.True(season.budget >= 0, "the budget went negative in season " + n);

            // Every season end saves the new season, and the table of the new season starts at 0 points.
            var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(directory, SaveManager.FileName)))!;
            Assert.Equal(n + 1, (int)saved["season"]!);
            Assert.Equal(season.nextDivision, (int)saved["currentDivision"]!);
            Assert.Equal(season.budget, (int)saved["budget"]!);
            Assert.All(game.LeagueTable.clubsInLeague, c => Assert.Equal(0, c.points));
            // Every other club stays in its configured division.
            Assert.All(game.DivisionController.clubs, c => Assert.Equal(game.config.clubs.First(k => k.name == c.clubName).league, c.league));
            Assert.All(game.DivisionController.clubs, c => Assert.InRange(c.clubRating, 0, 1180));
            Assert.Equal(25, game.SquadManagement.players.Length);
            Assert.All(game.SquadManagement.players, p => Assert.True(p.age < 40, p.playerName + " is " + p.age));
            // Carried into the next pass, where the new record must show this division and its
            // table size.
            division = season.nextDivision;
        }
        // A missing file is the one thing the log may mention after twenty seasons.
        Assert.DoesNotContain(game.platform.log.lines, l => l != "File not found");
    }

    [Fact]
    public void TheSameSeedPlaysTheSameSeasonsAndTheReportLinesThemUp()
    {
        string Report(string folder)
        {
            var simulator = new SeasonSimulator(PlatformServices.Headless(5, folder));
            var seasons = Enumerable.Range(0, 3).Select(_ => simulator.PlaySeason()).ToList();
            // The header lands at index 0, the three seasons at 1 to 3 and the summary from 4 on,
            // which the indices below rely on.
            return string.Join("\n", [SimulationReport.Header(), .. seasons.Select(SimulationReport.Line), .. SimulationReport.Summary(seasons)]);
        }
        string first = Report(Directory.CreateDirectory(Path.Combine(directory, "a")).FullName);
        Assert.Equal(first, Report(Directory.CreateDirectory(Path.Combine(directory, "b")).FullName));

        var lines = first.Split('\n');
        // The columns line up: every season line is as long as the header up to the last column.
        int europe = lines[0].IndexOf("Europe", StringComparison.Ordinal);
        // A blank just before the Europe column shows that no earlier value overran its width and
        // pushed the column to the right.
        Assert.All(lines[1..4], l => Assert.Equal(' ', l[europe - 1]));
        Assert.StartsWith("     1  EFL League Two", lines[1]);
        Assert.Equal("3 seasons played", lines[4]);
        Assert.StartsWith("Best place:  ", lines[^1]);
    }

    [Theory]
    [InlineData("cl", "CL ")]
    [InlineData("el", "EL ")]
    public void AClubEnteredInEuropeReportsHowFarItCame(string entry, string prefix)
    {
        var simulator = new SeasonSimulator(PlatformServices.Headless(8, directory));
        // The entry has to be made before the season is played, because its result is read from
        // the first record.
        simulator.EnterEurope(entry);
        var first = simulator.PlaySeason();
        var second = simulator.PlaySeason();

        Assert.StartsWith(prefix, first.europe);
        // Cuts the prefix off, so "CL Round of 16" is looked up as "Round of 16".
        Assert.Contains(first.europe[prefix.Length..], new[] { "Group stage", "Round of 16", "Quarter-final", "Semi-final", "Final", EuropeanRun.Winner });
        // A fourth-division club qualifies again only as the cup winner.
        Assert.Equal(first.cup == "WINNER" ? "EL" : "-", second.europe.Split(' ')[0]);
        // The first season always counts, so the summary says 1 or 2 depending on the second
        // alone.
        Assert.Contains(SimulationReport.Summary([first, second]), l => l.StartsWith("In Europe:   " + (second.europe == "-" ? "1 season," : "2 seasons,")));
    }

    [Fact]
    public void AFolderWithASavedClubIsRefused()
    {
        // Playing one season leaves a save behind; the next constructor call on the same folder
        // must throw.
        new SeasonSimulator(PlatformServices.Headless(1, directory)).PlaySeason();
        Assert.Throws<InvalidOperationException>(() => new SeasonSimulator(PlatformServices.Headless(1, directory)));
    }
}
