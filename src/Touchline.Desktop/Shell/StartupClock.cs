using System.Diagnostics;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Reports how long the process took to reach each step of its start-up and to put its first frame on screen,
/// in milliseconds from the process's start, for comparing start-up costs. Marks may come from any thread.
/// </summary>
internal static class StartupClock
{
    private static readonly long[] marks = new long[Enum.GetValues<StartupStep>().Length];

    public static void Mark(StartupStep step) => Volatile.Write(ref marks[(int)step], Stopwatch.GetTimestamp());

    /// <summary>Prints the steps reached, then the first frame (the line the desktop figures read).</summary>
    public static void ReportFirstFrame()
    {
        long now = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();
        double sinceStart = (DateTime.Now - process.StartTime).TotalMilliseconds;
        var steps = new List<string>();
        foreach (var step in Enum.GetValues<StartupStep>())
        {
            long mark = Volatile.Read(ref marks[(int)step]);
            if (mark != 0) steps.Add($"{step.ToString().ToLowerInvariant()} {sinceStart - Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds:0}");
        }
        Console.Error.WriteLine("startup-ms: " + string.Join(", ", steps));
        Console.Error.WriteLine($"first-frame-ms: {sinceStart:0}");
    }
}
