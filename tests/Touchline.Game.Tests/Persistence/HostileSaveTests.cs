/*
 * Puts the game in front of a save it can't read, move or write, and checks that it starts all the
 * same, loses no file and tells the player. Tests that need something on disk first build TestGame
 * with start: false, prepare its folder and then call Start, which reads the save. A season end
 * through ResetSeason serves as the trigger for writing. The last tests load sound saves instead,
 * one with an older empty slot and one after the clubs' ratings have moved.
 */
using System.Text.Json.Nodes;
using Touchline.Core;
using Touchline.Persistence;

namespace Touchline.Tests.Persistence;

public sealed class HostileSaveTests
{
    /// <summary>
    /// Takes its cases from the keys of HostileFiles.Kinds; the entry behind a key puts its
    /// obstacle on the path it is given.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileFiles.Names), MemberType = typeof(HostileFiles))]
    public void WhateverStandsOnTheSavesNameTheGameStartsANewClubAndKeepsItAside(string kind)
    {
        using var test = new TestGame(start: false);
        string save = Path.Combine(test.directory, SaveManager.FileName);
        HostileFiles.Kinds[kind](save);

        test.game.Start();

        Assert.False(test.game.GameInitalization.clubExists);
        var notice = Assert.Single(test.game.Notices.posted);
        Assert.Contains("kept as " + SaveManager.CorruptName, notice);
        // Looks for a directory entry of any type, since File.Exists is false for a folder and
        // what was moved aside need not be a file.
        Assert.True(new DirectoryInfo(test.directory).EnumerateFileSystemInfos(SaveManager.CorruptName).Any(), kind);
        Assert.False(File.Exists(save) || Directory.Exists(save));
        test.Found("Fresh Start");
        test.game.SeasonController.ResetSeason();
        Assert.Contains("\"clubName\":\"Fresh Start\"", test.SaveText);
    }

    /// <summary>
    /// While the folder is read-only the damaged file can't be renamed, so writing a save would
    /// destroy it. The season end must refuse to save and name the folder in a notice.
    /// </summary>
    [Fact]
    public void ASaveThatCannotBeSetAsideIsNeverWrittenOverAndThePlayerIsTold()
    {
        using var test = new TestGame(start: false);
        string save = Path.Combine(test.directory, SaveManager.FileName);
        File.WriteAllText(save, "{damaged");
        // The folder can be changed again when this block ends, which the last part of the test
        // depends on.
        using (HostileFiles.ReadOnlyFolder(test.directory))
        {
            test.game.Start();
            Assert.Contains("could not be set aside either", Assert.Single(test.game.Notices.posted));
            test.Found("Stuck Town");
            test.game.SeasonController.ResetSeason();
            Assert.Equal("{damaged", File.ReadAllText(save));
            Assert.Contains(test.game.Notices.posted, n => n.StartsWith("The game was not saved", StringComparison.Ordinal) && n.Contains(test.directory));
        }

        // Once the folder can change again, the next season end moves the damaged file aside and saves.
        test.game.SeasonController.ResetSeason();
        Assert.Equal("{damaged", File.ReadAllText(Path.Combine(test.directory, SaveManager.CorruptName)));
        Assert.Contains("\"clubName\":\"Stuck Town\"", test.SaveText);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsShownOnScreenWithTheFolder()
    {
        using var test = new TestGame().Found("Dry Town");
        // The season end runs inside the read-only block and the checks come after it. No save was
        // made before, so the file must still be missing at the end.
        using (HostileFiles.ReadOnlyFolder(test.directory)) test.game.SeasonController.ResetSeason();

        // The club's history, written at the same season end, says so in a notice of its own.
        var notice = Assert.Single(test.game.Notices.posted, n => n.StartsWith("The game could not be saved", StringComparison.Ordinal));
        Assert.StartsWith("The game could not be saved in " + test.directory, notice);
        Assert.Equal(test.game.Notices.Current, notice);
        Assert.False(File.Exists(Path.Combine(test.directory, SaveManager.FileName)));
    }

    /// <summary>
    /// Uses two logs: one made here to see what ExpectedWarning echoes, and the game's own to see
    /// what a real first start records.
    /// </summary>
    [Fact]
    public void AFirstStartLogsFileNotFoundButEchoesNoWarning()
    {
        using var test = new TestGame(start: false);
        var echo = new StringWriter();
        var log = new Touchline.Platform.Log(echo);

        log.ExpectedWarning("File not found", "no save yet");
        test.game.Start();

        Assert.Equal(["File not found"], log.lines);
        // The warning's text goes into lines while the echo carries the second argument as plain
        // info.
        Assert.Equal("info: no save yet" + Environment.NewLine, echo.ToString());
        Assert.Equal(["File not found"], test.platform.log.lines);
        Assert.Empty(test.game.Notices.posted);
    }

    [Fact]
    public void AnEmptySlotOfAnOlderSaveLoadsClearedAndKeepsItsSeasonsEmpty()
    {
        using var first = new TestGame().Found("Old Rules");
        first.game.SaveManager.Save();
        var save = JsonNode.Parse(first.SaveText)!.AsObject();
        var slot = save["squad"]![7]!.AsObject();
        // What the older rules left in a slot empty for 33 seasons: an age, a sunken rating, games by name.
        (slot["playerName"], slot["age"], slot["playerRating"], slot["playerPotential"], slot["playerValue"], slot["games"], slot["goals"]) =
            ("Empty Slot", 33, -4, 0, 0, 12, 1);
        // Season 34 means 33 seasons have ended, which agrees with the 33 left in the slot's age.
        save["season"] = 34;
        File.WriteAllText(Path.Combine(first.directory, SaveManager.FileName), save.ToJsonString());

        var second = new TestGame(directory: first.directory);
        var squad = second.game.SquadManagement;
        Assert.True(second.game.GameInitalization.clubExists);
        var loaded = squad.players[7];
        Assert.Equal((Player.EmptySlot, 0, 0, 0, 0), (loaded.playerName, loaded.age, loaded.playerRating, loaded.games, loaded.goals));
        // The old age was really the count of empty seasons, so it moves here while the player's
        // own age is cleared to 0.
        Assert.Equal(33, squad.seasonsEmpty[7]);
    }

    [Fact]
    public void AReloadedGamePlaysTheSavedClubsInItsDivision()
    {
        using var first = new TestGame().Found("Reload Rovers");
        var game = first.game;
        // A season end moves every club's rating; the save holds the moved ones.
        game.SeasonController.ResetSeason();
        // currentDivision counts from 1 and a club's league from 0, so division 4 holds the clubs
        // of league 3. It is read after the season end, which may have changed it.
        var saved = JsonNode.Parse(first.SaveText)!["clubs"]!.AsArray()
            .Where(c => (int)c!["league"]! == game.DivisionController.currentDivision - 1)
            .Select(c => ((string)c!["clubName"]!, (int)c["clubRating"]!)).ToHashSet();

        var second = new TestGame(directory: first.directory);
        var loaded = second.game;
        loaded.Frame();
        // The player's own club is in the table but not among the saved clubs, so it is left out.
        // Sets are compared because the order doesn't matter.
        var rows = loaded.LeagueTable.clubsInLeague.Where(c => c.clubName != "Reload Rovers").Select(c => (c.clubName!, c.clubRating)).ToHashSet();
        Assert.Equal(saved, rows);
        // The two lists run in parallel, name and strength at the same index. An opponent met
        // twice collapses to one entry in the set.
        var fixtures = loaded.MatchdayController.opponents.Zip(loaded.MatchdayController.opponentsStrength).ToHashSet();
        Assert.Equal(saved, fixtures);
    }
}
