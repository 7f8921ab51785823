using Touchline.Career;
using Touchline.Composition;
using Touchline.Persistence;
using Touchline.Tests.Persistence;

namespace Touchline.Tests.Career;

/// <summary>
/// A damaged career snapshot beside its sound season save. A snapshot the game resumes must hold a career play
/// reaches, by the rules between values the game checks, play on for a day and end its season with a save that
/// loads; one it does not resume must leave the season save going on and be kept aside whole.
/// </summary>
public sealed class SnapshotTrial : IFileTrial
{
    private readonly byte[] save;

    public string FileName => SnapshotKeeper.FileName;

    public byte[] Sound { get; }

    /// <summary>A career in its second season, in the Champions League, a few matchdays in.</summary>
    public SnapshotTrial()
    {
        using var source = new TestGame(CareerRun.Seed);
        var player = new Touchline.Composition.ScriptedPlayer(source.game);
        player.FoundClub(CareerRun.ClubName, "swatch-green", 0.5f);
        player.PlaySeason();
        source.game.ChampionsLeagueManager.inCL = true;
        player.PlayLeagueMatchdays(5);
        save = File.ReadAllBytes(Path.Combine(source.directory, SaveManager.FileName));
        Sound = File.ReadAllBytes(Path.Combine(source.directory, SnapshotKeeper.FileName));
    }

    public TrialOutcome Run(string folder, byte[] damaged)
    {
        File.WriteAllBytes(Path.Combine(folder, SaveManager.FileName), save);
        File.WriteAllBytes(Path.Combine(folder, FileName), damaged);
        GameContext game;
        try
        {
            game = FileTrials.Started(folder, CareerRun.Seed);
        }
        catch (Exception e)
        {
            return new TrialOutcome(false, "the start crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool resumed = game.SnapshotKeeper.Resumed;
        try
        {
            if (resumed && FileTrials.LiveProblem(game) is { } impossible) return new TrialOutcome(true, null, "it resumed a career no play reaches: " + impossible, null);
            if (!resumed && (!game.GameInitalization.clubExists || game.SeasonController.season != 2)) return new TrialOutcome(false, null, "the season save did not go on", null);
            if (!resumed)
            {
                // The season save goes on as in any start; what is left to see is that the next writes keep the file.
                game.SnapshotKeeper.Write();
                game.SnapshotKeeper.Write();
                bool aside = FileTrials.Kept(folder, FileName, damaged);
                return new TrialOutcome(false, null, null, aside ? null : "the damaged snapshot's bytes are gone");
            }
            PlayADay(game);
            game.SeasonController.ResetSeason();
            var written = SaveJson.Parse(File.ReadAllText(Path.Combine(folder, SaveManager.FileName)));
            if (Check(game).Problem(written) is { } problem) return new TrialOutcome(resumed, null, "its next season save is one no play reaches: " + problem, null);
        }
        catch (Exception e)
        {
            return new TrialOutcome(resumed, "playing on crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        return new TrialOutcome(true, null, null, null);
    }

    private static SaveDataCheck Check(GameContext game) =>
        new(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization));

    /// <summary>A day as a player plays it: Next, and a match to its end when one is on screen.</summary>
    private static void PlayADay(GameContext game)
    {
        for (int press = 0; press < 3; press++)
        {
            game.Navigation.next.Click();
            game.Frame();
            if (game.Navigation.matchdayView.shown) game.MatchdayController.SkipToFullTime();
            game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown)?.SkipToFullTime();
            game.Frame();
        }
    }
}
