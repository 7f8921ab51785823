using Touchline.Composition;
using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Tests.Persistence;

namespace Touchline.Tests;

/// <summary>
/// One kind of file the game keeps, tried damaged: a folder laid out from a real career with the damaged copy
/// in the file's place, the game started as a player starts it, played on and judged.
/// </summary>
public interface IFileTrial
{
    /// <summary>The file's name in the data folder.</summary>
    string FileName { get; }

    /// <summary>The sound file the damage starts from, written by a real career.</summary>
    byte[] Sound { get; }

    /// <summary>Places the damaged copy in the empty folder, starts the game and judges what it did.</summary>
    TrialOutcome Run(string folder, byte[] damaged);
}

/// <summary>What the trials of every kind share: starting the game, and finding a damaged copy kept aside.</summary>
public static class FileTrials
{
    /// <summary>The save, the snapshot, the history book and the settings, each with its real file.</summary>
    public static IFileTrial[] All() => [new SaveFileTrial(), new Career.SnapshotTrial(), new Story.HistoryTrial(), new Preferences.SettingsTrial()];

    public static GameContext Started(string folder, ulong seed = 1)
    {
        var game = GameContext.Create(PlatformServices.Headless(seed, folder), GameConfig.CreateDefault());
        game.Start();
        // The first frame puts the own club into the table.
        game.Frame();
        return game;
    }

    /// <summary>Whether the bytes are still in the folder under the name or one of its set-aside names.</summary>
    public static bool Kept(string folder, string fileName, byte[] bytes) =>
        Directory.GetFiles(folder, fileName + "*").Concat(Directory.GetFiles(folder, Path.GetFileNameWithoutExtension(fileName) + ".damaged*"))
            .Any(path => File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes));

    /// <summary>Whether the file is in its place, byte for byte: the game took it as sound.</summary>
    public static bool InPlace(string folder, string fileName, byte[] bytes)
    {
        string path = Path.Combine(folder, fileName);
        return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }

    /// <summary>Tries one damaged copy in a new folder, deleted after; null when it did not finish in the given time (a hang).</summary>
    public static TrialOutcome? TryInNewFolder(IFileTrial trial, byte[] damaged, TimeSpan? hangAfter = null)
    {
        string folder = Directory.CreateTempSubdirectory("touchline-hostile-").FullName;
        TrialOutcome? outcome = null;
        if (hangAfter is { } limit)
        {
            var worker = new Thread(() => outcome = trial.Run(folder, damaged)) { IsBackground = true };
            worker.Start();
            // A hung start keeps its folder: it may still be writing to it.
            if (!worker.Join(limit)) return null;
        }
        else outcome = trial.Run(folder, damaged);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        return outcome;
    }

    /// <summary>The running game held to the rules between values, as the snapshot's reader holds a file to them.</summary>
    public static string? LiveProblem(GameContext game)
    {
        var div = game.DivisionController;
        var season = game.SeasonController;
        var facts = new CareerFacts
        {
            clubName = game.GameInitalization.clubName,
            division = div.currentDivision,
            clubs = div.clubs,
            divisions = [div.premierLeagueClubs, div.championshipClubs, div.leagueOneClubs, div.leagueTwoClubs],
            table = game.LeagueTable.clubsInLeague,
            ownRow = game.LeagueTable.MyClub,
            ownRowToCome = game.GameInitalization.updateEssentials,
            points = season.points,
            wins = season.wins,
            draws = season.draws,
            losses = season.losses,
            firstMatchDayReached = game.TimeController.day >= Touchline.Career.Parts.CalendarPart.FirstLeagueMatchDay,
            squad = game.SquadManagement.players,
        };
        return new CareerStateCheck(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization)).Problem(facts);
    }
}
