using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Story;

namespace Touchline.Benchmarks;

/// <summary>
/// The season end's files, step by step, for a club one season old (the season benchmark's): the texts of the save
/// and the history book, the save's fingerprint, each file's replace, both as the season end writes them, and the
/// steps a replace is made of, on the folder's own disk, with and without waiting for it.
/// </summary>
[MemoryDiagnoser]
public class SeasonEndWriteBenchmarks
{
    private GameContext game = null!;
    private string root = null!;
    private DataDirectory durable = null!, scratch = null!;
    private byte[] save = null!, history = null!;
    private string temp = null!, linked = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.Founded(Path.Combine(root, "game"));
        game.SnapshotKeeper.daySnapshots = false;
        new ScriptedPlayer(game).PlaySeason();
        save = SaveJson.Serialize(game.SaveManager.saveData);
        history = HistoryJson.Serialize(game.Story.Book);
        durable = new DataDirectory(Path.Combine(root, "durable"));
        scratch = DataDirectory.Scratch(Path.Combine(root, "scratch"));
        foreach (var directory in new[] { durable, scratch })
        {
            directory.Replace(SaveManager.FileName, save, SaveManager.BackupName);
            directory.Replace(HistoryFile.FileName, history, HistoryFile.BackupName);
        }
        temp = durable.FilePath("steps.tmp");
        linked = durable.FilePath("steps.link");
        File.WriteAllBytes(durable.FilePath("steps"), save);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [Benchmark]
    public byte[] SaveText()
    {
        game.SaveManager.SetSavedData();
        return SaveJson.Serialize(game.SaveManager.saveData);
    }

    [Benchmark]
    public byte[] HistoryText() => HistoryJson.Serialize(game.Story.Book);

    /// <summary>The snapshot's note of the save it stands on, read back from the file after each season end.</summary>
    [Benchmark]
    public string? Fingerprint() => SaveFingerprint.Of(game.platform.dataDirectory);

    [Benchmark]
    public void ReplaceSave() => durable.Replace(SaveManager.FileName, save, SaveManager.BackupName);

    [Benchmark]
    public void ReplaceHistory() => durable.Replace(HistoryFile.FileName, history, HistoryFile.BackupName);

    /// <summary>Both files as a season end writes them: each flushed, then one flush of the folder after both.</summary>
    [Benchmark]
    public void SeasonEnd()
    {
        using var together = durable.FlushFolderOnceAfter();
        durable.Replace(SaveManager.FileName, save, SaveManager.BackupName);
        durable.Replace(HistoryFile.FileName, history, HistoryFile.BackupName);
    }

    /// <summary>Both files each with its own flush of the folder, and the save read back for its fingerprint between them.</summary>
    [Benchmark]
    public string? SeasonEndFlushingTheFolderTwiceAndReadingTheSaveBack()
    {
        durable.Replace(SaveManager.FileName, save, SaveManager.BackupName);
        string? fingerprint = SaveFingerprint.Of(durable);
        durable.Replace(HistoryFile.FileName, history, HistoryFile.BackupName);
        return fingerprint;
    }

    /// <summary>The same in a scratch folder, whose writes do not wait for the disk.</summary>
    [Benchmark]
    public void SeasonEndInScratch()
    {
        scratch.Replace(SaveManager.FileName, save, SaveManager.BackupName);
        scratch.Replace(HistoryFile.FileName, history, HistoryFile.BackupName);
    }

    /// <summary>A replace's first step without its flush: create the temporary file and write the save into it.</summary>
    [Benchmark]
    public void StepWrite() => WriteTemp(flush: null);

    [Benchmark]
    public void StepWriteAndFsync() => WriteTemp(flush: fd => Fsync(fd));

    [Benchmark]
    public void StepWriteAndFdatasync() => WriteTemp(flush: fd => Fdatasync(fd));

    /// <summary>The backup's link and its rename over the old backup.</summary>
    [Benchmark]
    public void StepLinkAndRename()
    {
        Link(durable.FilePath("steps"), linked);
        File.Move(linked, durable.FilePath("steps.bak"), overwrite: true);
    }

    [Benchmark]
    public void StepFolderFsync()
    {
        int fd = Open(durable.path, 0);
        Fsync(fd);
        Close(fd);
    }

    private void WriteTemp(Action<int>? flush)
    {
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(save);
            stream.Flush(flushToDisk: false);
            if (flush != null) flush((int)stream.SafeFileHandle.DangerousGetHandle());
        }
        File.Delete(temp);
    }

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "fdatasync")]
    private static extern int Fdatasync(int fd);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
