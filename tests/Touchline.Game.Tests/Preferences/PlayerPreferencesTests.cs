/*
 * Checks the life of the player's settings, from a change on the screen through the delayed write
 * to the values used after a restart, and what happens when the file is damaged. PlayerPreferences
 * holds the current values and SettingsFile reads and writes them, while TestGame supplies a
 * folder that a second game can open again. A test that needs a prepared file makes an unstarted
 * game first, writes into its folder and then starts a game there. Change alters the values in
 * memory, and Flush writes them without waiting for the save delay.
 */
using Touchline.Platform.Ui;
using Touchline.Preferences;

namespace Touchline.Tests.Preferences;

public sealed class PlayerPreferencesTests
{
    [Fact]
    public void Settings_changed_on_the_screen_are_written_once_they_settle_and_are_in_force_after_a_restart()
    {
        var want = new PlayerSettings { matchSpeed = 25, volume = 0.35f, muted = true, fullscreen = false, windowWidth = 1600, windowHeight = 900, positionPalette = Touchline.Squad.PositionPalette.ColourBlindSafe };
        string folder;
        using (var test = new TestGame().Found())
        {
            folder = test.directory;
            var game = test.game;
            game.Navigation.EnterSettings();
            game.Frame();
            // A drag passes through many values; only where it ends is kept.
            foreach (float v in new[] { 12f, 18f, 25f }) test.Named<SliderView>("match-speed").value = v;
            // The slider counts in percent, so 35 here is the 0.35 in the expected settings.
            test.Named<SliderView>("volume").value = 35;
            test.ClickOn(test.Named<ButtonView>("mute"));
            test.ClickOn(test.Named<ButtonView>("window-1600x900"));
            test.ClickOn(test.Named<ButtonView>("palette-colour-blind-safe"));
            game.Frame();
            Assert.Equal("Colour-blind safe: on", test.Named<ButtonView>("palette-colour-blind-safe").caption!.text);
            Assert.False(File.Exists(Path.Combine(folder, SettingsFile.FileName)), "written before the changes settled");
            // The clock is moved by hand past the quiet time that a change must have before it is
            // written.
            game.platform.timer.Advance(PlayerPreferences.SaveDelay);
            game.Frame();
            Assert.True(File.Exists(Path.Combine(folder, SettingsFile.FileName)));
            Assert.Equal(want, game.Preferences.current);

            // The second game is opened inside the block because disposing of the first one
            // deletes the folder.
            using var again = new TestGame(directory: folder, seed: 43);
            Assert.Equal(want, again.game.Preferences.current);
            Assert.Equal(25, again.game.MatchdayController.matchspeed.value);
            Assert.Empty(again.game.Notices.posted);
        }
    }

    /// <summary>
    /// Text that is not JSON, a value of the wrong type, a repeated key, a top level that is not an
    /// object and an empty file are all treated alike: the whole file is rejected, not just the bad
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"matchSpeed\": \"fast\"}")]
    [InlineData("{\"matchSpeed\": 20, \"matchSpeed\": 30}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_settings_file_is_set_aside_the_defaults_used_and_the_player_told(string contents)
    {
        // This game is not started, so its folder exists but nothing has read the settings before
        // the damaged file is in place.
        using var first = new TestGame(start: false);
        File.WriteAllText(Path.Combine(first.directory, SettingsFile.FileName), contents);
        using var test = new TestGame(directory: first.directory);

        Assert.Equal(PlayerSettings.Defaults, test.game.Preferences.current);
        Assert.Equal(PlayerSettings.Defaults.matchSpeed, test.game.MatchdayController.matchspeed.value);
        var notice = Assert.Single(test.game.Notices.posted);
        Assert.Contains("could not be read", notice);
        // The player's text survives unchanged under another name, so nothing is lost when a good
        // file is written.
        Assert.Equal(contents, File.ReadAllText(Path.Combine(test.directory, SettingsFile.DamagedName)));
        // The next change writes a good file in its place.
        test.game.Preferences.Change(s => s with { muted = true });
        test.game.Preferences.Flush();
        Assert.True(SettingsFile.Read(test.game.platform.dataDirectory)!.muted);
    }

    [Fact]
    public void Numbers_out_of_range_are_brought_into_it_and_missing_keys_keep_their_defaults()
    {
        using var first = new TestGame(start: false);
        // The file is sound JSON with odd values, so it is not treated as damaged: 500 becomes 60,
        // -3 becomes 0, the width rises to the minimum and the unknown key is ignored. No notice
        // is posted.
        File.WriteAllText(Path.Combine(first.directory, SettingsFile.FileName), "{\"matchSpeed\": 500, \"volume\": -3, \"windowWidth\": 10, \"extra\": true}");
        using var test = new TestGame(directory: first.directory);

        Assert.Equal(PlayerSettings.Defaults with { matchSpeed = 60, volume = 0, windowWidth = PlayerSettings.MinWidth }, test.game.Preferences.current);
        Assert.Empty(test.game.Notices.posted);
    }

    [Fact]
    public void Each_write_keeps_the_file_before_it_as_the_backup()
    {
        using var test = new TestGame();
        var preferences = test.game.Preferences;
        preferences.Change(s => s with { muted = true });
        preferences.Flush();
        // The text is read between the two writes, because the second write turns this version
        // into the backup.
        string first = File.ReadAllText(Path.Combine(test.directory, SettingsFile.FileName));
        preferences.Change(s => s with { volume = 0.2f });
        preferences.Flush();

        Assert.Equal(first, File.ReadAllText(Path.Combine(test.directory, SettingsFile.BackupName)));
        Assert.Equal(0.2f, SettingsFile.Read(test.game.platform.dataDirectory)!.volume);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_over_and_the_player_is_told_once()
    {
        using var test = new TestGame(start: false);
        string settings = Path.Combine(test.directory, SettingsFile.FileName);
        File.WriteAllText(settings, "{damaged");
        // The game has to start while the folder is read-only, since that is when it reads the
        // file and tries to rename it.
        using (HostileFiles.ReadOnlyFolder(test.directory)) test.game.Start();

        // The folder can change again, yet the file stays for the player to mend.
        var preferences = test.game.Preferences;
        // The changes hold for this session but are not written, because a write would destroy the
        // one copy of the damaged file.
        preferences.Change(s => s with { muted = true });
        preferences.Flush();
        preferences.Change(s => s with { volume = 0.2f });
        preferences.Flush();

        Assert.True(preferences.current.muted);
        Assert.Equal("{damaged", File.ReadAllText(settings));
        Assert.False(File.Exists(Path.Combine(test.directory, SettingsFile.DamagedName)));
        // Two changes and two flushes after the failed start still leave a single notice.
        var notice = Assert.Single(test.game.Notices.posted);
        Assert.Contains("not saved until the game starts again", notice);
    }
}
