using BenchmarkDotNet.Attributes;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>The game's own share of an idle frame on the main menu and on a match screen with its feed, and one day advance.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameContext game = null!;
    private GameContext match = null!;
    private string directory = null!;
    private string matchDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.AtScene(directory, "main-menu");
        matchDirectory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        match = BenchGames.AtScene(matchDirectory, "league-match-feed");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(directory, recursive: true);
        Directory.Delete(matchDirectory, recursive: true);
    }

    [Benchmark]
    public void IdleFrame() => game.Frame();

    /// <summary>A live match between two of its minutes: the feed, the numbers and the status are looked at, not rebuilt.</summary>
    [Benchmark]
    public void IdleMatchFrame() => match.Frame();

    [Benchmark]
    public void OrdinaryDay()
    {
        game.TimeController.day = 0;
        game.Navigation.next.Click();
    }
}
