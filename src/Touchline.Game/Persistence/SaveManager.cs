using System.Text.Json;
using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// The save file "savedata.gdt": written at every season end, read once at start-up. A save is replaced in one
/// step with the previous one kept beside it; a file that is not a sound save is moved aside, never lost nor
/// written over, and a sound backup takes its place. Whatever goes wrong is told to the player on screen.
/// </summary>
public sealed class SaveManager(DataDirectory directory, Log log, PlayerNotices notices, GameConfig config,
    GameInitalization game, MoneyController money, DivisionController div, UpgradeManager upgrade,
    SquadManagement squad, History history, LeagueTable table, ChampionsLeagueManager cl, EuropaLeagueController el,
    SeasonController season) : Controller
{
    public const string FileName = "savedata.gdt";
    public const string BackupName = FileName + ".bak";
    public const string CorruptName = FileName + DataDirectory.DamagedSuffix;
    /// <summary>The backup beside a save that could not be loaded: the last sound copy of that club.</summary>
    public const string KeptBackupName = CorruptName + ".bak";

    public SaveData saveData = new();
    public string fileName = FileName;
    /// <summary>
    /// Why the save could not be loaded and what the player was told the game goes on from (its backup, or a new
    /// club); a day-by-day save on top may take over and tell the player instead.
    /// </summary>
    public (string reason, string notice)? loadNotice;
    /// <summary>Files that could not be set aside: saving waits until they are out of the way.</summary>
    private readonly List<(string name, string baseName)> mustSetAside = [];

    public void Save()
    {
        SetSavedData();
        WriteToFile(fileName, SaveJson.Serialize(saveData));
    }

    public void Load()
    {
        saveData = new SaveData();
        ReadFromFile(fileName);
    }

    public void SetSavedData()
    {
        saveData = new SaveData
        {
            clubName = game.clubName,
            clubColor = game.clubColor,
            currentDivision = div.currentDivision,
            budget = money.money,
            squad = squad.players,
            upgrades = upgrade.upgrades,
            numGk = squad.numGK,
            numDef = squad.numDEF,
            numMid = squad.numMID,
            numAtt = squad.numATT,
            totalWins = season.totalWins,
            totalDraws = season.totalDraws,
            totalLosses = season.totalLosses,
            season = season.season,
            titlesWon = season.titlesWon,
            cupsWon = season.cupsWon,
            clwins = season.clwins,
            elwins = season.elwins,
            clubs = div.clubs,
            inEl = el.inEL,
            inCl = cl.inCL,
        };
    }

    /// <summary>Copies a checked save into the game and redraws what shows it; the club then exists.</summary>
    public void SetSaveDataToGame()
    {
        game.clubName = saveData.clubName!;
        game.clubColor = saveData.clubColor;
        div.currentDivision = saveData.currentDivision;
        money.Set(saveData.budget, BudgetReason.Loaded);
        squad.players = saveData.squad!;
        upgrade.upgrades = saveData.upgrades!;
        squad.numGK = saveData.numGk;
        squad.numDEF = saveData.numDef;
        squad.numMID = saveData.numMid;
        squad.numATT = saveData.numAtt;
        squad.SettleEmptySlots();
        season.totalWins = saveData.totalWins;
        season.totalDraws = saveData.totalDraws;
        season.totalLosses = saveData.totalLosses;
        season.season = saveData.season;
        season.titlesWon = saveData.titlesWon;
        season.cupsWon = saveData.cupsWon;
        season.clwins = saveData.clwins;
        season.elwins = saveData.elwins;
        div.clubs = saveData.clubs!;
        // The divisions are the saved clubs, not the configured ones, so the loaded game plays as the saved one would.
        div.SetClubsToLeague();
        el.inEL = saveData.inEl;
        cl.inCL = saveData.inCl;
        game.clubExists = true;
        SetGraphics();
    }

    /// <summary>A failed write is logged and shown, and leaves the previous save as it was.</summary>
    private void WriteToFile(string name, byte[] json)
    {
        if (StillInTheWay() is { } blocked)
        {
            Warn("The game was not saved: " + blocked.name + ", which could not be loaded, cannot be moved aside in " + directory.path
                + ", and it is never written over. The next season end tries again.", blocked.problem);
            return;
        }
        try
        {
            directory.Replace(name, json, BackupName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn("The game could not be saved in " + directory.path + " (" + e.Message + "). The previous save is kept.");
        }
    }

    /// <summary>Tries again to set aside what could not be moved at start-up; what still stands in the way, or null.</summary>
    private (string name, string? problem)? StillInTheWay()
    {
        while (mustSetAside.Count > 0)
        {
            var (name, baseName) = mustSetAside[0];
            if (!directory.Exists(name))
            {
                mustSetAside.RemoveAt(0);
                continue;
            }
            var moved = directory.TryMoveAside(name, baseName);
            if (!moved.Succeeded) return (name, moved.problem);
            mustSetAside.RemoveAt(0);
        }
        return null;
    }

    /// <summary>
    /// Loads the save, else its backup; a file that is not a sound save is set aside under a free name and never
    /// written over, and the player is told what happened.
    /// </summary>
    private void ReadFromFile(string name)
    {
        var main = Inspect(name);
        if (main.save is { } sound)
        {
            Apply(sound);
            return;
        }
        var backup = Inspect(BackupName);
        if (main.missing && backup.missing)
        {
            // A first season's career lives in its snapshot alone: whether the club is new is told after that is read.
            log.Record("File not found");
            return;
        }
        string what = main.missing ? "Your save was missing" : "Your save could not be loaded (" + main.problem + ")" + Kept(SetAside(name, CorruptName));
        if (backup.save is { } fallback)
        {
            Apply(fallback);
            string notice = what + ". The game goes on from its backup, at the start of season " + fallback.season + ".";
            loadNotice = (what, notice);
            Warn(notice, main.detail);
            return;
        }
        if (!backup.missing)
            what += (main.missing ? ", and its backup could not be loaded (" : ". Its backup could not be loaded either (") + backup.problem + ")" + Kept(SetAside(BackupName, KeptBackupName));
        loadNotice = (what, what + ". A new club starts.");
        Warn(loadNotice.Value.notice, main.detail ?? backup.detail);
    }

    private static string Kept(string? aside) =>
        aside != null ? " and is kept as " + aside : " and could not be set aside either, so the game will not save over it";

    /// <summary>A save file as found: the sound save, or why not (in plain words, and the reader's details for the log).</summary>
    private readonly record struct SaveFile(SaveData? save, string? problem, string? detail, bool missing);

    private SaveFile Inspect(string name)
    {
        var read = directory.ReadText(name);
        if (read.IsMissing) return new SaveFile(null, null, null, true);
        if (read.text is not { } text) return new SaveFile(null, read.problem, null, false);
        try
        {
            var save = SaveJson.Parse(text);
            var problem = new SaveDataCheck(SaveLimits.Of(squad, config, table, game)).Problem(save);
            return new SaveFile(problem == null ? save : null, problem, null, false);
        }
        catch (JsonException e)
        {
            return new SaveFile(null, "it is not a complete save file", name + ": " + e.Message, false);
        }
        catch (Exception e)
        {
            return new SaveFile(null, ReadFault.Reason(log, name, e), null, false);
        }
    }

    private void Apply(SaveData save)
    {
        saveData = save;
        SetSaveDataToGame();
    }

    /// <summary>Moves a file out of the way of the new club's saves; its new name, or null when it had to stay (and so blocks saving).</summary>
    private string? SetAside(string name, string baseName)
    {
        var moved = directory.TryMoveAside(name, baseName);
        if (moved.Succeeded) return moved.name;
        mustSetAside.Add((name, baseName));
        return null;
    }

    /// <summary>Tells the player on screen, and the log with the reader's details when there are any.</summary>
    private void Warn(string message, string? detail = null)
    {
        log.Warning(detail == null ? message : message + " (" + detail + ")");
        notices.Post(message);
    }

    private void SetGraphics()
    {
        for (int i = 0; i < squad.players.Length; i++) squad.UpdatePlayerViews(i);
        upgrade.UpdateUpgradeViews();
        upgrade.UpdateStars();
        history.UpdateAllTimeRecord();
        money.UpdateMoneyText();
        season.UpdateSeasonNum();
    }
}
