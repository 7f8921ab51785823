using System.Diagnostics;
using System.Runtime.InteropServices;
using Touchline.Platform;

namespace Touchline.Tests;

/// <summary>Things that can stand where the game expects one of its files: pipes, devices, huge files, folders, broken text.</summary>
public static class HostileFiles
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Each hostile thing by name, made at a path.</summary>
    public static readonly IReadOnlyDictionary<string, Action<string>> Kinds = new Dictionary<string, Action<string>>
    {
        ["a pipe"] = Fifo,
        ["a 1.1 GB file"] = path => Sparse(path, 1_100_000_000),
        ["one byte past the cap"] = path => Sparse(path, DataDirectory.MaxFileBytes + 1),
        ["a link to /dev/zero"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a link to nothing"] = path => File.CreateSymbolicLink(path, path + ".nowhere"),
        ["a folder"] = path => Directory.CreateDirectory(path),
        ["bytes that are not UTF-8"] = path => File.WriteAllBytes(path, [0x7B, 0xFF, 0xFE, 0x7D]),
    };

    /// <summary>The names as rows of a theory.</summary>
    public static IEnumerable<object[]> Names() => Kinds.Keys.Select(name => new object[] { name });

    public static void Fifo(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("644", 8)) != 0) throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError());
    }

    /// <summary>A file of the given length that takes no room on the disk.</summary>
    public static void Sparse(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.CreateNew);
        stream.SetLength(length);
    }

    /// <summary>
    /// Makes a folder that nobody can add to, rename in or remove from, root included (who ignores the mode
    /// bits, so the folder is also made immutable); disposing makes it writable again.
    /// </summary>
    public static IDisposable ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only folders are made with Unix modes");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (Writable(path)) Chattr("+i", path);
        if (Writable(path)) throw new InvalidOperationException("this machine cannot make a read-only folder at " + path);
        return new Restore(path);
    }

    private static bool Writable(string folder)
    {
        string probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr here: the mode bits are all there is.
        }
    }

    private sealed class Restore(string path) : IDisposable
    {
        public void Dispose()
        {
            Chattr("-i", path);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
