/*
 * Checks the size and the output folder before loading raylib, so a mistyped command gets its
 * Usage answer even where the library is missing; Load reports that case by throwing
 * CannotRunException, while a failed export returns CannotRun.
 */
namespace Touchline.Desktop.Shell;

/// <summary>`touchline icon`: the icon as a PNG file; image drawing needs no window.</summary>
internal static class IconCommand
{
    public static int Run(string output, int size)
    {
        if (size is < 16 or > 1024)
        {
            Console.Error.WriteLine("touchline: the icon's size is 16 to 1024 pixels.");
            return ExitCode.Usage;
        }
        if (OutputFile.MissingFolder(output) is { } missing)
        {
            Console.Error.WriteLine("touchline: " + missing + ".");
            return ExitCode.Usage;
        }
        GraphicsLibrary.Load();
        if (WindowIcon.Export(output, size)) return ExitCode.Ok;
        Console.Error.WriteLine("touchline: cannot write " + output + ".");
        return ExitCode.CannotRun;
    }
}
