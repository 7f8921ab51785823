using BenchmarkDotNet.Attributes;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>
/// The career snapshot of a club into its second season and in the Champions League: its text alone, its write
/// to disk (temporary file, flush, backup, rename) and its load at start-up (read, parse, check, apply, redraw).
/// </summary>
[MemoryDiagnoser]
public class SnapshotBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;
    private CareerSnapshot snapshot = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.InSecondSeason(directory);
        snapshot = SnapshotParts.Snapshot(game);
        game.SnapshotKeeper.Write();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public byte[] Text() => snapshot.Write(SaveFingerprint.None);

    [Benchmark]
    public void Write() => game.SnapshotKeeper.Write();

    [Benchmark]
    public void Load() => snapshot.Read(game.platform.dataDirectory.Read(SnapshotKeeper.FileName)).apply();
}
