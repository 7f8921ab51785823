using System.Diagnostics;

namespace Touchline.Desktop.Shell;

/// <summary>Reports how long the process took to put its first frame on screen, for comparing start-up costs.</summary>
internal static class StartupClock
{
    public static void ReportFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.Error.WriteLine($"first-frame-ms: {ms:0}");
    }
}
