using System.Diagnostics;
using System.Runtime.InteropServices;
using Touchline.Desktop.Shell;

namespace Touchline.Desktop.Tests.Support;

/// <summary>
/// An X display for the window tests: the one in $DISPLAY when set, else an Xvfb started on a free display
/// number for the run and stopped after it.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    public readonly string name;
    private readonly Process? server;
    private DesktopWindow? window;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            name = existing;
            return;
        }
        // Test runs of several worktrees start servers at the same time: a number another run took first is
        // passed over, and the server is ours only when the display's lock file names its process.
        for (int number = FirstNumber; number < LastNumber; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var started = StartServer(number);
            if (started == null) continue;
            server = started;
            name = ":" + number;
            return;
        }
        throw new InvalidOperationException($"No free X display number between :{FirstNumber} and :{LastNumber - 1}.");
    }

    private const int FirstNumber = 91, LastNumber = 400;

    /// <summary>An Xvfb listening on the number, or null when another server holds it.</summary>
    private static Process? StartServer(int number)
    {
        Process? process;
        try
        {
            process = Process.Start(new ProcessStartInfo("Xvfb", [":" + number, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The window tests need an X display: set DISPLAY or install Xvfb (" + e.Message + ").", e);
        }
        if (process == null) throw new InvalidOperationException("Xvfb did not start; set DISPLAY or install Xvfb.");
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!process.HasExited)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") && LockHolder(number) == process.Id) return process;
            if (DateTime.UtcNow > deadline)
            {
                process.Kill();
                throw new InvalidOperationException($"Xvfb :{number} did not come up within 15 s.");
            }
            Thread.Sleep(50);
        }
        process.Dispose();
        return null;
    }

    /// <summary>The process id the display's lock file holds, or -1.</summary>
    private static int LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out int pid) ? pid : -1;
        }
        catch (IOException)
        {
            return -1;
        }
    }

    /// <summary>
    /// Points this process's own windows at the display. The native environment must change too: .NET keeps a
    /// copy of its own that the window library never reads.
    /// </summary>
    public void ShareWithThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (!OperatingSystem.IsWindows()) SetNativeVariable("DISPLAY", name, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string variable, string value, int overwrite);

    /// <summary>
    /// Opens one hidden window (one GL context) in this test process on the display, for every test that draws or
    /// loads fonts here; it stays open until the display goes, since opening and closing one per test is slow and,
    /// under load, not always survived by the GL driver.
    /// </summary>
    public void OpenHiddenWindow()
    {
        if (window != null) return;
        ShareWithThisProcess();
        window = DesktopWindow.Open(hidden: true);
        // The live tests find the game's window by its title; this one must never be taken for it.
        Raylib_cs.Raylib.SetWindowTitle("Touchline test drawing");
    }

    public void Dispose()
    {
        // The window goes before its display: a window whose X server has gone takes the process with it.
        window?.Dispose();
        window = null;
        if (server == null) return;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
