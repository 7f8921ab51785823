/*
 * Tests the list of this season's matches and the text that names their scorers. The first test
 * opens the page before any match to see the empty notice, leaves it, plays four matchdays and
 * compares each row with the match log and with scores gathered from the MatchEnded event. The
 * second builds match records by hand and needs no game.
 */
using Touchline.Composition;
using Touchline.Platform.Ui;
using Touchline.Story;
using Touchline.Story.Pages;

namespace Touchline.Tests.Story.Pages;

public sealed class ThisSeasonPageTests
{
    [Fact]
    public void TheSeasonsMatchesAreListedNewestFirstWithTheirScoresAndScorers()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly()).Found();
        var game = test.game;
        var scores = new List<string>();
        // Subscribing before play starts gives a source for the scores apart from the match log,
        // in the order played.
        game.Events.MatchEnded += e => scores.Add(e.clubGoals + "-" + e.opponentGoals);
        game.Navigation.EnterHistory();
        test.Named<ButtonView>("history-tab-this-season").Click();
        game.Frame();
        Assert.True(test.Named<TextLabel>("history-matches-empty").shown);
        game.Navigation.Back();

        Assert.True(new ScriptedPlayer(game).PlayLeagueMatchdays(4));
        game.Navigation.EnterHistory();
        test.Named<ButtonView>("history-tab-this-season").Click();
        game.Frame();

        var matches = game.Story.Season.matches;
        Assert.Equal(4, matches.Count);
        Assert.False(test.Named<TextLabel>("history-matches-empty").shown);
        for (int row = 0; row < matches.Count; row++)
        {
            // Rows run newest first: with four matches, row 0 is matches[3] and its score is
            // scores[^1].
            var match = matches[matches.Count - 1 - row];
            string Column(int c) => test.Named<TextLabel>("history-matches-list-row-" + row + "-panel-" + c).text;
            Assert.Equal((match.day.ToString(), scores[^(row + 1)], ThisSeasonPage.Scorers(match)), (Column(0), Column(3), Column(4)));
        }
        // The log keeps the play order, so its last match is the newest.
        Assert.Equal(matches.Select(m => m.day).Order(), matches.Select(m => m.day));
    }

    [Theory]
    [InlineData("", "-")]
    [InlineData("12:Kral", "Kral 12'")]
    [InlineData("12:Kral,40:Haugen,77:Kral", "Kral 12' 77', Haugen 40'")]
    [InlineData("5:Haugen,6:Haugen,90:Haugen", "Haugen 5' 6' 90'")]
    public void EachScorerIsNamedOnceWithTheMinutesOfHisGoals(string goals, string told)
    {
        var match = new MatchRecord();
        // Splitting an empty string would give one empty entry, which has no minute to parse;
        // dropping it leaves a match without goals.
        foreach (var goal in goals.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = goal.Split(':');
            match.scorers.Add(new GoalLine { minute = int.Parse(parts[0]), scorer = parts[1] });
        }

        Assert.Equal(told, ThisSeasonPage.Scorers(match));
    }
}
