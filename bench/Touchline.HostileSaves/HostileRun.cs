using Touchline.Layout;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;
using Touchline.Tests;
using Touchline.Tests.Persistence;
using Touchline.Composition;
using Touchline.Core;

namespace Touchline.HostileSaves;

/// <summary>
/// Makes hostile data folders from a real save (damaged copies, and now and then a pipe, a device link, a huge
/// file or a folder on the save's name), beside no backup, a sound one or a damaged one, and tries each.
/// </summary>
public sealed class HostileRun(ulong seed)
{
    /// <summary>A start that has not finished in this time counts as a hang (a sound start takes milliseconds).</summary>
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(10);

    private readonly SaveMutator mutator = new(seed);
    private readonly SeededRandomSource random = new(seed + 1);

    public HostileTally Run(int files)
    {
        var (save, backup) = RealSaves();
        var tally = new HostileTally();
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
            tally.Add(kind, Try(place, bytes, beside));
        }
        return tally;
    }

    private static TrialOutcome? Try(Action<string> place, byte[]? bytes, byte[]? beside)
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

    /// <summary>The save of a club two season ends in, and the one before it as its backup.</summary>
    private static (string save, byte[] backup) RealSaves()
    {
        string folder = Directory.CreateTempSubdirectory("touchline-hostile-real-").FullName;
        var game = GameContext.Create(PlatformServices.Headless(3, folder), GameConfig.CreateDefault());
        game.Start();
        var player = new ScriptedPlayer(game);
        player.FoundClub("Hostile Albion", SeasonSimulator.ClubSwatch, 0.5f);
        player.AdvanceToLeagueMatch();
        player.FinishLeagueMatch();
        game.SeasonController.ResetSeason();
        byte[] backup = File.ReadAllBytes(Path.Combine(folder, SaveManager.FileName));
        game.SeasonController.ResetSeason();
        string save = File.ReadAllText(Path.Combine(folder, SaveManager.FileName));
        Directory.Delete(folder, recursive: true);
        return (save, backup);
    }
}
