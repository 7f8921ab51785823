/*
 * Checks the link between a day snapshot and the season save beneath it. The first test rewrites
 * the "savedata" field of a real snapshot, starts the game again from the same folder and sees
 * whether it resumes; the second calls SaveFingerprint directly on a folder whose save is absent,
 * changed and unreadable in turn.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Touchline.Career;
using Touchline.Persistence;

namespace Touchline.Tests.Career;

/// <summary>
/// A snapshot names the season save it was written on top of. Snapshots written by earlier versions name it by
/// its SHA-256; they stay good for their own save and no other.
/// </summary>
public sealed class SaveFingerprintTests
{
    private static string Sha256(byte[] save) => Convert.ToHexStringLower(SHA256.HashData(save));

    public static TheoryData<string, bool> Recorded => new()
    {
        { "the current form of its own save", true },
        { "the old SHA-256 form of its own save", true },
        { "the old SHA-256 form of another season's save", false },
        { "the old form's length but not hex of the save", false },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void A_snapshot_resumes_on_the_save_its_fingerprint_names_in_either_form(string recorded, bool resumes)
    {
        using var run = CareerRun.Founded();
        run.player.PlaySeason();
        run.player.PlayLeagueMatchdays(2);
        int day = run.game.TimeController.day;
        byte[] save = run.Save;
        var snapshot = JsonNode.Parse(run.Snapshot)!;
        string current = snapshot["savedata"]!.GetValue<string>();
        // The current form has 32 characters and a SHA-256 in hex has 64, so the two can be told
        // apart by length.
        Assert.Equal(32, current.Length);
        // One added space changes the SHA-256 of the save, which stands for another season. The 64
        // z's have the right length but are no hex digits, so length alone must not be enough to
        // resume.
        snapshot["savedata"] = recorded switch
        {
            "the current form of its own save" => current,
            "the old SHA-256 form of its own save" => Sha256(save),
            "the old SHA-256 form of another season's save" => Sha256([.. save, (byte)' ']),
            _ => new string('z', 64),
        };
        File.WriteAllText(Path.Combine(run.directory, SnapshotKeeper.FileName), snapshot.ToJsonString());

        using var started = CareerRun.StartedFrom(run.directory);
        Assert.Equal(resumes, started.game.SnapshotKeeper.Resumed);
        // The snapshot lies some matchdays into the season, while a start from the season save
        // stands at day 0, so the day shows which file was used.
        Assert.Equal(resumes ? day : 0, started.game.TimeController.day);
        if (!resumes) return;
        // The next snapshot is written in the current form.
        started.game.SnapshotKeeper.Write();
        Assert.Equal(current, JsonNode.Parse(started.Snapshot)!["savedata"]!.GetValue<string>());
    }

    [Fact]
    public void The_fingerprint_tells_saves_apart_and_says_when_there_is_none_or_it_cannot_be_read()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-fingerprint-");
        try
        {
            var directory = new Touchline.Platform.DataDirectory(folder.FullName);
            string path = Path.Combine(folder.FullName, SaveManager.FileName);
            Assert.Equal(SaveFingerprint.None, SaveFingerprint.Of(directory));
            File.WriteAllText(path, "{\"season\":1}");
            string? first = SaveFingerprint.Of(directory);
            Assert.Equal(first, SaveFingerprint.Of(directory));
            // Only one digit differs and the length stays the same, so the fingerprint has to
            // depend on the content.
            File.WriteAllText(path, "{\"season\":2}");
            Assert.NotEqual(first, SaveFingerprint.Of(directory));
            File.Delete(path);
            // A folder in the save's place is there but cannot be read.
            Directory.CreateDirectory(path);
            // Null means unreadable and None means absent; callers must keep the two apart.
            Assert.Null(SaveFingerprint.Of(directory));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
