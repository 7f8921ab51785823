/*
 * Checks the all-time record, from the percentage calculation to the labels that
 * UpdateAllTimeRecord fills from SeasonController's counters.
 */
using Touchline.Season;

namespace Touchline.Tests.Season;

public class HistoryTests
{
    /// <summary>
    /// Draws count as matches played, so 10 wins in 30 give 33.3%. Whole numbers drop the decimal,
    /// and no matches at all give 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, "66.7%")]
    [InlineData(1, 1, 0, "50%")]
    [InlineData(10, 5, 15, "33.3%")]
    [InlineData(0, 1, 1, "0%")]
    [InlineData(0, 0, 0, "0%")]
    [InlineData(46, 0, 0, "100%")]
    public void TheWinPercentageHasOneDecimalAtMost(int wins, int draws, int losses, string shown) =>
        Assert.Equal(shown, History.WinPercentage(wins, draws, losses));

    [Fact]
    public void TheAllTimeRecordShowsTheCountersWithFixedWords()
    {
        using var test = new TestGame();
        var season = test.game.SeasonController;
        (season.totalWins, season.totalDraws, season.totalLosses) = (25, 10, 11);
        (season.titlesWon, season.cupsWon, season.clwins, season.elwins) = (1, 1, 0, 2);
        var history = test.game.History;

        history.UpdateAllTimeRecord();

        // 25 wins in 46 matches are 54.3%. The words stay plural even for one, as in "1 titles".
        Assert.Equal(["25-10-11", "54.3%", "1 titles", "1 cups", "0 cups", "2 cups"],
            new[] { history.overallRecord, history.winPercentage, history.titlesWon, history.cupsWon, history.clwins, history.elwins }.Select(l => l.text));
    }
}
