using System.Text.Json;
using Touchline.Platform;

namespace Touchline.Preferences;

/// <summary>
/// The player's settings for this run: read once at start-up (a damaged file is set aside, the defaults used and
/// the player told), changed by the settings screen and the shortcut keys, and written back a moment after the
/// last change, so a dragged slider writes the file once.
/// </summary>
public sealed class PlayerPreferences(GameContext game)
{
    /// <summary>Game seconds without a change before the file is written.</summary>
    public const double SaveDelay = 0.5;

    private bool loaded;
    private bool dirty;
    private double changedAt;

    /// <summary>The settings in force; until a file says otherwise, the defaults with the configured match speed.</summary>
    public PlayerSettings current { get; private set; } = PlayerSettings.Defaults with { matchSpeed = game.config.matchSpeedDefault };

    /// <summary>Reads the file once; later calls do nothing.</summary>
    public void Load()
    {
        if (loaded) return;
        loaded = true;
        var folder = game.platform.dataDirectory;
        try
        {
            current = SettingsFile.Read(folder) ?? current;
        }
        catch (JsonException)
        {
            string kept = SetAside(folder);
            game.Notices.Post("Your settings file could not be read, so the default settings are used." + kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Notices.Post("Your settings could not be read (" + e.Message + "), so the default settings are used.");
        }
        Apply();
    }

    private static string SetAside(DataDirectory folder)
    {
        try
        {
            return " The damaged file was kept as " + folder.MoveAside(SettingsFile.FileName, SettingsFile.DamagedName) + ".";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Puts the settings the game itself uses into effect: the match speed.</summary>
    private void Apply() => game.MatchdayController.matchspeed.value = current.matchSpeed;

    /// <summary>Takes a change; the file follows once the changes have settled.</summary>
    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(current).Normalized();
        if (next == current) return;
        current = next;
        dirty = true;
        changedAt = game.platform.timer.time;
        Apply();
    }

    /// <summary>Each frame: writes the file once the last change is a moment old.</summary>
    public void OnFrame()
    {
        if (dirty && game.platform.timer.time - changedAt >= SaveDelay) Save();
    }

    /// <summary>Writes a pending change now, as on quitting.</summary>
    public void Flush()
    {
        if (dirty) Save();
    }

    private void Save()
    {
        dirty = false;
        try
        {
            SettingsFile.Write(game.platform.dataDirectory, current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Notices.Post("Your settings could not be saved (" + e.Message + "); they last until you quit.");
        }
    }
}
