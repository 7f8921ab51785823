using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Touchline.Desktop.Tests.Support;

/// <summary>
/// An X display for the window tests: the one in $DISPLAY when set, else an Xvfb started on a free display
/// number for the run and stopped after it.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    public readonly string name;
    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            name = existing;
            return;
        }
        int number = FreeDisplayNumber();
        name = ":" + number;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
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
        if (server == null) throw new InvalidOperationException("Xvfb did not start; set DISPLAY or install Xvfb.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        WaitUntilListening(number);
    }

    private void WaitUntilListening(int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(socket))
        {
            if (server!.HasExited) throw new InvalidOperationException($"Xvfb {name} exited with code {server.ExitCode}; set DISPLAY or check the Xvfb install.");
            if (DateTime.UtcNow > deadline) throw new InvalidOperationException($"Xvfb {name} did not come up within 15 s.");
            Thread.Sleep(50);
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

    private static int FreeDisplayNumber()
    {
        for (int n = 91; n < 400; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        }
        throw new InvalidOperationException("No free X display number between :91 and :399.");
    }

    public void Dispose()
    {
        if (server == null) return;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
