using System.Text.Json;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Notices;

namespace Touchline.Preferences;

/// <summary>
/// The player's settings for this run: read once at start-up (a damaged file is set aside, the defaults used and
/// the player told), changed by the settings screen and the shortcut keys, and written back a moment after the
/// last change, so a dragged slider writes the file once.
/// </summary>
/// <param name="matchSpeedDefault">The match speed until a file says otherwise.</param>
public sealed class PlayerPreferences(float matchSpeedDefault, DataDirectory folder, RepeatingTimer timer, Log log, PlayerNotices notices,
    MatchdayController match)
{
    /// <summary>Game seconds without a change before the file is written.</summary>
    public const double SaveDelay = 0.5;

    // Where the platform keeps settings, which may be apart from the career.
    private readonly DataDirectory settingsFolder = folder.settings;
    private bool loaded;
    private bool dirty;
    // A file that could not be read nor set aside is never written over; the player was told at the start.
    private bool writable = true;
    private double changedAt;

    /// <summary>A shortcut waiting for its new key on the settings screen.</summary>
    public KeyCapture keyCapture => capture ??= new KeyCapture(this);
    private KeyCapture? capture;

    /// <summary>The settings in force; until a file says otherwise, the defaults with the configured match speed.</summary>
    public PlayerSettings current { get; private set; } = PlayerSettings.Defaults with { matchSpeed = matchSpeedDefault };

    /// <summary>Reads the file once; later calls do nothing.</summary>
    public void Load()
    {
        if (loaded) return;
        loaded = true;
        try
        {
            current = SettingsFile.Read(settingsFolder) ?? current;
        }
        catch (JsonException e)
        {
            log.Warning("The settings file could not be read (" + e.Message + ").");
            var aside = settingsFolder.TryMoveAside(SettingsFile.FileName, SettingsFile.DamagedName);
            if (aside.name == null) writable = false;
            notices.Post("Your settings file could not be read, so the default settings are used." + (aside.name != null
                ? " The damaged file was kept as " + aside.name + "."
                : " It could not be set aside either, so it is left as it is and your settings are not saved until the game starts again."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that is there but cannot be read may still hold the player's settings.
            writable = false;
            notices.Post("Your settings could not be read (" + e.Message + "), so the default settings are used and not saved until the game starts again.");
        }
        Apply();
    }

    /// <summary>Puts the settings the game itself uses into effect: the match speed.</summary>
    private void Apply() => match.SetMatchSpeed(current.matchSpeed);

    /// <summary>Takes a change; the file follows once the changes have settled.</summary>
    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(current).Normalized();
        if (next == current) return;
        current = next;
        dirty = true;
        changedAt = timer.time;
        Apply();
    }

    /// <summary>Each frame: writes the file once the last change is a moment old.</summary>
    public void OnFrame()
    {
        if (dirty && timer.time - changedAt >= SaveDelay) Save();
    }

    /// <summary>Writes a pending change now, as on quitting.</summary>
    public void Flush()
    {
        if (dirty) Save();
    }

    private void Save()
    {
        dirty = false;
        if (!writable) return;
        try
        {
            SettingsFile.Write(settingsFolder, current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notices.Post("Your settings could not be saved (" + e.Message + "); they last until you quit.");
        }
    }
}
