using System.Diagnostics;

namespace Touchline.Desktop.Text;

/// <summary>
/// Finds the font to draw with: the one shipped with the game first, so every machine draws the same; then the
/// usual paths, then fontconfig's choice for "sans", so a machine with one of the usual fonts starts without a
/// child process.
/// </summary>
internal static class FontFinder
{
    public const string BundledFile = "DejaVuSans.ttf";

    /// <summary>
    /// Where a release keeps the shipped font, from the executable's folder: beside it (a build, Windows), the
    /// installed tree's share/touchline (Linux) and the bundle's Resources (macOS).
    /// </summary>
    private static readonly string[] BundledFolders = ["Fonts", "../share/touchline", "../Resources/Fonts"];

    private static readonly string[] CommonPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    /// <summary>The path of a TrueType or OpenType file, or null when none is found.</summary>
    public static string? Find()
    {
        if (Bundled(AppContext.BaseDirectory) is { } bundled) return bundled;
        if (CommonPaths.FirstOrDefault(IsLoadable) is { } common) return common;
        var matched = AskFontconfig();
        return matched != null && IsLoadable(matched) ? matched : null;
    }

    /// <summary>The shipped font in one of a release's layouts, or null when the game runs without it.</summary>
    internal static string? Bundled(string executableFolder) =>
        BundledFolders.Select(folder => Path.GetFullPath(Path.Combine(executableFolder, folder, BundledFile))).FirstOrDefault(IsLoadable);

    private static bool IsLoadable(string path) =>
        File.Exists(path) && Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd();
            // A hung fontconfig must not hold up the window; the common paths are the fallback.
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
