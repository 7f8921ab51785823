using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Benchmarks;

/// <summary>
/// One whole season, every league, cup and European match minute by minute through the timer, from a freshly
/// founded club; entered in a European competition or not.
/// A season is one invocation, so the warm-up is long enough for the code to reach its optimised tier: the
/// runtime puts that off while new code keeps starting, and a season's code only settles after a few hundred
/// seasons (fifty left it at about four times the settled figure). SeasonEndWriteBenchmarks.SeasonEnd measures the
/// season end's file work on its own, so the season's compute is the difference.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(400)]
[IterationCount(20)]
public class SeasonBenchmarks
{
    private GameContext game = null!;
    private string root = null!;
    private int iteration;

    [Params(4, 1)]
    public int division;

    [Params("", "cl", "el")]
    public string europe = "";

    [GlobalSetup]
    public void Setup() => root = Directory.CreateTempSubdirectory("touchline-bench-").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [IterationSetup]
    public void FoundClub()
    {
        // Every iteration founds its club in an empty folder: in a shared one the game would load the previous
        // iteration's season-end save and play a club many seasons old.
        string directory = Path.Combine(root, (iteration++).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(directory);
        game = BenchGames.Founded(directory, new GameConfig { startDivision = division });
        if (europe != "") SeasonSimulator.EnterEurope(game, europe);
        // The season's pace, as the simulator plays it; the snapshot after each day has benchmarks of its own.
        game.SnapshotKeeper.daySnapshots = false;
        // The new game's screens are settled into the old generation before the clock starts, as they would be
        // long before a player reaches the first match.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Benchmark]
    public void Season() => new ScriptedPlayer(game).PlaySeason();
}
