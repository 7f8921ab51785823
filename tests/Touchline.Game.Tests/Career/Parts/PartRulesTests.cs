/*
 * Tests the core snapshot parts one by one, using JSON taken from a real career that the fixture
 * plays once and shares. Reading a part has two stages: Read checks the JSON and returns a
 * delegate, and calling that delegate puts the values into the game. The refusal tests stop after
 * the first stage, so the shared career is not altered. The round-trip test carries on to the
 * second, in a career of its own.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Touchline.Career;
using Touchline.Composition;

namespace Touchline.Tests.Career.Parts;

/// <summary>
/// The core's parts on their own: each check refuses a value play never writes, and each part taken from one
/// career and put into another comes back as it was written.
/// </summary>
public sealed class PartRulesTests(PartRulesTests.Played played) : IClassFixture<PartRulesTests.Played>
{
    /// <summary>A career a few matchdays into its second season, and its parts as written.</summary>
    public sealed class Played : IDisposable
    {
        /// <summary>
        /// Stays open after the constructor because the refusal tests build their parts from its
        /// live game.
        /// </summary>
        public readonly CareerRun run;
        /// <summary>
        /// Shared between test cases, so a test must clone a part before editing it.
        /// </summary>
        public readonly JsonObject parts;
        /// <summary>Each part's text exactly as written.</summary>
        public readonly Dictionary<string, string> written;

        public Played()
        {
            run = CareerRun.Founded();
            run.player.PlaySeason();
            run.player.PlayLeagueMatchdays(3);
            run.game.SnapshotKeeper.Write();
            parts = JsonNode.Parse(run.Snapshot)!["parts"]!.AsObject();
            // Parsed a second time because GetRawText returns the characters as they stand in the
            // file, which writing a JsonNode out again need not do. The strings outlive the
            // document disposed here.
            using var document = JsonDocument.Parse(run.Snapshot);
            written = document.RootElement.GetProperty("parts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
        }

        public void Dispose() => run.Dispose();
    }

    /// <summary>
    /// Each row makes one edit to a sound part and gives the start of the expected message, without
    /// the part's key: a day of 1001 must give "calendar: day 1001". The pair of part and edit must
    /// be unique, as the test finds its row with Single. Some edits sit right on a limit, such as
    /// an own row equal to the record count, one past the last index.
    /// </summary>
    private static readonly (string part, string edit, Action<JsonNode> change, string problem)[] Refusals =
    [
        ("calendar", "a day past the last", s => s["day"] = 1001, "day 1001"),
        ("calendar", "a negative matchday", s => s["matchday"] = -1, "a matchday count out of range"),
        ("calendar", "no window text", s => s["windowText"] = null, "no transfer window text"),
        ("club", "a negative budget", s => s["budget"] = -1, "a negative budget"),
        ("club", "a name over the limit", s => s["name"] = new string('x', 300), "the club's name"),
        ("squad", "a slot short", s => s["players"]!.AsArray().RemoveAt(0), "not a squad of"),
        ("squad", "no retired list", s => s["retired"] = null, "no list of retired players"),
        ("squad", "a potential range past 99", s => s["shownPotentialRange"] = new JsonArray(0, 100), "a shown potential range out of range"),
        ("market", "an offer short", s => s["offers"]!.AsArray().RemoveAt(0), "not a market of"),
        ("market", "an overlong potential", s => s["shownPotential"]![0] = new string('9', 41), "a card's potential of no readable length"),
        ("divisions", "a fifth division", s => s["currentDivision"] = 5, "division 5"),
        ("divisions", "an own row past the records", s => s["ownRow"] = s["records"]!.AsArray().Count, "an own row out of range"),
        ("divisions", "three divisions", s => s["divisions"]!.AsArray().RemoveAt(3), "not four divisions"),
        ("divisions", "a reference past the records", s => s["clubs"]![0] = 1000, "no league"),
        ("fixtures", "a result of two points", s => s["results"]!.AsArray().Add(2), "a result that is not a win, draw or loss"),
        ("fixtures", "a clock past extra time", s => s["matchTime"] = 121, "a score out of range"),
        ("fixtures", "an eleven of one", s => s["eleven"] = new JsonArray(0), "an eleven out of the squad"),
        ("cup", "a ninth round", s => s["round"] = 9, "round 9"),
        ("cup", "a venue that is neither", s => s["venues"]![0] = "neutral", "not a venue for every round"),
        ("cl", "a match past the final", s => s["matchIndex"] = 99, "match index 99"),
        ("cl", "negative goals", s => s["tieGoals"]![0] = -1, "negative points or goals"),
        ("el", "an eleven naming no slot", s => s["eleven"]!["slots"]!.AsArray().Add(99), "an eleven whose places name no squad slot"),
        ("season", "season 0", s => s["season"] = 0, "season 0 is not between 1 and"),
        ("season", "a text short", s => s["texts"]!.AsArray().RemoveAt(0), "not every text of the season"),
        ("screens", "a main button armed with nothing known", s => s["next"]!["armed"] = "fire", "no main button"),
        ("screens", "a result picture the game lacks", s => s["recentResults"]![0] = "nowhere", "not the recent results"),
    ];

    /// <summary>
    /// Passes just the two strings, since xUnit can serialise those for its case list but not the
    /// delegate. The test looks the row up again from them.
    /// </summary>
    public static TheoryData<string, string> RefusalCases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var (part, edit, _, _) in Refusals) cases.Add(part, edit);
            return cases;
        }
    }

    private static string Text(ISnapshotPart part)
    {
        using var stream = new MemoryStream();
        // The inner using ends first, which flushes the writer; reading the stream before that
        // could miss buffered text. The result is compared character for character with the stored
        // text, so the writer options matter.
        using (var writer = new Utf8JsonWriter(stream, SnapshotJson.WriterOptions)) part.Write(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The document is left undisposed because the returned element reads from its memory.
    /// </summary>
    private static JsonElement Element(JsonNode node) => JsonDocument.Parse(node.ToJsonString()).RootElement;

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void A_part_refuses_a_value_play_never_writes(string key, string edit)
    {
        var refusal = Refusals.Single(r => r.part == key && r.edit == edit);
        var part = SnapshotParts.Core(played.run.game).Single(p => p.Key == key);
        var sound = played.parts[key]!;
        // The unedited part must pass first, which shows that the later refusal comes from the
        // edit alone.
        part.Read(Element(sound));
        var damaged = sound.DeepClone();
        refusal.change(damaged);

        // The delegate Read would return is not called, so the refusal has to come from the check
        // itself, before anything is put into the game.
        var problem = Assert.Throws<SnapshotProblem>(() => part.Read(Element(damaged)));
        Assert.StartsWith(key + ": " + refusal.problem, problem.Message);
    }

    public static TheoryData<string> CoreKeys
    {
        get
        {
            // This game exists just to list the keys, which are copied into the result before it
            // is disposed.
            using var test = new TestGame();
            return [.. SnapshotParts.Core(test.game).Select(p => p.Key)];
        }
    }

    [Theory]
    [MemberData(nameof(CoreKeys))]
    public void A_part_put_into_another_career_is_written_back_as_it_was(string key)
    {
        // Another seed than the fixture's, and no season played, so that the parts differ from the
        // stored ones.
        using var other = CareerRun.Founded(seed: 7);
        var part = SnapshotParts.Core(other.game).Single(p => p.Key == key);
        string stored = played.written[key];
        // Without this difference the final comparison would pass even if reading did nothing.
        Assert.NotEqual(stored, Text(part));

        // The trailing call runs the delegate that Read returned; without it the values would be
        // checked but not put into the career.
        part.Read(JsonDocument.Parse(stored).RootElement)();
        Assert.Equal(stored, Text(part));
    }
}
