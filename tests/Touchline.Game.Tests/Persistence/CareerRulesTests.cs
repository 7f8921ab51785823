using System.Text;
using System.Text.Json.Nodes;
using Touchline.Career;
using Touchline.Tests.Career;

namespace Touchline.Tests.Persistence;

/// <summary>
/// The rules between values that the season save and the career snapshot share: each edit leaves every single
/// value in range, so only those rules can refuse it, and both files are refused by the same rule. The save
/// holds no table and no season record (it is written before the first match), so the rules about them are the
/// snapshot's alone.
/// </summary>
public sealed class CareerRulesTests
{
    private const string Save = "the season save", Snapshot = "the career snapshot";

    private sealed record Rule(string refusal, Action<JsonNode>? save, Action<JsonNode>? snapshot);

    private static readonly Dictionary<string, Rule> Rules = new()
    {
        ["each club once"] = new("two clubs are called",
            save => save["clubs"]![1]!["clubName"] = save["clubs"]![0]!["clubName"]!.GetValue<string>(),
            parts => Record(parts, 1)["clubName"] = Record(parts, 0)["clubName"]!.GetValue<string>()),
        ["each division at its size"] = new("clubs instead of",
            save => save["clubs"]![0]!["league"] = NextLeague(save["clubs"]![0]!),
            parts => Record(parts, 0)["league"] = NextLeague(Record(parts, 0))),
        ["a club in one division list only"] = new("does not play in it", null,
            parts => Divisions(parts)["divisions"]![0]![0] = Divisions(parts)["divisions"]![1]![0]!.GetValue<int>()),
        ["the own club's row in its table"] = new("lacks the own club's row", null,
            parts => parts["club"]!["name"] = "Renamed Rovers"),
        ["the season record adds up to its points"] = new("with", null,
            parts => parts["season"]!["points"] = parts["season"]!["points"]!.GetValue<int>() + 1),
        ["the own row's points are the record's"] = new("the own club's row has", null,
            parts => OwnRow(parts)["points"] = OwnRow(parts)["points"]!.GetValue<int>() + 3),
        ["the own club's row added once"] = new("added a second time", null,
            parts => parts["club"]!["updateEssentials"] = true),
        ["each table row once"] = new("in the table twice", null,
            parts => Divisions(parts)["table"]![1] = Divisions(parts)["table"]![0]!.GetValue<int>()),
        ["no player in two slots"] = new("is in two squad slots",
            save => SameAsFirst(save["squad"]!.AsArray()),
            parts => SameAsFirst(parts["squad"]!["players"]!.AsArray())),
        ["no points before the first match"] = new("points before the season's first match",
            save => save["clubs"]![0]!["points"] = 3,
            parts =>
            {
                foreach (var key in new[] { "points", "wins", "draws", "losses" }) parts["season"]![key] = 0;
                OwnRow(parts)["points"] = 0;
            }),
        ["no league match before the first match day"] = new("before the season's first match day", null,
            parts => parts["calendar"]!["day"] = 1),
        ["a table in order once matches are played"] = new("out of order", null, parts =>
        {
            var table = Divisions(parts)["table"]!.AsArray();
            int first = table[0]!.GetValue<int>();
            table[0] = table[^1]!.GetValue<int>();
            table[^1] = first;
        }),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (name, rule) in Rules)
        {
            if (rule.save != null) cases.Add(name, Save);
            cases.Add(name, Snapshot);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_breaking_a_rule_between_values_is_set_aside_by_that_rule(string rule, string file)
    {
        using var run = CareerRun.Founded();
        run.player.PlaySeason();
        run.player.PlayLeagueMatchdays(3);
        string dir = run.directory;
        File.Delete(Path.Combine(dir, SnapshotKeeper.BackupName));
        File.Delete(Path.Combine(dir, Touchline.Persistence.SaveManager.BackupName));
        // With the season save set aside, a sound snapshot would go on in its place.
        if (file == Save) File.Delete(Path.Combine(dir, SnapshotKeeper.FileName));
        string name = file == Save ? Touchline.Persistence.SaveManager.FileName : SnapshotKeeper.FileName;
        var root = JsonNode.Parse(File.ReadAllBytes(Path.Combine(dir, name)))!;
        if (file == Save) Rules[rule].save!(root);
        else Rules[rule].snapshot!(root["parts"]!);
        byte[] edited = Encoding.UTF8.GetBytes(root.ToJsonString());
        File.WriteAllBytes(Path.Combine(dir, name), edited);

        using var started = CareerRun.StartedFrom(dir);
        var game = started.game;
        string damaged = file == Save ? Touchline.Persistence.SaveManager.CorruptName : SnapshotKeeper.DamagedName;
        Assert.Equal(edited, File.ReadAllBytes(Path.Combine(dir, damaged)));
        Assert.False(game.SnapshotKeeper.Resumed);
        // The save set aside leaves a new club to found; the snapshot set aside leaves the season save to go on.
        Assert.Equal(file == Snapshot, game.GameInitalization.clubExists);
        Assert.Contains(game.platform.log.lines, line => line.Contains(Rules[rule].refusal, StringComparison.Ordinal));
    }

    [Fact]
    public void The_files_the_rules_are_tried_on_resume_untouched()
    {
        using var run = CareerRun.Founded();
        run.player.PlaySeason();
        run.player.PlayLeagueMatchdays(3);
        using var started = CareerRun.StartedFrom(run.directory);
        Assert.True(started.game.SnapshotKeeper.Resumed);
        Assert.Empty(started.game.Notices.posted);
    }

    private static JsonNode Divisions(JsonNode parts) => parts["divisions"]!;

    /// <summary>The record of the i-th club of the league, not a table row of the own club.</summary>
    private static JsonNode Record(JsonNode parts, int i) => Divisions(parts)["records"]![Divisions(parts)["clubs"]![i]!.GetValue<int>()]!;

    private static JsonNode OwnRow(JsonNode parts) => Divisions(parts)["records"]![Divisions(parts)["ownRow"]!.GetValue<int>()]!;

    private static JsonNode NextLeague(JsonNode club) => club["league"]!.GetValue<int>() == 0 ? 1 : 0;

    /// <summary>The second slot takes the first one's player, in its own position.</summary>
    private static void SameAsFirst(JsonArray squad)
    {
        foreach (var key in new[] { "playerName", "age", "playerRating", "playerPotential", "playerValue" })
            squad[1]![key] = squad[0]![key]!.DeepClone();
    }
}
