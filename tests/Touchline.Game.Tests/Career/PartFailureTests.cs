using System.Text;
using System.Text.Json.Nodes;
using Touchline.Career;
using Touchline.Composition;

namespace Touchline.Tests.Career;

/// <summary>
/// A feature's part of the snapshot that cannot be used is reset alone: the career resumes on its day with the
/// core as it was and that feature as a start from the season save makes it. A core part still sinks the file.
/// </summary>
public sealed class PartFailureTests(PartFailureTests.SecondSeason career) : IClassFixture<PartFailureTests.SecondSeason>
{
    /// <summary>A career two matchdays into its second season: its files and its sound snapshot.</summary>
    public sealed class SecondSeason
    {
        public readonly Dictionary<string, byte[]> files;
        public readonly byte[] snapshot;
        public readonly int day;

        public SecondSeason()
        {
            using var run = CareerRun.Founded();
            run.player.PlaySeason();
            run.player.PlayLeagueMatchdays(2);
            run.game.SnapshotKeeper.Close();
            day = run.game.TimeController.day;
            snapshot = run.Snapshot;
            files = Directory.GetFiles(run.directory)
                .Where(f => !Path.GetFileName(f).StartsWith(SnapshotKeeper.FileName, StringComparison.Ordinal))
                .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        }

        /// <summary>A new folder with the career's files and the given snapshot, or none.</summary>
        public string Folder(byte[]? withSnapshot)
        {
            string dir = Directory.CreateTempSubdirectory("touchline-parts-").FullName;
            foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(dir, name), bytes);
            if (withSnapshot != null) File.WriteAllBytes(Path.Combine(dir, SnapshotKeeper.FileName), withSnapshot);
            return dir;
        }
    }

    private static readonly Dictionary<string, Func<JsonNode>> Damages = new()
    {
        ["a value of another kind"] = () => JsonValue.Create("damaged")!,
        ["an empty object"] = () => new JsonObject(),
    };

    private static (ISnapshotPart[] core, IFeatureSnapshotPart[] features) Parts()
    {
        using var test = new TestGame();
        return (SnapshotParts.Core(test.game), SnapshotParts.Features(test.game));
    }

    public static TheoryData<string, string> FeatureDamages
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var part in Parts().features)
                foreach (var damage in Damages.Keys) cases.Add(part.Key, damage);
            return cases;
        }
    }

    public static TheoryData<string> CoreKeys => [.. Parts().core.Select(p => p.Key)];

    private byte[] Damaged(string key, JsonNode with)
    {
        var root = JsonNode.Parse(career.snapshot)!;
        Assert.NotNull(root["parts"]![key]);
        root["parts"]![key] = with;
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>The snapshot the game writes now, as parsed JSON.</summary>
    private static JsonNode Written(CareerRun run)
    {
        run.game.SnapshotKeeper.Write();
        return JsonNode.Parse(run.Snapshot)!;
    }

    [Theory]
    [MemberData(nameof(FeatureDamages))]
    public void A_damaged_feature_part_resets_that_feature_alone_and_the_career_resumes_on_its_day(string key, string damage)
    {
        var original = JsonNode.Parse(career.snapshot)!;
        JsonNode fresh;
        using (var fromSave = CareerRun.StartedFrom(career.Folder(withSnapshot: null))) fresh = Written(fromSave)["parts"]![key]!;

        byte[] rewritten;
        using (var started = CareerRun.StartedFrom(career.Folder(Damaged(key, Damages[damage]()))))
        {
            var game = started.game;
            Assert.True(game.SnapshotKeeper.Resumed, string.Join("\n", game.platform.log.lines));
            Assert.Equal((2, career.day), (game.SeasonController.season, game.TimeController.day));
            string name = SnapshotParts.Features(game).Single(p => p.Key == key).Name;
            Assert.Equal(SnapshotKeeper.FeaturesResetNotice([name]), Assert.Single(game.Notices.posted));

            // Written in the same form: every other part as the sound file held it, the damaged one as a start from the season save.
            var written = Written(started);
            Assert.Equal(original["random"]!.ToJsonString(), written["random"]!.ToJsonString());
            Assert.Equal(original["featureRandom"]!.ToJsonString(), written["featureRandom"]!.ToJsonString());
            foreach (var (part, value) in original["parts"]!.AsObject())
                Assert.Equal(part == key ? fresh.ToJsonString() : value!.ToJsonString(), written["parts"]![part]!.ToJsonString());
            rewritten = started.Snapshot;
        }

        // Told once: the next start goes on from the sound snapshot written since.
        using var again = CareerRun.StartedFrom(career.Folder(rewritten));
        Assert.True(again.game.SnapshotKeeper.Resumed);
        Assert.Empty(again.game.Notices.posted);
    }

    [Fact]
    public void Two_damaged_feature_parts_are_named_in_one_notice()
    {
        var root = JsonNode.Parse(career.snapshot)!;
        root["parts"]!["matchFeed"] = 1;
        root["parts"]!["story"] = 1;
        using var started = CareerRun.StartedFrom(career.Folder(Encoding.UTF8.GetBytes(root.ToJsonString())));
        Assert.True(started.game.SnapshotKeeper.Resumed);
        Assert.Equal(SnapshotKeeper.FeaturesResetNotice(["the match feed", "this season's page of the club's history"]), Assert.Single(started.game.Notices.posted));
        Assert.Contains("the match feed and this season's page", started.game.Notices.posted[0]);
    }

    [Theory]
    [MemberData(nameof(CoreKeys))]
    public void A_damaged_core_part_still_sets_the_whole_snapshot_aside(string key)
    {
        byte[] damaged = Damaged(key, JsonValue.Create("damaged")!);
        string dir = career.Folder(damaged);

        using var started = CareerRun.StartedFrom(dir);
        Assert.False(started.game.SnapshotKeeper.Resumed);
        Assert.Equal((2, 0), (started.game.SeasonController.season, started.game.TimeController.day));
        Assert.Equal(SnapshotKeeper.SetAsideNotice(SnapshotKeeper.DamagedName), Assert.Single(started.game.Notices.posted));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedName)));
    }
}
