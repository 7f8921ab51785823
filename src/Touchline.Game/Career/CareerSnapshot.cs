using System.Buffers;
using System.Text.Json;
using Touchline.Academy;
using Touchline.Career.Parts;
using Touchline.Difficulty;
using Touchline.League.Records;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Squad.Tallies;
using Touchline.Story;
using Touchline.Team;
using Touchline.Composition;

namespace Touchline.Career;

/// <summary>
/// The whole running game as one versioned file: every registered part under its key, both random sources'
/// states, and the fingerprint of the season save it goes on from.
/// </summary>
/// <remarks>
/// <para>
/// To keep a feature's state across a resume, write an <see cref="ISnapshotPart"/> for it (in the feature's own
/// folder; <see cref="SnapshotPart{T}"/> does most of the work) and add ONE line for it at the end of
/// <see cref="Parts"/>. Nothing else is needed: it is written with every snapshot and read, checked and applied
/// with the others, after the core's parts, so the core's state and views are already restored when it runs.
/// </para>
/// <para>
/// A snapshot without a part's key (written before the part existed) leaves that part as the start-up made it.
/// Raise <see cref="Version"/> only when a stored part changes its meaning; a newer version than this game's is
/// not read.
/// </para>
/// </remarks>
public sealed class CareerSnapshot
{
    public const int Version = 1;

    private readonly GameContext game;
    private readonly ISnapshotPart[] parts;
    // The core's parts, which every snapshot holds; the features' parts after them may be missing from older files.
    private readonly int coreParts;
    private readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    private readonly Utf8JsonWriter writer;

    public CareerSnapshot(GameContext game)
    {
        this.game = game;
        parts = Parts(game);
        coreParts = Array.FindIndex(parts, p => p is ScreensPart) + 1;
        writer = new Utf8JsonWriter(buffer, SnapshotJson.WriterOptions);
    }

    /// <summary>The parts of the snapshot, in the order they are applied.</summary>
    public static ISnapshotPart[] Parts(GameContext game) =>
    [
        new ClubPart(game),
        new SquadPart(game),
        new MarketPart(game),
        new CalendarPart(game),
        new DivisionsPart(game),
        new FixturesPart(game),
        new CupPart(game),
        new EuropePart(game.ChampionsLeagueManager, game.SquadManagement.players.Length),
        new EuropePart(game.EuropaLeagueController, game.SquadManagement.players.Length),
        new SeasonPart(game),
        // Redraws the core's views from the parts above; the core's last part.
        new ScreensPart(game),
        // Features beyond the core: one line each, below.
        new FeaturePart<TeamSelectionState>("eleven", SnapshotJson.Features<TeamSelectionState>(), game.ChosenEleven.Capture,
            s => ChosenEleven.ShapeProblem(s, game.SquadManagement.players.Length), s => { if (!game.ChosenEleven.Restore(s)) game.ChosenEleven.Rotate(); }),
        new FeaturePart<ApproachState>("approach", SnapshotJson.Features<ApproachState>(), game.MatchApproach.Capture, MatchApproach.Problem, s => game.MatchApproach.Restore(s)),
        new FeaturePart<DifficultyState>("difficulty", SnapshotJson.Features<DifficultyState>(), game.ClubDifficulty.Capture, ClubDifficulty.Problem, s => game.ClubDifficulty.Restore(s)),
        new FeaturePart<AcademyState>("academy", SnapshotJson.Features<AcademyState>(), game.YouthAcademy.Capture, YouthAcademy.Problem, s => game.YouthAcademy.Restore(s)),
        new FeaturePart<ClubRecordsState>("leagueRecords", SnapshotJson.Features<ClubRecordsState>(), game.LeagueRecords.Capture, LeagueRecords.Problem, game.LeagueRecords.Restore),
        new FeaturePart<SeasonTalliesState>("seasonTallies", SnapshotJson.Features<SeasonTalliesState>(), game.SeasonTallies.Capture,
            s => SeasonTallies.Problem(s, game.SquadManagement.players.Length), game.SeasonTallies.Restore),
        new FeaturePart<MatchFeedState>("matchFeed", SnapshotJson.Features<MatchFeedState>(), game.Feed.Capture, MatchFeed.Problem, game.Feed.Restore),
        // Written at once, so the book's own log serves without a copy.
        new FeaturePart<SeasonLog>("story", HistoryJson.LogTypeInfo, () => game.Story.Season, ClubStory.Problem, s =>
        {
            if (game.Story.Restore(s) is { } problem)
                game.Notices.Post("This season's page of the club's history could not be taken back (" + problem + "); the history goes on from the last season end.");
        }),
    ];


    /// <summary>The snapshot of the game as it is now, on top of the season save with the given fingerprint.</summary>
    public byte[] Write(string saveFingerprint)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteString("savedata", saveFingerprint);
        WriteRandom("random", game.platform.random);
        WriteRandom("featureRandom", game.platform.featureRandom);
        writer.WriteStartObject("parts");
        foreach (var part in parts)
        {
            writer.WritePropertyName(part.Key);
            part.Write(writer);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private void WriteRandom(string key, RandomSource source)
    {
        var (s0, s1, s2, s3) = ((SeededRandomSource)source).State;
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

    /// <summary>A read and checked snapshot, not yet applied.</summary>
    public sealed record Reading(string saveFingerprint, Action apply);

    /// <summary>
    /// Reads and checks a snapshot without changing the game; throws <see cref="SnapshotProblem"/> or
    /// <see cref="JsonException"/> when it cannot be used.
    /// </summary>
    public Reading Read(string text)
    {
        using var document = JsonDocument.Parse(text, SnapshotJson.DocumentOptions);
        var root = document.RootElement;
        SnapshotProblem.Unless(root.ValueKind == JsonValueKind.Object, "the snapshot is not an object");
        SnapshotProblem.Unless(root.TryGetProperty("version", out var version) && version.TryGetInt32(out int v) && v is >= 1 and <= Version,
            "a snapshot version this game does not know");
        SnapshotProblem.Unless(root.TryGetProperty("savedata", out var save) && save.ValueKind == JsonValueKind.String, "no season save fingerprint");
        var random = ReadRandom(root, "random");
        var featureRandom = ReadRandom(root, "featureRandom");
        SnapshotProblem.Unless(root.TryGetProperty("parts", out var stored) && stored.ValueKind == JsonValueKind.Object, "no parts");
        var applies = new List<Action>(parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            if (stored.TryGetProperty(parts[i].Key, out var value)) applies.Add(parts[i].Read(value));
            else SnapshotProblem.Unless(i >= coreParts, "no " + parts[i].Key + " part");
        }
        return new Reading(save.GetString()!, () =>
        {
            foreach (var apply in applies) apply();
            // Last: a redraw above may draw, as a card's range does; the resumed game draws on from the stored state.
            ((SeededRandomSource)game.platform.random).State = random;
            ((SeededRandomSource)game.platform.featureRandom).State = featureRandom;
        });
    }

    private static (uint, uint, uint, uint) ReadRandom(JsonElement root, string key)
    {
        SnapshotProblem.Unless(root.TryGetProperty(key, out var array) && array.ValueKind == JsonValueKind.Array && array.GetArrayLength() == 4,
            "no state of the " + key + " source");
        var words = new uint[4];
        for (int i = 0; i < 4; i++)
            SnapshotProblem.Unless(array[i].TryGetUInt32(out words[i]), "a " + key + " state out of range");
        SnapshotProblem.Unless(words.Any(w => w != 0), "a " + key + " state of zeros");
        return (words[0], words[1], words[2], words[3]);
    }
}
