using System.Runtime.InteropServices;

namespace Touchline.Desktop.Shell;

/// <summary>Asks libX11 itself whether the display in DISPLAY opens, before raylib tries: raylib crashes on one that does not.</summary>
internal static partial class XDisplay
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when the display opens, else why not in a few words.</summary>
    public static string? Problem()
    {
        try
        {
            // Null asks for the display in the native environment, the one raylib will open.
            nint display = XOpenDisplay(null);
            if (display == 0) return "does not open (no X server answers there, or it does not let this user in)";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "cannot be opened without the X11 library " + Library + " (install libX11)";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
