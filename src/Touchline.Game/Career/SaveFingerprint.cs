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

    /// <summary>The save's fingerprint, <see cref="None"/> without one, null when it is there but cannot be read.</summary>
    public static string? Of(DataDirectory directory)
    {
        try
        {
            if (!directory.Exists(SaveManager.FileName)) return None;
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(directory.Read(SaveManager.FileName))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
