using Raylib_cs;

namespace Touchline.Desktop.Shell;

/// <summary>raylib, loaded by its first call: a release copied without libraylib is told in a line, not a stack trace.</summary>
internal static class GraphicsLibrary
{
    private static string FileName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    public static void Load()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new CannotRunException($"the graphics library {FileName} is missing or cannot be loaded: reinstall the game");
        }
    }
}
