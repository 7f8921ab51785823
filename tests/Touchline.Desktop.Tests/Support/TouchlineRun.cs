using System.Diagnostics;

namespace Touchline.Desktop.Tests.Support;

/// <summary>One run of the built touchline executable on a display: its exit code and what it printed.</summary>
public sealed record TouchlineRun(int exitCode, string output, string errors)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static TouchlineRun Start(VirtualDisplay display, params string[] args) =>
        Start(Executable(), new Dictionary<string, string?> { ["DISPLAY"] = display.name }, args);

    /// <summary>A run of the executable with these variables set, or removed where the value is null.</summary>
    public static TouchlineRun Start(string executable, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(executable, args)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("touchline did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"touchline {string.Join(' ', args)} still running after {Patience.TotalSeconds} s");
        }
        return new TouchlineRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The executable the project reference copies beside the tests.</summary>
    public static string Executable()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "touchline.exe" : "touchline");
        if (!File.Exists(path)) throw new FileNotFoundException("touchline was not built beside the tests", path);
        return path;
    }
}
