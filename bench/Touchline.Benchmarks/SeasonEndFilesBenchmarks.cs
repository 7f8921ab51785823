using BenchmarkDotNet.Attributes;
using Touchline.Career;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Simulation;
using Touchline.Story;

namespace Touchline.Benchmarks;

/// <summary>
/// The file work of a season end as SeasonBenchmarks plays it: the save and the history book, each replacing
/// its file with the previous one kept as the backup, and the save's fingerprint read back. Subtracted from a
/// season it leaves the season's compute.
/// </summary>
[MemoryDiagnoser]
public class SeasonEndFilesBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [Params(4, 1)]
    public int division;

    [Params("", "cl", "el")]
    public string europe = "";

    /// <summary>A club after its first season end, whose files and backups are there to be replaced.</summary>
    [GlobalSetup]
    public void PlayFirstSeason()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.Founded(directory, new GameConfig { startDivision = division });
        if (europe != "") SeasonSimulator.EnterEurope(game, europe);
        game.SnapshotKeeper.daySnapshots = false;
        new ScriptedPlayer(game).PlaySeason();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public string? SeasonEndFiles()
    {
        var data = game.platform.dataDirectory;
        game.SaveManager.Save();
        data.Replace(HistoryFile.FileName, HistoryJson.Serialize(game.Story.Book), HistoryFile.BackupName);
        return SaveFingerprint.Of(data);
    }
}
