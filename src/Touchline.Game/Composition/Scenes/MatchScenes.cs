using Touchline.Composition;
using Touchline.Layout;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Story;

namespace Touchline.Composition.Scenes;

/// <summary>The screenshot scenes of the match feed: a league match with goals told, one at full time, a cup shoot-out.</summary>
public static class MatchScenes
{
    private const int MaxMatches = 20;
    private const int GoalsToTell = 2;
    private const int FeedMinute = 70;

    /// <summary>League matches as they come until one has at least two goals, one of them the club's, by minute 70; stopped there.</summary>
    public static void LeagueMatchWithGoals(GameContext game) => PlayLeagueMatches(game, FeedMinute);

    /// <summary>The same, played to its final whistle and left on its full-time screen.</summary>
    public static void LeagueMatchAtFullTime(GameContext game) => PlayLeagueMatches(game, int.MaxValue);

    /// <summary>The league match with goals, its clock held at minute 70.</summary>
    public static void LeagueMatchPaused(GameContext game)
    {
        PlayLeagueMatches(game, FeedMinute);
        game.MatchPause.Pause();
        game.Frame();
    }

    /// <summary>The first league match stopped at half-time, its statistics panel over the pitch.</summary>
    public static void LeagueMatchAtHalfTime(GameContext game)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        var match = game.MatchdayController;
        if (!player.AdvanceToLeagueMatch()) throw new SceneUnreachedException("no league match");
        player.PlayMinutes(game.TimeController.next, () => match.matchStarted, () => match.score.minute >= MatchFeed.HalfTimeMinute);
        game.Frame();
    }

    /// <summary>The first league match at minute 60: one substitution made on the panel, which stays open, the clock held.</summary>
    public static void LeagueMatchSubstitution(GameContext game)
    {
        LeagueMatchAtHalfTime(game);
        var player = new ScriptedPlayer(game);
        player.PlayMinutes(15);
        var board = game.SubstitutionBoard;
        board.Open();
        board.PressPlace(AttackingPlace);
        board.PressBench(game.Substitutions.Bench().Last());
        game.Frame();
    }

    private const int AttackingPlace = 9;

    /// <summary>
    /// League matches played until one has a goal each way, stopped just after the second: its scorer's pill
    /// ringed and the ball on its way to the goal.
    /// </summary>
    public static void LeagueMatchBothSidesScored(GameContext game)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        var match = game.MatchdayController;
        for (int played = 0; played < MaxMatches; played++)
        {
            if (!player.AdvanceToLeagueMatch()) break;
            player.PlayMinutes(game.TimeController.next, () => match.matchStarted, () => match.score.clubGoals > 0 && match.score.opponentGoals > 0);
            if (match.matchStarted)
            {
                game.platform.timer.Advance(Match.Pitch.GoalOnPitch.BallSeconds / 4);
                game.Frame();
                return;
            }
            game.Frame();
            player.Press(game.TimeController.next);
        }
        throw new InvalidOperationException("no league match with a goal each way in " + MaxMatches + " matches");
    }

    private static void PlayLeagueMatches(GameContext game, int stopMinute)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        var match = game.MatchdayController;
        for (int played = 0; played < MaxMatches; played++)
        {
            if (!player.AdvanceToLeagueMatch()) break;
            player.PlayMinutes(game.TimeController.next, () => match.matchStarted, () => match.score.minute >= stopMinute);
            // A scorer of the club's own among them, so the feed names one.
            if (match.score.clubGoals > 0 && match.score.clubGoals + match.score.opponentGoals >= GoalsToTell) return;
            if (match.matchStarted) player.PlayMinutes(game.TimeController.next, () => match.matchStarted, () => false);
            // The button is live again from the frame after the final whistle.
            game.Frame();
            player.Press(game.TimeController.next);
        }
        throw new InvalidOperationException("no league match with " + GoalsToTell + " goals in " + MaxMatches + " matches");
    }

    /// <summary>Next match pressed from the founding, every match on the way played, until it stops for a reason of its own: its note over the main menu.</summary>
    public static void NextMatchStopped(GameContext game)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        for (int run = 0; run < MaxMatches; run++)
        {
            player.Press((Platform.Ui.ButtonView)game.layout.root.FindNamed(NextMatchBuilder.ButtonName)!);
            if (game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown) is { } cup) player.PlayUntil(() => !cup.MatchScreen.shown, "the end of the match");
            else if (game.Navigation.matchdayView.shown) player.FinishLeagueMatch();
            if (game.NextMatch.note.Length > 0 && game.Navigation.mainMenu.shown) return;
        }
        throw new InvalidOperationException("Next match never stopped short of a match in " + MaxMatches + " runs");
    }

    /// <summary>
    /// Cup rounds played with a squad rated so that goals are rare on both sides, which makes level matches likely,
    /// until one goes to penalties; a club knocked out is put back in, as for a scene it may be. Stopped on the
    /// shoot-out's screen once every kick has been shown.
    /// </summary>
    public static void CupShootout(GameContext game)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        var cup = game.CupMatches;
        var squad = game.SquadManagement;
        while (cup.cupMatchIndex <= Cups.CupMatches.FinalIndex)
        {
            // Rated like the opponent's players, the opponent's chances are at their least; attackers rated 0
            // (whom the opponent never aims at) bring the club's own down to theirs.
            int rating = cup.cupOpponentsStrength[cup.cupMatchIndex] / 11;
            for (int i = 0; i < squad.players.Length; i++)
            {
                squad.players[i].playerRating = squad.players[i].playerPosition == "ATT" ? 0 : rating;
                squad.UpdatePlayerViews(i);
            }
            cup.inCup = true;
            player.PlayUntil(() => cup.MatchScreen.shown && cup.HasMatchToPlay && !cup.matchStarted, "cup match");
            player.PlayMinutes(cup.MatchButton, () => cup.matchStarted, () => false);
            if (game.Feed.Status == MatchStatus.Penalties)
            {
                game.platform.timer.Advance(ShootoutKicks.KickSeconds * game.ShootoutKicks.Kicks.Count);
                game.Frame();
                return;
            }
            game.Frame();
            player.Press(cup.MatchButton);
        }
        throw new InvalidOperationException("no cup match went to penalties");
    }
}
