using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Persistence;

/// <summary>
/// The save file's text: one compact JSON object, fields in declared order. Reading is strict: every key must be
/// there with a value of its kind, a key may not appear twice, and nesting is bounded.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = SaveJsonContext.Default.WithAddedModifier(RequireEveryKey),
        IncludeFields = true,
        // The file is not embedded in a web page, so names in any script are written as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        MaxDepth = 8,
    };

    private static void RequireEveryKey(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in type.Properties)
            if (property.Set is not null) property.IsRequired = true;
    }

    /// <summary>The UTF-8 bytes of the file, without a byte-order mark.</summary>
    public static byte[] Serialize(SaveData data) => JsonSerializer.SerializeToUtf8Bytes(data, Options.GetTypeInfo(typeof(SaveData)));

    /// <summary>The saved game in the text; a <see cref="JsonException"/> when the text is not a save.</summary>
    public static SaveData Parse(string json) =>
        (SaveData?)JsonSerializer.Deserialize(json, Options.GetTypeInfo(typeof(SaveData))) ?? throw new JsonException("the save is null");
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
