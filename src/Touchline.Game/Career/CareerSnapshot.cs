using System.Buffers;
using System.Text.Json;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Career;

/// <summary>
/// The whole running game as one versioned file: every part under its key, both random sources' states, and
/// the fingerprint of the season save it goes on from.
/// </summary>
/// <remarks>
/// <para>
/// The core's parts are all or nothing: a file missing one, or with one that fails its checks, is not used.
/// A feature's part that fails its checks is dropped alone, and that feature goes on as the start-up made it from
/// the season save, so a fault in one feature never costs the player the season. A feature keeps its state
/// across a resume with one <see cref="FeaturePart{T}"/> line in the list of feature parts; they are read, checked
/// and applied after the core's, so the core's state and views are already restored when they run.
/// </para>
/// <para>
/// A snapshot without a feature part's key (written before the part existed) leaves that part as the start-up
/// made it. Raise <see cref="Version"/> only when a stored part changes its meaning; a newer version than this
/// game's is not read.
/// </para>
/// </remarks>
public sealed class CareerSnapshot
{
    public const int Version = 1;

    private readonly IReadOnlyList<ISnapshotPart> coreParts;
    private readonly IReadOnlyList<IFeatureSnapshotPart> featureParts;
    private readonly SeededRandomSource random;
    private readonly SeededRandomSource featureRandom;
    private readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    private readonly Utf8JsonWriter writer;

    /// <param name="coreParts">The core's parts in the order they are applied; the last redraws the core's views.</param>
    /// <param name="featureParts">The features' parts, applied after the core's in this order.</param>
    public CareerSnapshot(IReadOnlyList<ISnapshotPart> coreParts, IReadOnlyList<IFeatureSnapshotPart> featureParts,
        SeededRandomSource random, SeededRandomSource featureRandom)
    {
        this.coreParts = coreParts;
        this.featureParts = featureParts;
        this.random = random;
        this.featureRandom = featureRandom;
        writer = new Utf8JsonWriter(buffer, SnapshotJson.WriterOptions);
    }

    /// <summary>The snapshot of the game as it is now, on top of the season save with the given fingerprint.</summary>
    public byte[] Write(string saveFingerprint)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteString("savedata", saveFingerprint);
        WriteRandom("random", random);
        WriteRandom("featureRandom", featureRandom);
        writer.WriteStartObject("parts");
        foreach (var part in coreParts) WritePart(part);
        foreach (var part in featureParts) WritePart(part);
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private void WritePart(ISnapshotPart part)
    {
        writer.WritePropertyName(part.Key);
        part.Write(writer);
    }

    private void WriteRandom(string key, SeededRandomSource source)
    {
        var (s0, s1, s2, s3) = source.State;
        writer.WriteStartArray(key);
        writer.WriteNumberValue(s0);
        writer.WriteNumberValue(s1);
        writer.WriteNumberValue(s2);
        writer.WriteNumberValue(s3);
        writer.WriteEndArray();
    }

    /// <summary>Whether both random sources can be snapshotted; a game on scripted draws cannot be resumed exactly.</summary>
    public static bool CanSnapshot(PlatformServices platform) =>
        platform.random is SeededRandomSource && platform.featureRandom is SeededRandomSource;

    /// <summary>A feature's part that could not be used, and why; that feature goes on as the start-up made it.</summary>
    public sealed record DroppedPart(string name, string problem);

    /// <summary>A read and checked snapshot, not yet applied, with the features' parts it leaves out.</summary>
    public sealed record Reading(string saveFingerprint, IReadOnlyList<DroppedPart> dropped, Action apply);

    /// <summary>
    /// Reads and checks a snapshot without changing the game; throws <see cref="SnapshotProblem"/> or
    /// <see cref="JsonException"/> when the file or a core part cannot be used. A feature's part that cannot is
    /// left out of the reading instead.
    /// </summary>
    public Reading Read(string text)
    {
        using var document = SnapshotJson.ParseDocument(text);
        var root = document.RootElement;
        SnapshotProblem.Unless(root.ValueKind == JsonValueKind.Object, "the snapshot is not an object");
        SnapshotProblem.Unless(root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out int v) && v is >= 1 and <= Version,
            "a snapshot version this game does not know");
        SnapshotProblem.Unless(root.TryGetProperty("savedata", out var save) && save.ValueKind == JsonValueKind.String, "no season save fingerprint");
        var randomState = ReadRandom(root, "random");
        var featureRandomState = ReadRandom(root, "featureRandom");
        SnapshotProblem.Unless(root.TryGetProperty("parts", out var stored) && stored.ValueKind == JsonValueKind.Object, "no parts");
        var applies = new List<Action>(coreParts.Count + featureParts.Count);
        var facts = new CareerFacts();
        foreach (var part in coreParts)
        {
            SnapshotProblem.Unless(stored.TryGetProperty(part.Key, out var value), "no " + part.Key + " part");
            applies.Add(part.Read(value, facts));
        }
        // Each part is sound alone; the season save's rules between them decide whether they make one career.
        foreach (var part in coreParts)
            if (part.CareerProblem(facts) is { } impossible) throw new SnapshotProblem(impossible);
        var dropped = new List<DroppedPart>();
        foreach (var part in featureParts)
        {
            if (!stored.TryGetProperty(part.Key, out var value)) continue;
            try
            {
                applies.Add(part.Read(value));
            }
            // Whatever a feature's check trips over, the feature alone is reset.
            catch (Exception e)
            {
                dropped.Add(new DroppedPart(part.Name, part.Key + ": " + e.Message));
            }
        }
        return new Reading(save.GetString()!, dropped, () =>
        {
            foreach (var apply in applies) apply();
            // Last: a redraw above may draw, as a card's range does; the resumed game draws on from the stored state.
            random.State = randomState;
            featureRandom.State = featureRandomState;
        });
    }

    private static (uint, uint, uint, uint) ReadRandom(JsonElement root, string key)
    {
        SnapshotProblem.Unless(root.TryGetProperty(key, out var array) && array.ValueKind == JsonValueKind.Array && array.GetArrayLength() == 4,
            "no state of the " + key + " source");
        var words = new uint[4];
        for (int i = 0; i < 4; i++)
            // TryGetUInt32 throws on a value that is not a number, so the kind is checked first.
            SnapshotProblem.Unless(array[i].ValueKind == JsonValueKind.Number && array[i].TryGetUInt32(out words[i]), "a " + key + " state out of range");
        SnapshotProblem.Unless(words.Any(w => w != 0), "a " + key + " state of zeros");
        return (words[0], words[1], words[2], words[3]);
    }
}
