using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>The game's own share of an idle frame on a screen.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    // A live match's screen between two of its minutes: the feed, the numbers and the status are looked at, not rebuilt.
    [Params("main-menu", "league-table", "squad", "transfer-market", "league-match-feed")]
    public string scene = "main-menu";

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.AtScene(directory, scene);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public void IdleFrame() => game.Frame();
}
