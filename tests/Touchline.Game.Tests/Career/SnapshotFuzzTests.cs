/*
 * Damages the snapshot of a played career and starts a game on each damaged copy beside the sound
 * season save. RealCareer supplies both files, and the tests differ in the damage: random changes,
 * each kind of number at extremes, or a value of the wrong type. TryAll gives each copy its own
 * folder, plays a day on it, gathers the crashes and counts how the starts went. Edits to the JSON
 * are made on a fresh parse, so no damage carries over to the next file.
 */
using System.Text;
using System.Text.Json.Nodes;
using Touchline.Career;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Tests.Career;

/// <summary>
/// Real snapshots damaged in many ways, seeded: the game always starts, goes on either from the snapshot
/// (when the damage left a playable game) or from the season save with the file set aside, never written over.
/// </summary>
public sealed class SnapshotFuzzTests
{
    private const int Files = 300;

    [Fact]
    public void A_snapshot_damaged_at_random_never_stops_the_game_and_is_never_written_over()
    {
        // The fixed seed gives the same damage in each run, so a reported failure can be repeated.
        var random = new SeededRandomSource(20261224);
        var (save, sound) = RealCareer();
        // Select is lazy: each file is damaged only when TryAll reaches it, and walking the
        // sequence twice would draw different damage.
        var outcome = TryAll(save, Enumerable.Range(0, RandomFiles).Select(_ => Damage(sound, random)));
        // Both outcomes occur, or the damage is not reaching what it should.
        Assert.True(outcome.resumed > 0 && outcome.setAside > RandomFiles / 2, outcome.resumed + " resumed, " + outcome.setAside + " set aside");
    }

    [Fact]
    public void Every_number_of_the_snapshot_at_an_extreme_never_stops_the_game()
    {
        var (save, sound) = RealCareer();
        long[] extremes = [-1, -1000, 1_000_000, int.MaxValue, int.MinValue];
        var root = JsonNode.Parse(sound)!;
        var numbers = new List<JsonNode>();
        Collect(root, numbers);
        // One element of each list stands for the others.
        var paths = numbers.Where(n => n is JsonValue v && v.TryGetValue(out long _) && !OtherElement.IsMatch(n.GetPath()))
            .Select(n => n.GetPath()).ToList();
        // Each path yields five files, one per extreme, with that single number changed.
        var files = paths.SelectMany(path => extremes.Select(value =>
        {
            var copy = JsonNode.Parse(sound)!;
            var target = Find(copy, path);
            Replace(target, value);
            return (path + " = " + value, Encoding.UTF8.GetBytes(copy.ToJsonString()));
        }));
        // The counts are not needed here, since TryAll itself fails on a crash.
        TryAll(save, files);
    }

    /// <summary>
    /// When the key holds an array, only its first element is replaced.
    /// </summary>
    [Theory]
    [InlineData("random", "x")]
    [InlineData("featureRandom", "true")]
    [InlineData("version", "\"1\"")]
    public void A_non_number_where_the_snapshot_holds_a_number_sets_the_file_aside(string key, string value)
    {
        var (save, sound) = RealCareer();
        var root = JsonNode.Parse(sound)!;
        // A bare x is not JSON, so it is made into a string directly; the other two parse to a
        // boolean and to the string "1".
        var replacement = value == "x" ? JsonValue.Create("x") : JsonNode.Parse(value);
        if (root[key] is JsonArray words) words[0] = replacement;
        else root[key] = replacement;
        var (resumed, setAside) = TryAll(save, [(key + " = " + value, Encoding.UTF8.GetBytes(root.ToJsonString()))]);
        Assert.Equal((0, 1), (resumed, setAside));
    }

    private const int RandomFiles = 300;
    /// <summary>
    /// Matches an index that begins with 1 to 9, so a path with "[0]" stays, while "[3]" or
    /// "[0][12]" is dropped.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex OtherElement = new(@"\[[1-9]");

    /// <summary>The season save and the snapshot of a career in its second season, in the Champions League, a few matchdays in.</summary>
    private static (byte[] save, byte[] snapshot) RealCareer()
    {
        using var source = CareerRun.Founded();
        source.player.PlaySeason();
        source.game.ChampionsLeagueManager.inCL = true;
        source.player.PlayLeagueMatchdays(5);
        return (source.Save, source.Snapshot);
    }

    /// <summary>Starts a game on each damaged snapshot beside the sound season save and plays a day; fails with every crash.</summary>
    private static (int resumed, int setAside) TryAll(byte[] save, IEnumerable<(string what, byte[] bytes)> files)
    {
        int resumed = 0, setAside = 0, tried = 0;
        var failures = new List<string>();
        foreach (var (what, damaged) in files)
        {
            tried++;
            // A folder for each file keeps one trial's leftovers out of the next.
            string dir = Directory.CreateTempSubdirectory("touchline-fuzz-").FullName;
            File.WriteAllBytes(Path.Combine(dir, SaveManager.FileName), save);
            File.WriteAllBytes(Path.Combine(dir, SnapshotKeeper.FileName), damaged);
            try
            {
                using var run = CareerRun.StartedFrom(dir);
                var keeper = run.game.SnapshotKeeper;
                if (keeper.Resumed) resumed++;
                else
                {
                    setAside++;
                    Assert.True(run.game.GameInitalization.clubExists, what + ": the season save did not go on");
                    // RealCareer ends one season before it stops, so its save stands in season 2.
                    Assert.Equal(2, run.game.SeasonController.season);
                }
                PlayADay(run);
                // Compared after the day is played, so that writes made while playing are covered
                // too.
                if (!keeper.Resumed) Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedName)));
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // Crashes are collected so that one run shows them together, while a failed
                // assertion passes the filter and ends the test at once.
                failures.Add(what + ": " + e.GetType().Name + " " + e.Message);
            }
        }
        Assert.True(failures.Count == 0, failures.Count + " of " + tried + " damaged snapshots crashed the game:\n" + string.Join("\n", failures.Take(30)));
        return (resumed, setAside);
    }

    /// <summary>
    /// Follows a path as GetPath writes it: "$.list[0].k" becomes the steps list, 0 and k, and the
    /// "$" is skipped. Keys must consist of the letters A to Z in either case.
    /// </summary>
    private static JsonNode Find(JsonNode root, string path)
    {
        var node = root;
        foreach (System.Text.RegularExpressions.Match step in System.Text.RegularExpressions.Regex.Matches(path, @"\.([A-Za-z]+)|\[(\d+)\]"))
            node = step.Groups[1].Success ? node[step.Groups[1].Value]! : node[int.Parse(step.Groups[2].Value)]!;
        return node;
    }

    /// <summary>A day as a player plays it: Next, and a match to its end when one is on screen.</summary>
    private static void PlayADay(CareerRun run)
    {
        var game = run.game;
        // A match on screen is ended in the same round, before the next press of Next.
        for (int press = 0; press < 3; press++)
        {
            run.player.Press(game.Navigation.next);
            if (game.Navigation.matchdayView.shown) game.MatchdayController.SkipToFullTime();
            run.CupStyleShown?.SkipToFullTime();
            game.Frame();
        }
    }

    private static (string what, byte[] bytes) Damage(byte[] sound, RandomSource random)
    {
        // The upper bound is exclusive, so the draws are 0 to 3. Both 2 and 3 reach the default,
        // which gives about half of the files a change in their JSON structure.
        switch (random.Range(0, 4))
        {
            case 0:
                {
                    // The clone keeps the sound bytes intact for the files that follow.
                    var bytes = (byte[])sound.Clone();
                    int flips = random.Range(1, 8);
                    for (int k = 0; k < flips; k++) bytes[random.Range(0, bytes.Length)] = (byte)random.Range(0, 256);
                    return (flips + " bytes changed", bytes);
                }
            case 1:
                // The length can be 0, an empty file, but never the full length.
                int length = random.Range(0, sound.Length);
                return ("cut at " + length, sound[..length]);
            default:
                var root = JsonNode.Parse(sound)!;
                var nodes = new List<JsonNode>();
                Collect(root, nodes);
                // Index 0 is the root, which has no parent for Mutate to change it in.
                var node = nodes[random.Range(1, nodes.Count)];
                string what = Mutate(node, random);
                return (what + " at " + node.GetPath(), Encoding.UTF8.GetBytes(root.ToJsonString()));
        }
    }

    /// <summary>
    /// Adds a node before its children, so the root comes first. A JSON null has no node and is
    /// left out.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        nodes.Add(node);
        if (node is JsonObject o) foreach (var (_, child) in o) { if (child != null) Collect(child, nodes); }
        if (node is JsonArray a) foreach (var child in a) { if (child != null) Collect(child, nodes); }
    }

    /// <summary>
    /// These nodes are shared between calls and a JsonNode can have only one parent, so a clone is
    /// inserted, not the node itself.
    /// </summary>
    private static readonly JsonNode?[] Strangers =
        [null, 0, -1, 1, int.MaxValue, int.MinValue, 3e9, 1e300, 0.5, "", "x", new string('x', 100_000), true, new JsonArray(), new JsonObject()];

    /// <summary>Removes, renames, retypes, renumbers or resizes the node; returns what it did.</summary>
    private static string Mutate(JsonNode node, RandomSource random)
    {
        var parent = node.Parent!;
        // A draw whose condition fails falls to the default: drawing 0 for an array element, which
        // has no key to remove, replaces its value instead.
        switch (random.Range(0, 5))
        {
            case 0 when parent is JsonObject o:
                o.Remove(node.GetPropertyName());
                return "key removed";
            case 1 when parent is JsonObject o:
                string name = node.GetPropertyName();
                // The node must leave its parent before it can be added under the new name, and
                // its old name has to be read before that.
                o.Remove(name);
                o[name + "x"] = node;
                return "key renamed";
            case 2 when node is JsonValue value && value.TryGetValue(out long number):
                // Some choices can leave the number as it was: for 0, three of the seven give 0
                // again.
                long[] numbers = [number + 1, number - 1, -number, 0, number * 1000, int.MaxValue, int.MinValue];
                Replace(node, numbers[random.Range(0, numbers.Length)]);
                return "number changed";
            case 3 when node is JsonArray array && array.Count > 0:
                // Either drops one element or adds 1 to 49 clones of random ones, which may
                // include clones just added.
                if (random.Range(0, 2) == 0) array.RemoveAt(random.Range(0, array.Count));
                else for (int k = random.Range(1, 50); k > 0; k--) array.Add(array[random.Range(0, array.Count)]?.DeepClone());
                return "array resized";
            default:
                var stranger = Strangers[random.Range(0, Strangers.Length)];
                Replace(node, stranger?.DeepClone());
                return "value replaced by " + (stranger?.ToJsonString() is { Length: < 20 } s ? s : "a long value");
        }
    }

    private static void Replace(JsonNode node, JsonNode? with)
    {
        // The node's name or index is looked up through its parent, so the node must still be
        // attached; without a parent nothing happens.
        switch (node.Parent)
        {
            case JsonObject o: o[node.GetPropertyName()] = with; break;
            case JsonArray a: a[node.GetElementIndex()] = with; break;
        }
    }
}
