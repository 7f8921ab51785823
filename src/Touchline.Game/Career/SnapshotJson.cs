using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Career;

/// <summary>
/// The snapshot's JSON rules, the save file's: compact, names written as they are, every key required, no key
/// twice, nesting bounded.
/// </summary>
public static class SnapshotJson
{
    public const int MaxDepth = 16;

    /// <summary>The strict type information of a state class from a source-generated context.</summary>
    public static JsonTypeInfo<T> Strict<T>(IJsonTypeInfoResolver context) =>
        (JsonTypeInfo<T>)Options(context).GetTypeInfo(typeof(T));

    /// <summary>The type information of the core's state classes.</summary>
    internal static JsonTypeInfo<T> Core<T>() => (JsonTypeInfo<T>)CoreOptions.GetTypeInfo(typeof(T));

    private static readonly JsonSerializerOptions CoreOptions = Options(SnapshotJsonContext.Default);

    /// <summary>The type information of the features' state classes.</summary>
    internal static JsonTypeInfo<T> Features<T>() => (JsonTypeInfo<T>)FeatureOptions.GetTypeInfo(typeof(T));

    private static readonly JsonSerializerOptions FeatureOptions = Options(FeatureStatesJsonContext.Default);

    private static JsonSerializerOptions Options(IJsonTypeInfoResolver context) => new()
    {
        TypeInfoResolver = context.WithAddedModifier(RequireEveryKey),
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        MaxDepth = MaxDepth,
    };

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = MaxDepth };

    /// <summary>
    /// The snapshot's document; a <see cref="JsonException"/> when it is not JSON or an object holds a key twice.
    /// The keys are compared here rather than by the parser: its check hashes names with a random seed, whose
    /// first use loads the system's crypto library, a cost no start-up should pay for telling two names apart.
    /// </summary>
    public static JsonDocument ParseDocument(string text)
    {
        var document = JsonDocument.Parse(text, DocumentOptions);
        try
        {
            RejectRepeatedKeys(document.RootElement);
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    private static void RejectRepeatedKeys(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray()) RejectRepeatedKeys(item);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object) return;
        // A set with the default comparer hashes strings without the random seed.
        var names = new HashSet<string>();
        foreach (var property in element.EnumerateObject())
        {
            if (!names.Add(property.Name)) throw new JsonException("the key \"" + property.Name + "\" appears twice in one object");
            RejectRepeatedKeys(property.Value);
        }
    }

    private static void RequireEveryKey(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in type.Properties)
            if (property.Set is not null) property.IsRequired = true;
    }
}
