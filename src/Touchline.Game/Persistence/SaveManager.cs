using System.Text.Json;
using Touchline.Core;
using Touchline.Facilities;
using Touchline.League;
using Touchline.Platform;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// The save file "savedata.gdt": written at every season end, read once at start-up. A save is replaced in one
/// step with the previous one kept beside it, and a file that is not a sound save is moved aside, never lost.
/// </summary>
public sealed class SaveManager : Controller
{
    public const string FileName = "savedata.gdt";
    public const string BackupName = FileName + ".bak";
    public const string CorruptName = FileName + ".corrupt";
    /// <summary>The backup beside a save that could not be loaded: the last sound copy of that club.</summary>
    public const string KeptBackupName = CorruptName + ".bak";

    private readonly GameInitalization game;
    private readonly SquadManagement squad;
    private readonly UpgradeManager upgrade;
    private readonly SeasonController season;
    private readonly DivisionController div;
    private readonly MoneyController money;
    private readonly History history;
    public SaveData saveData = new();
    public string fileName = FileName;

    private readonly GameContext context;
    private readonly DataDirectory directory;
    private readonly Log log;

    public SaveManager(GameContext context)
    {
        this.context = context;
        game = context.GameInitalization;
        squad = context.SquadManagement;
        upgrade = context.UpgradeManager;
        season = context.SeasonController;
        div = context.DivisionController;
        money = context.MoneyController;
        history = context.History;
        directory = context.platform.dataDirectory;
        log = context.platform.log;
    }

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
            inEl = context.EuropaLeagueController.inEL,
            inCl = context.ChampionsLeagueManager.inCL,
        };
    }

    /// <summary>Copies a checked save into the game and redraws what shows it; the club then exists.</summary>
    public void SetSaveDataToGame()
    {
        game.clubName = saveData.clubName!;
        game.clubColor = saveData.clubColor;
        div.currentDivision = saveData.currentDivision;
        money.money = saveData.budget;
        squad.players = saveData.squad!;
        upgrade.upgrades = saveData.upgrades!;
        squad.numGK = saveData.numGk;
        squad.numDEF = saveData.numDef;
        squad.numMID = saveData.numMid;
        squad.numATT = saveData.numAtt;
        season.totalWins = saveData.totalWins;
        season.totalDraws = saveData.totalDraws;
        season.totalLosses = saveData.totalLosses;
        season.season = saveData.season;
        season.titlesWon = saveData.titlesWon;
        season.cupsWon = saveData.cupsWon;
        season.clwins = saveData.clwins;
        season.elwins = saveData.elwins;
        div.clubs = saveData.clubs!;
        context.EuropaLeagueController.inEL = saveData.inEl;
        context.ChampionsLeagueManager.inCL = saveData.inCl;
        game.clubExists = true;
        SetGraphics();
    }

    private string GetFilePath(string name) => directory.FilePath(name);

    /// <summary>A failed write is logged and leaves the previous save as it was.</summary>
    private void WriteToFile(string name, byte[] json)
    {
        try
        {
            directory.Replace(name, json, BackupName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The game could not be saved to " + GetFilePath(name) + " (" + e.Message + "); the previous save is kept.");
        }
    }

    private void ReadFromFile(string name)
    {
        if (!directory.Exists(name))
        {
            log.Warning("File not found");
            return;
        }
        string json;
        try
        {
            json = directory.Read(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(name, "it could not be read: " + e.Message);
            return;
        }
        if (Unusable(json) is { } problem)
        {
            SetAside(name, problem);
            return;
        }
        SetSaveDataToGame();
    }

    /// <summary>Parses and checks the text into <see cref="saveData"/>; what is wrong with it, or null.</summary>
    private string? Unusable(string json)
    {
        try
        {
            saveData = SaveJson.Parse(json);
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        int[] layout = [squad.numGK, squad.numDEF, squad.numMID, squad.numATT];
        var check = new SaveDataCheck(layout, upgrade.upgrades.Length, context.LeagueTable.views.Length);
        return check.Problem(saveData);
    }

    /// <summary>
    /// Moves an unusable save, and the backup of the game before it, out of the way of the new club's saves, so
    /// that neither is ever overwritten.
    /// </summary>
    private void SetAside(string name, string problem)
    {
        saveData = new SaveData();
        try
        {
            string aside = directory.MoveAside(name, CorruptName);
            string kept = directory.Exists(BackupName) ? " and its backup as " + directory.MoveAside(BackupName, KeptBackupName) : "";
            log.Warning("The save could not be loaded (" + problem + "); it was kept as " + aside + kept + ", and a new game starts.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The save could not be loaded (" + problem + ") nor moved aside (" + e.Message + "); a new game starts.");
        }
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
