using System.Text.Json;
using Touchline.Persistence;

namespace Touchline.Career;

/// <summary>
/// One piece of the running game in the career snapshot, stored under its own key. Reading is split from
/// applying so that a damaged snapshot changes nothing: every part of a file is read and checked first, and
/// only when the core's are all sound are they applied, in the order the parts are listed.
/// </summary>
/// <remarks>
/// A feature that keeps state of its own adds it to the snapshot with one <see cref="FeaturePart{T}"/> line in
/// the list of feature parts (SnapshotParts, beside the game's wiring); deriving from <see cref="SnapshotPart{T}"/>
/// is the short way to write a part with rules of its own.
/// </remarks>
public interface ISnapshotPart
{
    /// <summary>The part's key in the file; never changes once released.</summary>
    string Key { get; }

    /// <summary>Writes the part's current state as one JSON value.</summary>
    void Write(Utf8JsonWriter writer);

    /// <summary>
    /// Parses and checks the stored value without touching the game, and returns what applies it.
    /// Throws <see cref="SnapshotProblem"/> or <see cref="JsonException"/> when the value cannot be used.
    /// </summary>
    Action Read(JsonElement value);

    /// <summary>Reads the value as <see cref="Read(JsonElement)"/> does, adding what it holds to the facts the rules between parts judge.</summary>
    Action Read(JsonElement value, CareerFacts facts) => Read(value);

    /// <summary>What the rules between the core's parts find wrong with the facts of a whole reading, or null; one part judges.</summary>
    string? CareerProblem(CareerFacts facts) => null;
}
