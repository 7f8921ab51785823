using Touchline.Cups;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Tests.Career;

/// <summary>
/// Stopping a career and starting it again from its folder plays on exactly as playing through would: the
/// same screens at the restart, and after the same presses the same snapshot and season save, byte for byte.
/// </summary>
public sealed class ResumeTests
{
    /// <summary>Where a career is left: the presses up to there, and whether the window is closed or the process killed.</summary>
    private sealed record Stop(Action<CareerRun> playTo, bool closes = true, Action<CareerRun>? thenInterrupt = null);

    private static readonly Dictionary<string, Stop> Stops = new()
    {
        ["ordinary day, killed"] = new(run => Days(run, 3), closes: false),
        ["league match day before kick-off"] = new(run => run.player.AdvanceToLeagueMatch()),
        ["league match day after the match"] = new(run =>
        {
            run.player.AdvanceToLeagueMatch();
            run.player.PlayMinutes(90);
        }),
        // Closed mid-match: the day starts again before its kick-off, so it plays on like the game stopped there.
        ["league match closed mid-match"] = new(run => run.player.AdvanceToLeagueMatch(), thenInterrupt: run => run.player.PlayMinutes(40)),
        ["cup day before kick-off"] = new(run => run.player.PlayUntil(() => CupAboutToKickOff(run), "cup match")),
        ["cup match played, killed"] = new(run =>
        {
            run.player.PlayUntil(() => CupAboutToKickOff(run), "cup match");
            var cup = run.game.CupMatches;
            run.player.PlayMinutes(cup.MatchButton, () => cup.matchStarted, () => false);
            run.game.Frame();
        }, closes: false),
        // The cup's score stands at minute 120 until the next day.
        ["after a cup match decided in extra time"] = new(run =>
            PlayUntilInSomeSeason(run, () => !run.game.CupMatches.matchStarted && run.game.CupMatches.score.minute == CupStyleMatch.ExtraTimeEnd)),
        ["European second leg before kick-off"] = new(ToChampionsLeagueSecondLeg),
        ["transfer window day after buying"] = new(BuyInTheWindow),
        ["season-end summary"] = new(run => run.player.PlaySeason()),
    };

    public static TheoryData<string> StopNames => [.. Stops.Keys];

    [Theory]
    [MemberData(nameof(StopNames))]
    public void A_career_stopped_and_started_again_plays_on_byte_for_byte_as_one_played_through(string stopName)
    {
        var stop = Stops[stopName];
        using var through = CareerRun.Founded();
        stop.playTo(through);
        through.game.Frame();
        string screenAtStop = through.Screens();
        PlayOn(through);

        using var stopped = CareerRun.Founded();
        stop.playTo(stopped);
        stop.thenInterrupt?.Invoke(stopped);
        if (stop.closes) stopped.game.SnapshotKeeper.Close();

        using var resumed = CareerRun.StartedFrom(stopped.directory);
        Assert.True(resumed.game.SnapshotKeeper.Resumed, string.Join("\n", resumed.game.platform.log.lines));
        Assert.Equal(screenAtStop, resumed.Screens());
        PlayOn(resumed);

        Assert.NotEmpty(through.Snapshot);
        Assert.Equal(through.Snapshot, resumed.Snapshot);
        Assert.Equal(through.Save, resumed.Save);
    }

    /// <summary>The same presses after the stop: three league matchdays and whatever lies between, then a season save.</summary>
    private static void PlayOn(CareerRun run)
    {
        run.player.PlayLeagueMatchdays(3);
        run.game.SnapshotKeeper.Close();
        run.game.SaveManager.Save();
    }

    private static void Days(CareerRun run, int days)
    {
        for (int i = 0; i < days; i++) run.player.Press(run.game.Navigation.next);
    }

    /// <summary>Plays on, season after season, until the condition holds.</summary>
    private static void PlayUntilInSomeSeason(CareerRun run, Func<bool> arrived)
    {
        for (int season = 0; ; season++)
        {
            try
            {
                run.player.PlayUntil(arrived, "moment");
                return;
            }
            catch (InvalidOperationException) when (season < 5 && run.game.Navigation.seasonOverview.shown)
            {
                run.player.Press((Touchline.Platform.Ui.ButtonView)run.game.layout.root.FindNamed(Touchline.Layout.SeasonOverviewBuilder.ContinueButtonName)!);
            }
        }
    }

    private static bool CupAboutToKickOff(CareerRun run)
    {
        var cup = run.game.CupMatches;
        return cup.MatchScreen.shown && cup.HasMatchToPlay && !cup.matchStarted;
    }

    /// <summary>A club come into the Champions League with a squad strong enough for its group, at the round of 16's second leg.</summary>
    private static void ToChampionsLeagueSecondLeg(CareerRun run)
    {
        var cl = run.game.ChampionsLeagueManager;
        cl.inCL = true;
        var squad = run.game.SquadManagement;
        for (int i = 0; i < squad.players.Length; i++)
        {
            // A squad play can reach: a rating stays at most one above the potential.
            squad.players[i].playerRating = 99;
            squad.players[i].playerPotential = 99;
            squad.UpdatePlayerViews(i);
        }
        run.player.PlayUntil(() => !cl.inCL || (cl.MatchScreen.shown && cl.HasMatchToPlay && !cl.matchStarted && EuropeanCompetition.IsSecondLeg(cl.CLMatchIndex)), "second leg");
        Assert.True(cl.inCL, "the club went out before a second leg");
    }

    /// <summary>A day of the window: a defender sold through his card, the strongest affordable defender on the market bought.</summary>
    private static void BuyInTheWindow(CareerRun run)
    {
        Days(run, 1);
        var game = run.game;
        game.Navigation.EnterSquad();
        run.player.Press(game.SquadManagement.playerViews[5].Buttons()[0]);
        game.Navigation.Back();
        game.Navigation.EnterTransfermarket();
        var market = game.TransfermarketController;
        int offer = Array.FindIndex(market.buyables, p => p.playerPosition == Positions.Defender && p.playerValue <= game.MoneyController.money);
        run.player.Press(market.buyableViews[offer].Buttons()[0]);
        Assert.Equal(0, SquadSlot.CountEmpty(game.SquadManagement.players, Positions.Defender));
        game.Navigation.Back();
    }
}
