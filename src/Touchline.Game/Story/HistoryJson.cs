using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Story;

/// <summary>The history file's text and the season log's: compact JSON, enum values by name, nesting bounded.</summary>
public static class HistoryJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = HistoryJsonContext.Default,
        IncludeFields = true,
        // Totals and flags worked out from the fields are not written.
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        MaxDepth = 8,
        // Enum values are written by name through the context's own setting, which also works compiled ahead of time.
    };

    public static byte[] Serialize(HistoryBook book) => JsonSerializer.SerializeToUtf8Bytes(book, Options.GetTypeInfo(typeof(HistoryBook)));

    /// <summary>The book in the text; a <see cref="JsonException"/> when the text is not one.</summary>
    public static HistoryBook ParseBook(string json) =>
        (HistoryBook?)JsonSerializer.Deserialize(json, Options.GetTypeInfo(typeof(HistoryBook))) ?? throw new JsonException("the history is null");

    /// <summary>The season log's JSON, for the career snapshot.</summary>
    public static System.Text.Json.Serialization.Metadata.JsonTypeInfo<SeasonLog> LogTypeInfo =>
        (System.Text.Json.Serialization.Metadata.JsonTypeInfo<SeasonLog>)Options.GetTypeInfo(typeof(SeasonLog));

    public static byte[] Serialize(SeasonLog log) => JsonSerializer.SerializeToUtf8Bytes(log, Options.GetTypeInfo(typeof(SeasonLog)));

    public static SeasonLog ParseLog(ReadOnlySpan<byte> json) =>
        (SeasonLog?)JsonSerializer.Deserialize(json, Options.GetTypeInfo(typeof(SeasonLog))) ?? throw new JsonException("the season log is null");
}

[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(HistoryBook))]
[JsonSerializable(typeof(SeasonLog))]
internal sealed partial class HistoryJsonContext : JsonSerializerContext;
