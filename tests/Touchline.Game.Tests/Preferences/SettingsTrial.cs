using Touchline.Composition;
using Touchline.Preferences;
using Touchline.Tests.Persistence;

namespace Touchline.Tests.Preferences;

/// <summary>
/// A damaged settings file in an otherwise empty folder. Settings the game takes must be in their ranges; a file
/// it does not take must be kept aside whole through the next write of the settings.
/// </summary>
public sealed class SettingsTrial : IFileTrial
{
    public string FileName => SettingsFile.FileName;

    public byte[] Sound { get; }

    public SettingsTrial()
    {
        using var source = new TestGame(start: false);
        SettingsFile.Write(source.platform.dataDirectory,
            PlayerSettings.Defaults with { matchSpeed = 25, volume = 0.35f, muted = true, fullscreen = true, windowWidth = 1600, windowHeight = 900 });
        Sound = File.ReadAllBytes(Path.Combine(source.directory, FileName));
    }

    public TrialOutcome Run(string folder, byte[] damaged)
    {
        File.WriteAllBytes(Path.Combine(folder, FileName), damaged);
        GameContext game;
        try
        {
            game = FileTrials.Started(folder);
        }
        catch (Exception e)
        {
            return new TrialOutcome(false, "the start crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool taken = FileTrials.InPlace(folder, FileName, damaged);
        var settings = game.Preferences.current;
        if (settings != settings.Normalized()) return new TrialOutcome(taken, null, "it took settings out of their ranges: " + settings, null);
        try
        {
            game.Preferences.Change(s => s with { muted = !s.muted });
            game.Preferences.Flush();
        }
        catch (Exception e)
        {
            return new TrialOutcome(taken, "playing on crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool kept = taken || FileTrials.Kept(folder, FileName, damaged);
        return new TrialOutcome(taken, null, null, kept ? null : "the damaged settings' bytes are gone");
    }
}
