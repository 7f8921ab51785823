using System.Text.Json;
using Touchline.Platform;
using Touchline.Preferences;

namespace Touchline.Desktop.Shell;

/// <summary>
/// The window size the settings file asks for, read before the game exists so that the window opens while the game
/// starts. What is wrong with the file is the game's to tell when it reads the same file; here it means the defaults.
/// </summary>
internal static class StoredWindowSize
{
    /// <param name="folder">The data folder, or null for one that holds no settings (a scene's scratch folder).</param>
    public static (int width, int height) In(DataDirectory? folder)
    {
        var settings = PlayerSettings.Defaults;
        if (folder != null)
        {
            try
            {
                settings = SettingsFile.Read(folder.settings) ?? settings;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
            }
        }
        return (settings.windowWidth, settings.windowHeight);
    }
}
