using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Touchline.Persistence;

namespace Touchline.Career;

/// <summary>
/// A snapshot part over a plain state class: capture it, check a stored one, apply it. The state class is
/// serialised through source-generated JSON; every key of it must be present when read.
/// </summary>
/// <example>
/// A feature beyond the core needs no class of its own: it adds one <see cref="FeaturePart{T}"/> line to the
/// list of feature parts (SnapshotParts, beside the game's wiring), with its key, its name for the player, its
/// state's JSON (the state class listed in <see cref="FeatureStatesJsonContext"/>), and its capture, check and restore:
/// <code>
/// new FeaturePart&lt;AcademyState&gt;("academy", "the youth academy", SnapshotJson.Features&lt;AcademyState&gt;(), academy.Capture, YouthAcademy.Problem, s =&gt; academy.Restore(s)),
/// </code>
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

    public Action Read(JsonElement value) => Read(value, new CareerFacts());

    public Action Read(JsonElement value, CareerFacts facts)
    {
        var state = value.Deserialize(typeInfo) ?? throw new SnapshotProblem("the " + key + " part is empty");
        if (Problem(state) is { } problem) throw new SnapshotProblem(key + ": " + problem);
        AddFacts(state, facts);
        return () => Apply(state);
    }

    /// <summary>Adds what a checked state says about the divisions, the table, the record or the squad.</summary>
    protected virtual void AddFacts(T state, CareerFacts facts)
    {
    }

    public virtual string? CareerProblem(CareerFacts facts) => null;
}
