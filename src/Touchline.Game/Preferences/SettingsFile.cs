using System.Text.Json;
using System.Text.Json.Serialization;
using Touchline.Platform;

namespace Touchline.Preferences;

/// <summary>The settings file in the data folder: a small JSON object, replaced atomically through the data folder.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    public const string DamagedName = "settings.damaged.json";
    /// <summary>Far above any real settings file; a bigger one is not ours.</summary>
    public const int MaxBytes = 64 * 1024;

    public static byte[] Serialize(PlayerSettings settings) =>
        JsonSerializer.SerializeToUtf8Bytes(StoredSettings.From(settings), SettingsJsonContext.Default.StoredSettings);

    /// <summary>The settings in the text; a <see cref="JsonException"/> when it holds none.</summary>
    public static PlayerSettings Parse(string json) =>
        (JsonSerializer.Deserialize(json, SettingsJsonContext.Default.StoredSettings) ?? throw new JsonException("no settings")).ToSettings().Normalized();

    public static void Write(DataDirectory folder, PlayerSettings settings) => folder.Replace(FileName, Serialize(settings));

    /// <summary>The stored settings, or null when there is no file.</summary>
    public static PlayerSettings? Read(DataDirectory folder)
    {
        if (!folder.Exists(FileName)) return null;
        if (new FileInfo(folder.FilePath(FileName)).Length > MaxBytes) throw new JsonException("the settings file is too large");
        return Parse(folder.Read(FileName));
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, AllowDuplicateProperties = false, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(StoredSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;

