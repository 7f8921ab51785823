/*
 * Tests what the game does at its start when the season save is damaged or missing, and what is
 * left on disk when a write fails. The table of damages breaks a sound save in one way per row,
 * and a game is then started on a folder holding that text. A damaged file must be moved aside
 * unchanged, and the game goes on from the backup if there is a sound one, or else offers a new
 * club. The files are read when a TestGame is constructed, so each test puts them in place before
 * it builds the game that is to find them.
 */
using System.Text.Json.Nodes;
using Touchline.Persistence;

namespace Touchline.Tests.Persistence;

public sealed class DamagedSaveTests
{
    /// <summary>A sound save of a founded club, to damage.</summary>
    private static JsonObject SoundSave()
    {
        using var test = new TestGame().Found("Damaged");
        test.game.SaveManager.Save();
        return JsonNode.Parse(test.SaveText)!.AsObject();
    }

    /// <summary>
    /// Founds a new game for each call, so the edit gets a tree of its own and one row's damage
    /// can't reach another. The edit works on the parsed tree, so the result is still well-formed
    /// JSON and has to be refused for what it holds.
    /// </summary>
    private static string Damaged(Action<JsonObject> damage)
    {
        var save = SoundSave();
        damage(save);
        return save.ToJsonString();
    }

    /// <summary>
    /// Each row is a label, shown when the case fails, and the full text of the save file.
    /// </summary>
    public static TheoryData<string, string> Damages()
    {
        // The base for damage that a JSON tree can't hold, such as a cut text or a key given
        // twice. Dropping the last character removes the closing brace, so that more can be
        // appended before a new one.
        string sound = SoundSave().ToJsonString();
        // Many values sit just past a limit. 3000000000 is above the int limit of 2147483647, and
        // 10000000000000000000 is above the long limit of about 9.22e18. 1e39 and 1e40 are finite
        // as doubles but pass the float limit of about 3.4e38. int.MaxValue + 1 wraps to a
        // negative sum, which a plain "not too many" check would accept. A season of 46 league
        // games allows at most 46 draws and 46 * 3 = 138 points, so 47 and 139 are each one too
        // many.
        return new()
        {
            { "empty", "" },
            { "not JSON", "hello, world" },
            { "truncated", sound[..(sound.Length / 2)] },
            { "an array", "[1,2,3]" },
            { "null", "null" },
            { "a key missing", Damaged(s => s.Remove("clubs")) },
            { "a nested key missing", Damaged(s => s["squad"]![0]!.AsObject().Remove("age")) },
            { "a colour channel missing", Damaged(s => s["clubColor"]!.AsObject().Remove("a")) },
            { "text for a number", Damaged(s => s["budget"] = "lots") },
            { "a fraction for an integer", Damaged(s => s["season"] = 2.5) },
            { "an integer past 32 bits", Damaged(s => s["season"] = 3000000000L) },
            { "a budget past 64 bits", Damaged(s => s["budget"] = 10000000000000000000m) },
            { "a number for a flag", Damaged(s => s["inCl"] = 1) },
            { "a null squad slot", Damaged(s => s["squad"]![2] = null) },
            { "a null club name", Damaged(s => s["clubName"] = null) },
            { "a key twice", sound[..^1] + ",\"season\":9}" },
            { "division 0", Damaged(s => s["currentDivision"] = 0) },
            { "division 5", Damaged(s => s["currentDivision"] = 5) },
            { "a short squad", Damaged(s => s["squad"]!.AsArray().RemoveAt(24)) },
            { "a huge squad", Damaged(s => Repeat(s["squad"]!.AsArray(), 100000)) },
            { "positions out of place", Damaged(s => s["squad"]![0]!["playerPosition"] = "ATT") },
            { "counts that do not fit", Damaged(s => s["numGk"] = 4) },
            { "three facilities", Damaged(s => s["upgrades"]!.AsArray().RemoveAt(3)) },
            { "level 6", Damaged(s => s["upgrades"]![0]!["level"] = 6) },
            { "level -1", Damaged(s => s["upgrades"]![3]!["level"] = -1) },
            { "no clubs", Damaged(s => s["clubs"] = new JsonArray()) },
            { "a club in league 4", Damaged(s => s["clubs"]![0]!["league"] = 4) },
            { "an empty division", Damaged(s => Remove(s["clubs"]!.AsArray(), c => (int)c["league"]! == 3)) },
            { "a division past the table", Damaged(s => Repeat(s["clubs"]!.AsArray(), 30)) },
            { "a colour channel twice", sound.Replace("\"a\":1}", "\"a\":1,\"r\":0}") },
            { "an infinite colour", Damaged(s => s["clubColor"]!["r"] = JsonNode.Parse("1e40")) },
            { "an infinite selection factor", Damaged(s => s["squad"]![7]!["selectedFactor"] = JsonNode.Parse("1e39")) },
            { "position counts that overflow", Damaged(s => (s["numGk"], s["numDef"]) = (int.MaxValue, 1)) },
            { "counts that fit the slots but not the layout", Damaged(s =>
                {
                    // The counts still add up to eleven, 0 + 11, and the first eleven slots are
                    // renamed to DEF to agree with them. Without the renaming, the row would be
                    // refused for positions out of place and would not test the layout.
                    s["numGk"] = 0;
                    s["numDef"] = 11;
                    foreach (var slot in s["squad"]!.AsArray().Take(11)) slot!["playerPosition"] = "DEF";
                }) },
            { "a club rating past the scale", Damaged(s => s["clubs"]![5]!["clubRating"] = int.MaxValue - 3) },
            { "a negative club rating", Damaged(s => s["clubs"]![5]!["clubRating"] = -1) },
            // Under a key the game does not know, so that only the nesting limit stops the reader.
            { "deep nesting", sound[..^1] + ",\"extra\":" + new string('[', 100000) + new string(']', 100000) + "}" },
            // Values that parse but that no game reaches.
            { "a negative budget", Damaged(s => s["budget"] = -1) },
            { "season 0", Damaged(s => s["season"] = 0) },
            { "season int.MaxValue", Damaged(s => s["season"] = int.MaxValue) },
            { "a facility price of int.MinValue", Damaged(s => s["upgrades"]![0]!["price"] = int.MinValue) },
            { "a price the level does not imply", Damaged(s => s["upgrades"]![1]!["level"] = 2) },
            { "negative wins", Damaged(s => s["totalWins"] = -1) },
            { "more league games than seasons allow", Damaged(s => s["totalDraws"] = 47) },
            { "more titles than seasons", Damaged(s => s["titlesWon"] = 2) },
            { "negative cup wins", Damaged(s => s["cupsWon"] = -3) },
            { "a club name past the field", Damaged(s => s["clubName"] = new string('x', 25)) },
            { "a club name of a megabyte", Damaged(s => s["clubName"] = new string('x', 1 << 20)) },
            { "one character of a million accents", Damaged(s => s["clubName"] = "e" + new string('\u0301', 100000)) },
            { "a control character in a name", Damaged(s => s["squad"]![4]!["playerName"] = "Tab\tName") },
            // Written as the escape itself, which a writer would have mended.
            { "a broken character in a name", Damaged(s => s["clubs"]![2]!["clubName"] = "Half Moon").Replace("Half Moon", "Half \\uD800 Moon") },
            { "a colour channel above 1", Damaged(s => s["clubColor"]!["g"] = 1.5) },
            { "a colour channel below 0", Damaged(s => s["clubColor"]!["b"] = -0.01) },
            { "a club moved to another division", Damaged(s => s["clubs"]![87]!["league"] = 2) },
            { "two clubs of one name", Damaged(s => s["clubs"]![1]!["clubName"] = (string)s["clubs"]![0]!["clubName"]!) },
            { "the own club's name on another club", Damaged(s => s["clubName"] = ((string)s["clubs"]![40]!["clubName"]!).ToUpperInvariant()) },
            { "negative club points", Damaged(s => s["clubs"]![3]!["points"] = -1) },
            { "more points than a season holds", Damaged(s => s["clubs"]![3]!["points"] = 139) },
            { "negative goals against", Damaged(s => s["clubs"]![3]!["goalsAgainst"] = -1) },
            { "a player aged 15", Damaged(s => s["squad"]![1]!["age"] = 15) },
            { "a player aged 40", Damaged(s => s["squad"]![1]!["age"] = 40) },
            { "a potential of 100", Damaged(s => s["squad"]![2]!["playerPotential"] = 100) },
            { "a rating two past the potential", Damaged(s => s["squad"]![2]!["playerRating"] = (int)s["squad"]![2]!["playerPotential"]! + 2) },
            { "a negative rating", Damaged(s => s["squad"]![2]!["playerRating"] = -1) },
            { "a negative value", Damaged(s => s["squad"]![3]!["playerValue"] = -1) },
            { "a value past any player's", Damaged(s => s["squad"]![3]!["playerValue"] = int.MaxValue) },
            { "negative games", Damaged(s => s["squad"]![3]!["games"] = -1) },
            { "games past the seasons", Damaged(s => s["squad"]![3]!["games"] = int.MaxValue) },
            { "goals past the seasons", Damaged(s => s["squad"]![3]!["goals"] = int.MaxValue) },
            { "a negative selection factor", Damaged(s => s["squad"]![3]!["selectedFactor"] = -0.5) },
            { "an empty slot with a value", Damaged(s => EmptySlot(s, 6)["playerValue"] = 1000) },
            { "an empty slot rated above 0", Damaged(s => EmptySlot(s, 6)["playerRating"] = 3) },
            { "an empty player name", Damaged(s => s["squad"]![6]!["playerName"] = "") },
            { "a facility without a name", Damaged(s => s["upgrades"]![2]!["name"] = null) },
        };
    }

    /// <summary>
    /// Turns a slot into a proper empty one and returns the node inside the save, not a copy. The
    /// caller can then set a single value on it, which is left as the only thing wrong.
    /// </summary>
    private static JsonObject EmptySlot(JsonObject save, int slot)
    {
        var player = save["squad"]![slot]!.AsObject();
        foreach (var key in new[] { "age", "playerRating", "playerPotential", "playerValue", "games", "goals" }) player[key] = 0;
        player["playerName"] = "Empty Slot";
        return player;
    }

    /// <summary>
    /// Adds the copies to what is already there, so 25 slots repeated 100000 times make 100025. The
    /// array must have a first element.
    /// </summary>
    private static void Repeat(JsonArray array, int times)
    {
        var first = array[0]!;
        // A JsonNode can have only one parent, so adding the same node again would throw; each
        // entry needs its own clone.
        for (int i = 0; i < times; i++) array.Add(first.DeepClone());
    }

    private static void Remove(JsonArray array, Func<JsonNode, bool> match)
    {
        // Goes from the end so that a removal shifts only entries already looked at. Going
        // forward, the entry after a removed one would be skipped.
        for (int i = array.Count - 1; i >= 0; i--)
            if (match(array[i]!)) array.RemoveAt(i);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveStartsANewGameAndIsKeptAsideUntouched(string damage, string text)
    {
        var directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;
        // Has to be written before the game is constructed, because the save is read at its start.
        File.WriteAllText(Path.Combine(directory, SaveManager.FileName), text);

        using var test = new TestGame(directory: directory);
        var game = test.game;
        Assert.False(game.GameInitalization.clubExists, damage);
        Assert.True(game.GameInitalization.preGameScreen.IsVisible);
        // Exactly one line: a damaged save is reported once, and nothing else may go wrong on the
        // way.
        var warning = Assert.Single(test.platform.log.lines);
        Assert.Contains(SaveManager.CorruptName, warning);
        // The window says it in plain words; the log may add the reader's details.
        Assert.StartsWith(Assert.Single(game.Notices.posted), warning);
        // The file is moved and not copied: its old name is free again, and the text under the new
        // name is the same to the last character.
        Assert.False(File.Exists(Path.Combine(directory, SaveManager.FileName)));
        Assert.Equal(text, File.ReadAllText(Path.Combine(directory, SaveManager.CorruptName)));

        // The new club's first season end writes a new save beside the damaged one.
        test.Found("Fresh Start");
        // The season's end writes a save under the normal name. That must not touch the file set
        // aside, which may be all that is left of the player's old career.
        game.SeasonController.ResetSeason();
        Assert.Equal(text, File.ReadAllText(Path.Combine(directory, SaveManager.CorruptName)));
        Assert.Contains("\"clubName\":\"Fresh Start\"", test.SaveText);
    }

    [Fact]
    public void ADamagedSaveWithASoundBackupGoesOnFromTheBackupAndSaysSo()
    {
        using var first = new TestGame().Found("Old Club");
        first.game.SaveManager.Save();
        first.game.SeasonController.season = 2;
        // The second save turns the first into the backup, so the backup holds season 1 and the
        // save holds season 2.
        first.game.SaveManager.Save();
        File.WriteAllText(Path.Combine(first.directory, SaveManager.FileName), "{broken");

        using var second = new TestGame(directory: first.directory);
        var game = second.game;
        Assert.True(game.GameInitalization.clubExists);
        // Season 1 shows that the backup was read: the save, had it been readable, would have
        // given 2.
        Assert.Equal(("Old Club", 1), (game.GameInitalization.clubName, game.SeasonController.season));
        var notice = Assert.Single(game.Notices.posted);
        Assert.Contains("kept as " + SaveManager.CorruptName, notice);
        Assert.Contains("goes on from its backup", notice);
        // The log line begins with the notice the player sees and may go on with details.
        Assert.StartsWith(notice, Assert.Single(second.platform.log.lines));
        Assert.Equal("{broken", File.ReadAllText(Path.Combine(first.directory, SaveManager.CorruptName)));

        // Two season ends later the damaged file is still there, and the saves are the old club's.
        game.SaveManager.Save();
        // The second of these saves replaces the backup with the first one, so both the save and
        // the backup have been written anew while the damaged file stays as it was.
        game.SaveManager.Save();
        Assert.Equal("{broken", File.ReadAllText(Path.Combine(first.directory, SaveManager.CorruptName)));
        Assert.Contains("\"clubName\":\"Old Club\"", File.ReadAllText(Path.Combine(first.directory, SaveManager.BackupName)));
    }

    [Fact]
    public void AMissingSaveFallsBackToItsBackupAndADamagedBackupIsKeptAside()
    {
        using var first = new TestGame().Found("Kept Club");
        first.game.SaveManager.Save();
        // Saved twice because a backup appears only when a save replaces an earlier one.
        first.game.SaveManager.Save();
        string save = Path.Combine(first.directory, SaveManager.FileName), backup = Path.Combine(first.directory, SaveManager.BackupName);
        File.Delete(save);

        // The folder is the first game's: it is removed once, when that game is disposed.
        var second = new TestGame(directory: first.directory);
        Assert.Equal("Kept Club", second.game.GameInitalization.clubName);
        Assert.StartsWith("Your save was missing. The game goes on from its backup", Assert.Single(second.game.Notices.posted));

        // Valid JSON, but a list where a save has to be an object. The save itself is still
        // missing, so nothing sound is left to go on from.
        File.WriteAllText(backup, "[]");
        var third = new TestGame(directory: first.directory);
        Assert.False(third.game.GameInitalization.clubExists);
        // A damaged backup gets a kept name of its own, apart from the one used for a damaged
        // save.
        Assert.Contains("kept as " + SaveManager.KeptBackupName, Assert.Single(third.game.Notices.posted));
        Assert.Equal("[]", File.ReadAllText(Path.Combine(first.directory, SaveManager.KeptBackupName)));
        Assert.False(File.Exists(backup));
    }

    [Fact]
    public void ASecondDamagedSaveTakesTheNextFreeName()
    {
        // Used only for its folder; no club is founded, so the two files below are the only saves
        // in it.
        using var first = new TestGame();
        File.WriteAllText(Path.Combine(first.directory, SaveManager.CorruptName), "older");
        File.WriteAllText(Path.Combine(first.directory, SaveManager.FileName), "newer");

        using var second = new TestGame(directory: first.directory);
        Assert.Equal("older", File.ReadAllText(Path.Combine(first.directory, SaveManager.CorruptName)));
        // The older file keeps the plain name and the newer one gets the suffix .1, so a second
        // accident never overwrites the evidence of the first.
        Assert.Equal("newer", File.ReadAllText(Path.Combine(first.directory, SaveManager.CorruptName + ".1")));
    }

    [Fact]
    public void AWriteThatFailsMidwayKeepsThePreviousSave()
    {
        using var test = new TestGame().Found("Full Disk");
        var game = test.game;
        game.SaveManager.Save();
        string previous = test.SaveText;

        // The disk fills once the new bytes are down: the write fails after it has begun.
        var files = game.platform.dataDirectory;
        // The hook is called with the name of each step of a write. Throwing after "written"
        // leaves the new bytes on disk while the old save has not yet been replaced.
        files.afterStep = step => { if (step == "written") throw new IOException("No space left on device"); };
        // Makes the new save differ from the old one; otherwise the comparison below would pass
        // even if the failed write had gone through.
        game.SeasonController.season = 5;
        // The IOException must not come out of Save: the game plays on, and the failure goes to
        // the log.
        game.SaveManager.Save();
        files.afterStep = null;

        Assert.Equal(previous, test.SaveText);
        Assert.Contains(test.platform.log.lines, l => l.Contains("could not be saved") && l.Contains("previous save is kept"));

        // Once the disk has room again the next save goes through, and the previous one becomes the backup.
        game.SaveManager.Save();
        Assert.Contains("\"season\":5", test.SaveText);
        // The backup is the last save that succeeded, so the failed attempt in between has left no
        // trace in it.
        Assert.Equal(previous, File.ReadAllText(Path.Combine(test.directory, SaveManager.BackupName)));
    }
}
