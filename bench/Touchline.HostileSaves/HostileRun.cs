using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Tests;
using Touchline.Tests.Persistence;

namespace Touchline.HostileSaves;

/// <summary>
/// Makes hostile data folders from a real file of one kind and tries each. The season save is damaged by its own
/// mutator, and now and then replaced by a pipe, a device link, a huge file or a folder, beside no backup, a
/// sound one or a damaged one; every other kind by the damage of the suite's fuzz test, at random and one value
/// of its tree at a time.
/// </summary>
public sealed class HostileRun(IFileTrial trial, ulong seed)
{
    /// <summary>A start that has not finished in this time counts as a hang (a sound start takes milliseconds).</summary>
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(10);

    private readonly SeededRandomSource random = new(seed + 1);

    public HostileTally Run(int files)
    {
        var tally = new HostileTally(trial.FileName);
        if (trial is SaveFileTrial) RunSaves(files, tally);
        else RunDamaged(files, tally);
        return tally;
    }

    private void RunDamaged(int files, HostileTally tally)
    {
        var damage = new HostileJson(seed);
        var changes = HostileJson.EveryChange(trial.Sound);
        for (int i = 0; i < files; i++)
        {
            var (kind, bytes) = random.Range(0, 3) == 0
                ? ("one value", HostileJson.Apply(trial.Sound, changes[random.Range(0, changes.Count)]).bytes)
                : damage.Mutate(trial.Sound);
            tally.Add(kind, FileTrials.TryInNewFolder(trial, bytes, HangAfter));
        }
    }

    private void RunSaves(int files, HostileTally tally)
    {
        var mutator = new SaveMutator(seed);
        string save = System.Text.Encoding.UTF8.GetString(trial.Sound);
        byte[] backup = SeasonBefore();
        var specials = HostileFiles.Kinds.ToArray();
        for (int i = 0; i < files; i++)
        {
            string kind;
            Action<string> place;
            byte[]? bytes = null;
            if (random.Range(0, 50) == 0)
            {
                var special = specials[random.Range(0, specials.Length)];
                (kind, place) = (special.Key, special.Value);
            }
            else
            {
                (kind, bytes) = mutator.Mutate(save);
                var written = bytes;
                place = path => File.WriteAllBytes(path, written);
            }
            byte[]? beside = random.Range(0, 3) switch { 0 => null, 1 => backup, _ => mutator.Mutate(save).bytes };
            tally.Add(kind, TrySave(place, bytes, beside));
        }
    }

    private static TrialOutcome? TrySave(Action<string> place, byte[]? bytes, byte[]? beside)
    {
        string folder = Directory.CreateTempSubdirectory("touchline-hostile-").FullName;
        TrialOutcome? outcome = null;
        var worker = new Thread(() => outcome = SaveTrial.Run(folder, place, bytes, beside)) { IsBackground = true };
        worker.Start();
        if (!worker.Join(HangAfter)) return null;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        return outcome;
    }

    /// <summary>The save of the same club a season end earlier, as its backup.</summary>
    private static byte[] SeasonBefore()
    {
        string folder = Directory.CreateTempSubdirectory("touchline-hostile-real-").FullName;
        var game = Touchline.Composition.GameContext.Create(PlatformServices.Headless(3, folder), Touchline.Core.GameConfig.CreateDefault());
        game.Start();
        var player = new Touchline.Composition.ScriptedPlayer(game);
        player.FoundClub("Hostile Albion", Touchline.Simulation.SeasonSimulator.ClubSwatch, 0.5f);
        player.AdvanceToLeagueMatch();
        player.FinishLeagueMatch();
        game.SeasonController.ResetSeason();
        byte[] backup = File.ReadAllBytes(Path.Combine(folder, SaveManager.FileName));
        Directory.Delete(folder, recursive: true);
        return backup;
    }
}
