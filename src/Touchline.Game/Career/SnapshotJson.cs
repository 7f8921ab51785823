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

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowDuplicateProperties = false,
    };

    private static void RequireEveryKey(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in type.Properties)
            if (property.Set is not null) property.IsRequired = true;
    }
}
