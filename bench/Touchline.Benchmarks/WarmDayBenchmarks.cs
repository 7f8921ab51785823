using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>
/// An ordinary day pressed again and again from the main menu, the frame after it included, as in a player's
/// run of days: the calendar is set back each time, so every press is the same day without a match. The day
/// snapshot is left out, as the simulator leaves it out; DayBenchmarks measures one day of a restored career
/// with and without it.
/// </summary>
[MemoryDiagnoser]
public class WarmDayBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.AtScene(directory, "main-menu");
        game.SnapshotKeeper.daySnapshots = false;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public void OrdinaryDay()
    {
        game.TimeController.day = 0;
        game.Navigation.next.Click();
        game.Frame();
    }
}
