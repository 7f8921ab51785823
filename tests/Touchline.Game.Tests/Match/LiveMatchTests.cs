/*
 * Checks a league match from single chances up to whole fixtures. The first tests call the static
 * chance and goal-picture helpers directly, with ratings and views made on the spot. The others
 * found a club in a test game, advance to a league match and either let the platform timer tick
 * the minutes or skip them, then read score, header, money and players' games. Each test builds
 * its own game, and the club must be founded and the fixture on screen before a match can be
 * played.
 */
using Touchline.Match;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Match;

public class LiveMatchTests
{
    /// <summary>
    /// NaN marks a side that has no chance through that slot: slot 0 never shoots for the club, and
    /// slots 8 to 10 are never the opponent's target. Slots 1 to 4, 5 to 7 and 8 to 10 share one
    /// figure each, so the rows test both ends of each group.
    /// </summary>
    [Theory]
    // At home against strength 385 (35 a player) with everyone rated 35.
    [InlineData(1, 0.000275f, 0.0003f)]
    [InlineData(4, 0.000275f, 0.0003f)]
    [InlineData(5, 0.0008f, 0.00015f)]
    [InlineData(7, 0.0008f, 0.00015f)]
    [InlineData(8, 0.00185f, float.NaN)]
    [InlineData(10, 0.00185f, float.NaN)]
    [InlineData(0, float.NaN, 0.0015f)]
    public void ChancesPerMinuteFollowTheSlotsRole(int slot, float own, float against)
    {
        Assert.Equal(!float.IsNaN(own), ScoringChances.OwnSlotCanScore(slot));
        Assert.Equal(!float.IsNaN(against), ScoringChances.OpponentTargets(slot));
        // Both sides are level here, since 385 / 11 gives exactly 35 a player, so the figures show
        // the slot's role and the venue without a rating gap.
        if (!float.IsNaN(own)) Assert.Equal(own, ScoringChances.Own(slot, 35, 385 / 11, home: true), 1e-7f);
        if (!float.IsNaN(against)) Assert.Equal(against, ScoringChances.Opponent(slot, 35, 385 / 11, opponentAtHome: false), 1e-7f);
    }

    /// <summary>
    /// The ratings are far from the opponent's 10 a player, so the result is a limit and not a
    /// computed value: 90 in slot 1 stops at 0.001, 90 in slot 9 at 0.008, and 0 in slot 6 does not
    /// sink below 0.00025.
    /// </summary>
    [Theory]
    [InlineData(1, 90, 0.001f)]
    [InlineData(9, 90, 0.008f)]
    [InlineData(6, 0, 0.00025f)]
    public void ChancesStayWithinTheirBounds(int slot, int rating, float expected) =>
        Assert.Equal(expected, ScoringChances.Own(slot, rating, 10, home: false), 1e-7f);

    [Fact]
    public void FourGoalsOfOnePlayerShowOneTwoThreeBallsThenOneAgain()
    {
        var line = new TextLabel("line", default);
        // The picture starts hidden and dark grey, so the last two assertions can pass only if
        // adding a goal both shows it and turns it white.
        line.Add(new ImageView("goal", default, new Rgba(0.2f, 0.2f, 0.2f, 1f)) { shown = false });
        var sprites = TestGame.Unstarted().MatchdayController.numberOfGoalsSprites;
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            GoalPictures.AddGoal(line, sprites);
            shown.Add(GoalPictures.Of(line)!.picture!.name);
        }
        Assert.Equal(["goal-1", "goal-2", "goal-3", "goal-1"], shown);
        Assert.True(GoalPictures.Of(line)!.shown);
        Assert.Equal(Rgba.White, GoalPictures.Of(line)!.color);
    }

    [Fact]
    public void SkipPlaysTheRestOfTheMatchThroughTheSameMinutes()
    {
        using var test = new TestGame(seed: 21);
        test.Found();
        Assert.True(test.AdvanceToLeagueMatch());
        var match = test.game.MatchdayController;
        var button = test.game.TimeController.next;
        button.Click();
        // One minute is played at the click and twenty more in two seconds, which makes 21; the
        // extra 0.05 s keeps the check clear of the exact moment of a tick.
        test.platform.timer.Advance(2.05);
        Assert.Equal(21, match.score.minute);

        match.SkipToFullTime();

        Assert.Equal(MatchdayController.FullTime, match.score.minute);
        Assert.False(match.matchStarted);
        Assert.False(test.platform.timer.IsRunning(match, MatchdayController.TimerName));
        Assert.Equal(1, test.game.TimeController.matchday);
        Assert.Equal("Next", button.caption!.text);
        Assert.Equal("90'", match.timer.text);
        // Once the fixture is over there is nothing left to skip.
        match.SkipToFullTime();
        Assert.Equal(1, test.game.TimeController.matchday);
    }

    [Fact]
    public void SkippedAndWatchedMatchesDrawTheSameMinutes()
    {
        // Plays six league matches from one fixed seed and joins the scores, as in "1-0,2-2". One
        // draw more or fewer in a skipped match would shift the random sequence for the matches
        // after it, so six in a row reveal more than one would.
        string Play(bool skip)
        {
            using var test = new TestGame(seed: 33);
            test.Found();
            var match = test.game.MatchdayController;
            var scores = new List<string>();
            for (int i = 0; i < 6; i++)
            {
                test.AdvanceToLeagueMatch();
                if (skip) match.SkipToFullTime();
                else
                {
                    test.game.TimeController.next.Click();
                    // Twenty seconds is well over the roughly nine that 90 minutes take at the
                    // untouched speed, so the match has ended before its score is read.
                    test.platform.timer.Advance(20);
                }
                scores.Add(match.score.clubGoals + "-" + match.score.opponentGoals);
                // The score is read before this press, which leaves the finished match so that the
                // next round of the loop can advance to another.
                test.game.TimeController.next.Click();
            }
            return string.Join(",", scores);
        }

        Assert.Equal(Play(skip: false), Play(skip: true));
    }

    [Fact]
    public void ADayRightAfterTheFirstHalfLeavesTheHeaderAndTheGateAlone()
    {
        using var test = new TestGame();
        test.Found();
        Assert.True(test.AdvanceToLeagueMatch());
        test.PlayShownLeagueMatch();
        var match = test.game.MatchdayController;
        var money = test.game.MoneyController;
        // As on a European day after the half's last fixture: the index is one past the half.
        match.matchIndex = match.vsTeams;
        long before = money.money;
        // ToArray fixes the names now; a lazy query would be read only after the reset and would
        // compare the labels with themselves.
        var names = match.teamNameText.Select(t => t.text).ToArray();

        match.ResetMatchScreen();
        match.MatchdayIncome();

        Assert.Equal(before, money.money);
        Assert.Equal(names, match.teamNameText.Select(t => t.text));
        Assert.Null(match.CurrentVenue);
    }

    [Fact]
    public void TheGamesOfALeagueMatchGoToThePickedRecordsNotToTheirNames()
    {
        using var test = new TestGame().Found();
        var players = test.game.SquadManagement.players;
        Assert.True(test.AdvanceToLeagueMatch());
        var picked = test.game.MatchdayController.selectedTeam;
        // Finds someone outside the picked eleven and gives him the name of a picked player, so
        // crediting games by name would also reach him and break the count below.
        int namesake = Enumerable.Range(0, players.Length).First(i => Array.IndexOf(picked, players[i]) < 0);
        players[namesake].playerName = picked[1]!.playerName;

        test.PlayShownLeagueMatch();

        for (int i = 0; i < players.Length; i++) Assert.Equal(Array.IndexOf(picked, players[i]) >= 0 ? 1 : 0, players[i].games);
    }
}
