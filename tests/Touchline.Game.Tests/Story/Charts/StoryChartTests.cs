/*
 * Checks the charts of the history screen against the career's own numbers. The tests share one
 * StoryCareer through the class fixture, and ShowChart opens the history, clicks a tab and runs a
 * frame before handing back the chart view. One test plays the shared career on by two matchdays,
 * so expected values are read from the career inside each test instead of being written down as
 * constants.
 */
using Touchline.Composition;
using Touchline.Platform.Ui;
using Touchline.Story.Charts;
using Touchline.Story.Pages;
using Touchline.Tests.Story;

namespace Touchline.Tests.Story.Charts;

public sealed class StoryChartTests(StoryCareer career) : IClassFixture<StoryCareer>
{
    private ChartView ShowChart(string tab, string chart)
    {
        var game = career.Game;
        game.Navigation.EnterHistory();
        career.test.Named<ButtonView>(tab).Click();
        game.Frame();
        return career.test.Named<ChartView>(chart);
    }

    [Fact]
    public void TheCareerGraphPutsEachSeasonsPlaceOnOneScaleAndMarksTheMoves()
    {
        var chart = ShowChart("history-tab-charts", "history-career-chart");
        var rows = career.Game.Story.Book.seasons;
        var sizes = ChartsPage.DivisionSizes(career.Game.DivisionController);

        Assert.Equal(rows.Select(r => new ChartPoint(r.season, CareerChart.Rank(r.division, r.place, sizes))), chart.points);
        Assert.Equal(rows.Count(r => r.Promoted), chart.markers.Count(m => m.shape == ChartMarkerShape.Up));
        Assert.Equal(rows.Count(r => r.Title), chart.markers.Count(m => m.shape == ChartMarkerShape.Dot));
        Assert.True(chart.invertY);
        Assert.Equal(career.Game.GameInitalization.clubColor, chart.lineColor);
        // Division 2's first place lies right under the top division's last one.
        Assert.Equal(sizes[0] + 1, CareerChart.Rank(2, 1, sizes));
    }

    [Fact]
    public void TheBudgetChartIsTheBudgetAtEachSeasonEnd()
    {
        var chart = ShowChart("history-tab-charts", "history-budget-chart");

        // Budgets are plotted in millions, and the float divisor keeps the fraction: 2500000
        // becomes 2.5.
        Assert.Equal(career.seasonEnds.Select(s => new ChartPoint(s.season, s.budget / 1000000f)), chart.points);
        Assert.All(chart.points, p => Assert.InRange(p.y, chart.yMin, chart.yMax));
    }

    [Fact]
    public void TheSeasonUnderWaysChartIsThePlaceAfterEveryLeagueMatch()
    {
        Assert.True(new Touchline.Composition.ScriptedPlayer(career.Game).PlayLeagueMatchdays(2));
        var chart = ShowChart("history-tab-this-season", "history-places-chart");
        var places = career.placesBySeason[career.Game.SeasonController.season];

        // The index starts at 0 but the chart counts matches from 1, so the first recorded place
        // sits at x = 1.
        Assert.Equal(places.Select((p, i) => new ChartPoint(i + 1, p)), chart.points);
        Assert.True(chart.invertY);
        // The zones of the division: the relegation band covers its last three places.
        int size = career.Game.LeagueTable.clubsInLeague.Count;
        // Half a place of margin on each side wraps the band around whole places: 20 clubs give
        // 17.5 to 20.5, which covers 18, 19 and 20. Halves are exact in a float, so plain equality
        // works here.
        Assert.Contains(chart.bands, b => b.from == size - 2.5f && b.to == size + 0.5f);
    }
}
