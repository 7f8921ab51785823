using BenchmarkDotNet.Attributes;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>
/// One ordinary day's press of Next (the market drawn anew, the squad's development, the next opponent) from
/// the main menu after a league match, with and without the snapshot that follows it. Each press starts from
/// the same stored career, put back before it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(30)]
[IterationCount(100)]
public class DayBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;
    private CareerSnapshot snapshot = null!;
    private string stored = null!;

    [Params(true, false)]
    public bool withSnapshot;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.InSecondSeason(directory);
        snapshot = SnapshotParts.Snapshot(game);
        game.SnapshotKeeper.Write();
        stored = game.platform.dataDirectory.Read(SnapshotKeeper.FileName);
        game.SnapshotKeeper.daySnapshots = withSnapshot;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [IterationSetup]
    public void BackToTheMenu() => snapshot.Read(stored).apply();

    [Benchmark]
    public void Day() => game.Navigation.next.Click();
}
