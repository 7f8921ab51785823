using BenchmarkDotNet.Attributes;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>
/// One whole league season, every match minute by minute through the timer, from a freshly founded club.
/// A season is one invocation, so the warm-up is long enough for the code to reach its optimised tier.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(50)]
[IterationCount(20)]
public class SeasonBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [Params(4, 1)]
    public int division;

    [GlobalSetup]
    public void Setup() => directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [IterationSetup]
    public void FoundClub()
    {
        game = BenchGames.Founded(directory, new GameConfig { startDivision = division });
        // The new game's screens are settled into the old generation before the clock starts, as they would be
        // long before a player reaches the first match.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Benchmark]
    public void LeagueSeason() => new ScriptedPlayer(game).PlaySeason();
}
