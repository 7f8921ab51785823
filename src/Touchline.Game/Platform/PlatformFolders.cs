namespace Touchline.Platform;

/// <summary>
/// Where this platform keeps a game's files: on Linux the career in $XDG_DATA_HOME/touchline and the settings in
/// $XDG_CONFIG_HOME/touchline; on Windows both in %APPDATA%\Touchline; on macOS both in
/// ~/Library/Application Support/Touchline. <see cref="legacy"/> is the folder earlier versions used for
/// everything, which a career is moved out of.
/// </summary>
public sealed record PlatformFolders(string data, string settings, string? legacy)
{
    public const string ScreenshotsFolder = "screenshots";

    /// <summary>The folders of the machine the game runs on.</summary>
    public static PlatformFolders Current()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var system = OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;
        return For(system, home, appData, Environment.GetEnvironmentVariable);
    }

    /// <param name="appData">What .NET calls the application data folder: where earlier versions kept their folder.</param>
    public static PlatformFolders For(HostSystem system, string home, string appData, Func<string, string?> environment)
    {
        if (string.IsNullOrEmpty(appData)) appData = Path.Combine(home, ".config");
        string legacyFolder = Path.Combine(appData, "Touchline");
        switch (system)
        {
            case HostSystem.Windows:
                return new PlatformFolders(legacyFolder, legacyFolder, null);
            case HostSystem.MacOS:
                string support = Path.Combine(home, "Library", "Application Support", "Touchline");
                return new PlatformFolders(support, support, legacyFolder);
            default:
                string data = Path.Combine(XdgBase(environment("XDG_DATA_HOME"), home, ".local/share"), "touchline");
                string settings = Path.Combine(XdgBase(environment("XDG_CONFIG_HOME"), home, ".config"), "touchline");
                return new PlatformFolders(data, settings, legacyFolder);
        }
    }

    // The base directory rules ignore a relative path: it would depend on where the game was started from.
    private static string XdgBase(string? value, string home, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
}
