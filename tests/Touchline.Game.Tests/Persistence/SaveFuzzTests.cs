/*
 * Damages a real save over and over and checks that starting the game on each damaged copy keeps
 * the loader's rules. One played game supplies the sound save and an older backup, SaveMutator
 * spoils the text from a fixed seed, and SaveTrial judges each start in a folder of its own.
 * Failures are gathered, so one run reports them all with trial number and kind.
 */
using Touchline.Persistence;

namespace Touchline.Tests.Persistence;

public sealed class SaveFuzzTests
{
    /// <summary>Enough damaged saves to meet every kind of damage many times, in a few seconds.</summary>
    private const int Trials = 500;

    [Fact]
    public void DamagedSavesNeitherCrashTheStartNorLoadAGamePlayCannotReachNorAreEverWrittenOver()
    {
        using var real = new TestGame(seed: 3).Found("Fuzzed Albion");
        Assert.True(real.AdvanceToLeagueMatch());
        real.PlayShownLeagueMatch();
        real.game.SeasonController.ResetSeason();
        // Read between the two season ends, because the second one replaces this file with the
        // newer save.
        byte[] backup = File.ReadAllBytes(Path.Combine(real.directory, SaveManager.FileName));
        real.game.SeasonController.ResetSeason();
        string save = real.SaveText;

        var mutator = new SaveMutator(2026);
        var failures = new List<string>();
        var kinds = new Dictionary<string, int>();
        for (int i = 0; i < Trials; i++)
        {
            var (kind, bytes) = mutator.Mutate(save);
            // Alone, beside the sound backup of the season before, or beside a damaged backup.
            byte[]? beside = (i % 3) switch { 0 => null, 1 => backup, _ => mutator.Mutate(save).bytes };
            string folder = Directory.CreateTempSubdirectory("touchline-fuzz-").FullName;
            try
            {
                var outcome = SaveTrial.Run(folder, path => File.WriteAllBytes(path, bytes), bytes, beside);
                if (!outcome.Sound) failures.Add(i + " (" + kind + "): " + outcome);
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Assert.Empty(failures);
        // Fails if some kind was never drawn in the trials.
        Assert.Equal(SaveMutator.Kinds.Order(), kinds.Keys.Order());
    }
}
