using Touchline.Season;
using Touchline.Simulation;

namespace Touchline.Tests.Simulation;

public sealed class CareersTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("touchline-test-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Folder(string run, ulong seed) => Directory.CreateDirectory(Path.Combine(root, run, seed.ToString())).FullName;

    [Fact]
    public void CareersSideBySidePlayExactlyWhatEachPlaysAlone()
    {
        // Shared state between games would show as a career that differs from the same seed played on its own;
        // the side-by-side ones play in scratch folders, whose writes do not wait for the disk, and play the same.
        var careers = new Careers(seasons: 2, europe: "el");
        var parallel = new Careers(seasons: 2, europe: "el", scratchFolders: true).Play(21, count: 6, threads: 6, seed => Folder("parallel", seed));
        Assert.Equal(6, parallel.Length);
        for (int c = 0; c < parallel.Length; c++)
        {
            ulong seed = 21 + (ulong)c;
            Assert.Equal(careers.PlayOne(seed, Folder("alone", seed)), parallel[c]);
        }
        Assert.NotEqual(parallel[0], parallel[1]);
    }

    private static SimulatedSeason Season(int season, int division, int place, int nextDivision, string cup = "Round 1", string europe = "-") =>
        new(season, division, place, 0, 0, 0, 0, 0, 0, 0, cup, europe, nextDivision, 24);

    [Fact]
    public void TheSummaryGivesMedianAndRangeOverTheCareers()
    {
        IReadOnlyList<SimulatedSeason>[] careers =
        [
            // Up in season 2, champions of division 3 in season 3.
            [Season(1, 4, 10, 4), Season(2, 4, 2, 3), Season(3, 3, 1, 2, cup: SeasonController.Winner)],
            // Never promoted.
            [Season(1, 4, 20, 4), Season(2, 4, 15, 4), Season(3, 4, 12, 4)],
            // Champions and up at once, then in Europe twice.
            [Season(1, 2, 1, 1), Season(2, 1, 5, 1, europe: "Group"), Season(3, 1, 3, 1, europe: "Winner")],
        ];
        Assert.Equal(
        [
            "Careers:           3 (seeds 5 to 7), 3 seasons each",
            "First promotion:   in season median 1.5, range 1 to 2; none in 1 of 3",
            "Best division:     median 3, range 1 to 4 (best Premier League, worst EFL League Two)",
            "Titles:            median 1, range 0 to 1",
            "Cups won:          median 0, range 0 to 1",
            "Seasons in Europe: median 0, range 0 to 2",
        ], CareerSummary.Lines(careers, 5));
    }

    [Theory]
    [InlineData(new int[0], "-")]
    [InlineData(new[] { 7 }, "median 7, range 7 to 7")]
    [InlineData(new[] { 4, 1, 3, 2 }, "median 2.5, range 1 to 4")]
    public void SpreadTakesTheMiddleOfTheSortedValues(int[] values, string expected) => Assert.Equal(expected, CareerSummary.Spread(values));
}
