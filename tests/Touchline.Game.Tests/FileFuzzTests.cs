using Touchline.Tests.Persistence;

namespace Touchline.Tests;

/// <summary>
/// Each file the game keeps, written by a real career and then damaged, seeded: at random (bytes, cuts, keys
/// removed or repeated, values of another kind) and by a walk of its tree that changes one value at a time. No
/// start crashes, nothing impossible is taken, and a file not taken is kept aside, byte for byte.
/// </summary>
public sealed class FileFuzzTests
{
    private const int RandomFiles = 150;

    public static TheoryData<string> Kinds => [.. FileTrials.All().Select(t => t.FileName)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_file_never_stops_the_game_is_never_taken_when_impossible_and_is_never_lost(string fileName)
    {
        var trial = FileTrials.All().Single(t => t.FileName == fileName);
        var damage = new HostileJson(20270101);
        var files = Enumerable.Range(0, RandomFiles).Select(_ => damage.Mutate(trial.Sound))
            .Concat(HostileJson.EveryShape(trial.Sound, 20270102));
        var failures = new List<string>();
        int taken = 0, setAside = 0;
        foreach (var (what, bytes) in files)
        {
            var outcome = FileTrials.TryInNewFolder(trial, bytes)!;
            if (!outcome.Sound) failures.Add(what + ": " + outcome);
            else if (outcome.loaded) taken++;
            else setAside++;
        }
        Assert.True(failures.Count == 0, failures.Count + " failures:\n" + string.Join("\n", failures.Take(20)));
        // The damage reaches the reader's refusals, or it tests nothing.
        Assert.True(setAside > 0, taken + " taken, " + setAside + " set aside");
    }
}
