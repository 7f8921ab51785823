using Touchline.Composition;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Persistence;

/// <summary>What one start on a damaged folder gave: a crash, a load of a game no play reaches, a lost file, or none of these.</summary>
public sealed record TrialOutcome(bool loaded, string? crash, string? ruleBroken, string? lost)
{
    public bool Sound => crash == null && ruleBroken == null && lost == null;

    public override string ToString() => crash ?? ruleBroken ?? lost ?? (loaded ? "loaded" : "set aside");
}

/// <summary>
/// Starts the game on a folder holding a damaged save (and perhaps a backup), as a player would, and checks the
/// rules of the loader: the game starts; what it loads is a game play can reach, whose next season end writes a
/// save that loads again; and a file it does not load is kept, byte for byte, through two saves of the new club.
/// </summary>
public static class SaveTrial
{
    public static TrialOutcome Run(string directory, Action<string> placeSave, byte[]? saveBytes, byte[]? backupBytes)
    {
        string save = Path.Combine(directory, SaveManager.FileName);
        placeSave(save);
        if (backupBytes != null) File.WriteAllBytes(Path.Combine(directory, SaveManager.BackupName), backupBytes);
        GameContext game;
        try
        {
            game = Started(directory);
        }
        catch (Exception e)
        {
            return new TrialOutcome(false, "the start crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool loaded = game.GameInitalization.clubExists;
        bool fromMain = loaded && saveBytes != null && File.Exists(save) && File.ReadAllBytes(save).AsSpan().SequenceEqual(saveBytes);
        try
        {
            if (loaded)
            {
                game.SaveManager.SetSavedData();
                if (new SaveDataCheck(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization)).Problem(game.SaveManager.saveData) is { } problem)
                    return new TrialOutcome(true, null, "it loaded a game no play reaches: " + problem, null);
                if (FileTrials.LiveProblem(game) is { } impossible) return new TrialOutcome(true, null, "it loaded a career no play reaches: " + impossible, null);
                if (PlayProblem(game) is { } played) return new TrialOutcome(true, null, "playing the loaded game " + played, null);
                string club = game.GameInitalization.clubName;
                var again = Started(directory);
                if (!again.GameInitalization.clubExists || again.GameInitalization.clubName != club || again.Notices.posted.Count > 0)
                    return new TrialOutcome(true, null, "the loaded game's next save did not load again: " + string.Join(" ", again.Notices.posted), null);
            }
            else
            {
                new ScriptedPlayer(game).FoundClub("Fuzz Town", SeasonSimulator.ClubSwatch, 0.5f);
                game.SaveManager.Save();
                game.SaveManager.Save();
            }
        }
        catch (Exception e)
        {
            return new TrialOutcome(loaded, "playing on crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        return new TrialOutcome(loaded, null, null, fromMain ? null : Lost(directory, saveBytes, loaded, backupBytes));
    }

    /// <summary>
    /// Plays the loaded game where a value out of its range would show, judged by what happens rather than by the
    /// loader's own rules: the table has its division's rows, buying every facility level the budget allows never
    /// raises it nor takes it below zero, and a season end moves the season on by one and leaves no count, rating
    /// or age out of its range.
    /// </summary>
    private static string? PlayProblem(GameContext game)
    {
        var fresh = GameContext.Create(PlatformServices.Headless(1, Path.Combine(Path.GetTempPath(), "touchline-never-written")), GameConfig.CreateDefault());
        int division = game.DivisionController.currentDivision;
        if (game.LeagueTable.clubsInLeague.Count != fresh.config.clubs.Count(c => (int)c.league == division - 1) + 1) return "showed a table of " + game.LeagueTable.clubsInLeague.Count + " rows";
        var money = game.MoneyController;
        foreach (var card in game.UpgradeManager.upgradeViews)
        {
            for (int k = 0; k < 6; k++)
            {
                long before = money.money;
                card.Find<Touchline.Platform.Ui.ButtonView>()[0].Click();
                if (money.money > before || money.money < 0) return "turned a budget of " + before + " into " + money.money + " with one facility click";
            }
        }
        if (game.UpgradeManager.upgrades.Any(u => u.level > 5)) return "built a facility past level 5";
        int season = game.SeasonController.season;
        game.SeasonController.ResetSeason();
        var s = game.SeasonController;
        if (s.season != season + 1 || s.season < 2) return "moved season " + season + " on to " + s.season;
        if (new[] { s.totalWins, s.totalDraws, s.totalLosses, s.titlesWon, s.cupsWon, s.clwins, s.elwins, money.money }.Any(n => n < 0)) return "left a count below zero";
        foreach (var p in game.SquadManagement.players)
        {
            if (p.games < 0 || p.goals < 0 || p.playerRating is < 0 or > 100 || p.playerPotential is < 0 or > 99 || p.age is < 0 or > 39)
                return "left " + p.playerName + " at rating " + p.playerRating + ", potential " + p.playerPotential + ", age " + p.age;
        }
        if (game.DivisionController.clubs.Any(c => c.clubName == null || c.clubName.Length > 64 || c.clubRating is < 0 or > 1180)) return "kept a club out of range";
        var color = game.GameInitalization.clubColor;
        if (new[] { color.r, color.g, color.b, color.a }.Any(c => c is not (>= 0f and <= 1f))) return "kept a colour channel outside 0 to 1";
        return null;
    }

    private static GameContext Started(string directory)
    {
        var game = GameContext.Create(PlatformServices.Headless(1, directory), GameConfig.CreateDefault());
        game.Start();
        // The first frame puts the own club into the table.
        game.Frame();
        return game;
    }

    /// <summary>The save that was not loaded must be kept aside whole; so must a backup that was not loaded either.</summary>
    private static string? Lost(string directory, byte[]? saveBytes, bool loaded, byte[]? backupBytes)
    {
        var aside = Directory.GetFileSystemEntries(directory, SaveManager.CorruptName + "*");
        if (aside.Length == 0) return "the damaged save was not kept";
        if (saveBytes != null && !aside.Any(path => File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(saveBytes)))
            return "the damaged save's bytes are gone";
        if (!loaded && backupBytes != null && !aside.Any(path => File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(backupBytes)))
            return "the backup's bytes are gone";
        return null;
    }
}
