namespace Touchline.Desktop.Audio;

/// <summary>Whether the machine could have somewhere to play sound: on Linux a sound card or a sound server.</summary>
internal static class AudioProbe
{
    public static bool MayHaveDevice() => !OperatingSystem.IsLinux() || MayHaveDevice(
        Environment.GetEnvironmentVariable,
        path => Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any(),
        File.Exists);

    /// <summary>The same test over a given environment and file system.</summary>
    public static bool MayHaveDevice(Func<string, string?> variable, Func<string, bool> folderHasEntries, Func<string, bool> exists)
    {
        if (folderHasEntries("/dev/snd")) return true;
        if (!string.IsNullOrEmpty(variable("PULSE_SERVER"))) return true;
        string? runtime = variable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
            (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")));
    }
}
