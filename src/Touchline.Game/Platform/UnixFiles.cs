using System.Runtime.InteropServices;

namespace Touchline.Platform;

/// <summary>
/// The few file-system calls .NET does not offer: the type of a file before it is opened (opening a FIFO for
/// reading blocks), a hard link, and the flush of a folder. On Linux they go to libc (statx has one layout on
/// every architecture, unlike stat); elsewhere each reports that it cannot help and the caller falls back.
/// </summary>
internal static class UnixFiles
{
    /// <summary>What a name in the folder is.</summary>
    internal enum Kind { Missing, RegularFile, Directory, Pipe, Other, Unknown }

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int PipeType = 0x1000;
    private const int ReadOnly = 0;
    private const int NoEntry = 2;
    private const int NotDirectory = 20;

    private static readonly bool Available = OperatingSystem.IsLinux();

    /// <summary>The fields of struct statx this game reads; the kernel fills 256 bytes.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)] public ushort mode;
        [FieldOffset(40)] public ulong size;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int NativeStatx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int NativeLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int NativeFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int NativeClose(int fd);

    /// <summary>The kind of the file at the path and its size; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static (Kind kind, long size) Inspect(string path, bool followLinks = true)
    {
        if (!Available) return (Kind.Unknown, 0);
        try
        {
            if (NativeStatx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType | StatxSize, out var info) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                return error is NoEntry or NotDirectory ? (Kind.Missing, 0) : (Kind.Unknown, 0);
            }
            var kind = (info.mode & TypeMask) switch
            {
                RegularType => Kind.RegularFile,
                DirectoryType => Kind.Directory,
                PipeType => Kind.Pipe,
                _ => Kind.Other,
            };
            return (kind, (long)Math.Min(info.size, long.MaxValue));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (Kind.Unknown, 0);
        }
    }

    /// <summary>Makes a second name for a file; false when the system cannot (another OS, a file system without links).</summary>
    public static bool TryHardLink(string existing, string created)
    {
        if (!Available) return false;
        try
        {
            return NativeLink(existing, created) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Flushes a folder's entries to disk, so that a rename survives a power cut; false when it could not.</summary>
    public static bool TryFlushDirectory(string path)
    {
        if (!Available) return false;
        try
        {
            // O_DIRECTORY differs between architectures; a plain read-only open works on a folder too.
            int fd = NativeOpen(path, ReadOnly);
            if (fd < 0) return false;
            bool flushed = NativeFsync(fd) == 0;
            NativeClose(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
