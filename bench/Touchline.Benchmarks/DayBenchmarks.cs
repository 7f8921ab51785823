using BenchmarkDotNet.Attributes;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>
/// One ordinary day from the main menu: the press of Next and the frame after it, as a player's click would be
/// followed by one. The calendar is set back each time, so every press is the same day without a match.
/// </summary>
[MemoryDiagnoser]
public class DayBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.AtScene(directory, "main-menu");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    /// <summary>The press alone, as measured before the frame was counted in.</summary>
    [Benchmark]
    public void PressNext()
    {
        game.TimeController.day = 0;
        game.Navigation.next.Click();
    }

    [Benchmark]
    public void OrdinaryDay()
    {
        game.TimeController.day = 0;
        game.Navigation.next.Click();
        game.Frame();
    }
}
