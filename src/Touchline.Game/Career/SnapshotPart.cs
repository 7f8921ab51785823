using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Career;

/// <summary>
/// A snapshot part over a plain state class: capture it, check a stored one, apply it. The state class is
/// serialised through source-generated JSON; every key of it must be present when read.
/// </summary>
/// <example>
/// A feature's part, in the feature's own folder, with its own source-generated context:
/// <code>
/// public sealed class AcademyPart(Academy academy) : SnapshotPart&lt;AcademyState&gt;("academy", SnapshotJson.Strict&lt;AcademyState&gt;(AcademyJsonContext.Default))
/// </code>
/// and then the one line <c>new AcademyPart(game.Academy),</c> in <see cref="CareerSnapshot.Parts"/>.
/// </example>
public abstract class SnapshotPart<T>(string key, JsonTypeInfo<T> typeInfo) : ISnapshotPart where T : class
{
    public string Key => key;

    /// <summary>The state as it is now; it may share arrays with the game, as it is written at once.</summary>
    protected abstract T Capture();

    /// <summary>What makes a stored state unusable (a count, a range, a length), or null when it is sound.</summary>
    protected abstract string? Problem(T state);

    /// <summary>Puts a checked state into the game.</summary>
    protected abstract void Apply(T state);

    public void Write(Utf8JsonWriter writer) => JsonSerializer.Serialize(writer, Capture(), typeInfo);

    public Action Read(JsonElement value)
    {
        var state = value.Deserialize(typeInfo) ?? throw new SnapshotProblem("the " + key + " part is empty");
        if (Problem(state) is { } problem) throw new SnapshotProblem(key + ": " + problem);
        return () => Apply(state);
    }
}
