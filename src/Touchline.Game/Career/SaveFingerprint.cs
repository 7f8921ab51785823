using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Career;

/// <summary>
/// The fingerprint of the season save in the data folder. A snapshot records the one it was written on top of:
/// a different save beside it is newer (a season end the snapshot did not see) or another career's.
/// </summary>
public static class SaveFingerprint
{
    /// <summary>No season save in the folder.</summary>
    public const string None = "";

    // Snapshots of earlier versions carry the save's SHA-256 in hex. Telling two saves apart needs no cryptography,
    // and the crypto library costs start-up time and memory, so only those snapshots pay for it.
    private const int OldFormLength = 64;

    /// <summary>The save's fingerprint, <see cref="None"/> without one, null when it is there but cannot be read.</summary>
    public static string? Of(DataDirectory directory) => OfSave(directory, XxHash128.Hash);

    /// <summary>
    /// Whether a snapshot's recorded fingerprint is of the save whose fingerprint is <paramref name="current"/>;
    /// an old form is checked against the save in the folder.
    /// </summary>
    public static bool Matches(string recorded, string current, DataDirectory directory)
    {
        if (recorded == current) return true;
        return recorded.Length == OldFormLength && OldFormOf(directory) == recorded;
    }

    // A method of its own, never inlined: compiling a method that names SHA-256 loads the crypto library, even
    // when the call is never made, so only a snapshot of the old form may compile it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? OldFormOf(DataDirectory directory) => OfSave(directory, SHA256.HashData);

    private static string? OfSave(DataDirectory directory, Func<byte[], byte[]> hash)
    {
        try
        {
            if (!directory.Exists(SaveManager.FileName)) return None;
            return Convert.ToHexStringLower(hash(Encoding.UTF8.GetBytes(directory.Read(SaveManager.FileName))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
