using System.Text.Json;
using System.Text.Json.Serialization;
using Touchline.Platform;

namespace Touchline.Preferences;

/// <summary>The settings file in the data folder: a small JSON object, replaced atomically through the data folder.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    public const string DamagedName = FileName + DataDirectory.DamagedSuffix;
    /// <summary>The file as it was before the last write.</summary>
    public const string BackupName = FileName + ".bak";
    /// <summary>Far above any real settings file; a bigger one is not ours.</summary>
    public const int MaxBytes = 64 * 1024;

    public static byte[] Serialize(PlayerSettings settings) =>
        JsonSerializer.SerializeToUtf8Bytes(StoredSettings.From(settings), SettingsJsonContext.Default.StoredSettings);

    /// <summary>The settings in the text; a <see cref="JsonException"/> when it holds none.</summary>
    public static PlayerSettings Parse(string json) =>
        (JsonSerializer.Deserialize(json, SettingsJsonContext.Default.StoredSettings) ?? throw new JsonException("no settings")).ToSettings().Normalized();

    public static void Write(DataDirectory folder, PlayerSettings settings) => folder.Replace(FileName, Serialize(settings), BackupName);

    /// <summary>The stored settings, or null when there is no file; a <see cref="JsonException"/> for a file that is not one.</summary>
    public static PlayerSettings? Read(DataDirectory folder)
    {
        var read = folder.ReadText(FileName);
        if (read.IsMissing) return null;
        if (read.text is not { } text) throw new JsonException(read.problem);
        if (text.Length > MaxBytes) throw new JsonException("the settings file is too large");
        try
        {
            return Parse(text);
        }
        // Whatever else the reader trips over, the file is set aside like a damaged one; the inner exception keeps the detail.
        catch (Exception e) when (e is not JsonException)
        {
            throw new JsonException("the settings reader failed on it: " + e, e);
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, AllowDuplicateProperties = false, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(StoredSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;

