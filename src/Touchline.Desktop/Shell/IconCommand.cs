using Raylib_cs;

namespace Touchline.Desktop.Shell;

/// <summary>`touchline icon`: the icon as a PNG file; image drawing needs no window.</summary>
internal static class IconCommand
{
    public static int Run(string output, int size)
    {
        if (size is < 16 or > 1024)
        {
            Console.Error.WriteLine("touchline: the icon's size is 16 to 1024 pixels");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (WindowIcon.Export(output, size)) return 0;
        Console.Error.WriteLine("touchline: could not write " + output);
        return 1;
    }
}
