using System.Text.Json;

namespace Touchline.Career;

/// <summary>
/// One piece of the running game in the career snapshot, stored under its own key. Reading is split from
/// applying so that a damaged snapshot changes nothing: every part of a file is read and checked first, and
/// only when all of them are sound are they applied, in the order the parts are registered.
/// </summary>
/// <remarks>
/// A feature that keeps state of its own adds it to the snapshot with one line in
/// <see cref="CareerSnapshot.Parts"/>; deriving from <see cref="SnapshotPart{T}"/> is the short way to write one.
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
}
