/*
 * Fills the career, budget and season charts from a few hand-written rows, then reads points,
 * bands, markers and axis limits straight from the panel's chart. Nothing is drawn and no game is
 * started. Places of all divisions are turned into one running rank, budgets are plotted in
 * millions, and axis labels come at round steps. The expected numbers can be worked out by hand
 * from the rows and the division sizes.
 */
using Touchline.Platform.Ui;
using Touchline.Story;
using Touchline.Story.Charts;

namespace Touchline.Tests.Story.Charts;

/// <summary>The charts' scales filled from small hand-made books: one axis across the divisions, the zones, the round steps.</summary>
public sealed class ChartScaleTests
{
    // The top division is smaller than the three below it.
    private static readonly int[] Sizes = [20, 24, 24, 24];

    private static ChartPanel NewPanel() => new(new View("root", new Rect(0, 0, 1200, 700)), "chart", new Rect(0, 0, 1000, 600), "Title", "Season");

    /// <summary>
    /// Reads only the labels now shown, in the order the chart holds them, which the tests expect
    /// to run from the lowest value up.
    /// </summary>
    private static List<string> YTicks(ChartPanel panel) =>
        [.. panel.chart.Find<TextLabel>().Where(l => l.name.StartsWith("chart-y-") && l.shown).Select(l => l.text)];

    private static SeasonRow Row(int season, int division, int place, int nextDivision, long budget = 0) =>
        new() { season = season, division = division, place = place, nextDivision = nextDivision, budget = budget };

    /// <summary>
    /// A rank is the place plus the sizes of all higher divisions: place 24 in division 3 is 20 +
    /// 24 + 24 = 68, and the next rank, 69, is first place in division 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 20, 20)]
    [InlineData(2, 1, 21)]
    [InlineData(3, 24, 68)]
    [InlineData(4, 1, 69)]
    [InlineData(4, 24, 92)]
    public void ThePlacesOfTheFourDivisionsFollowEachOtherOnOneAxis(int division, int place, int rank) =>
        Assert.Equal(rank, CareerChart.Rank(division, place, Sizes));

    [Fact]
    public void TheCareerChartMarksEveryMoveAndTitleWhereItHappenedAndBandsEachDivision()
    {
        var book = new HistoryBook
        {
            seasons =
            [
                Row(1, 4, 2, 3), Row(2, 3, 22, 4), Row(3, 4, 1, 3),
                // A season without a known place draws nothing.
                Row(4, 3, 0, 3), Row(5, 3, 10, 3),
            ],
        };
        var panel = NewPanel();

        CareerChart.Fill(panel, book, Sizes, Rgba.White);

        var chart = panel.chart;
        // Season 1 is second place in division 4, so 68 + 2 = 70. Season 4 has place 0 and leaves
        // no point, yet season 5 keeps its own x of 5.
        Assert.Equal([new(1, 70), new(2, 66), new(3, 69), new(5, 54)], chart.points);
        // The arrow comes from comparing nextDivision with division. Season 3 was won and led to
        // promotion, so it has two markers on one point, the arrow first.
        Assert.Equal([(1f, 70f, ChartMarkerShape.Up), (2f, 66f, ChartMarkerShape.Down), (3f, 69f, ChartMarkerShape.Up), (3f, 69f, ChartMarkerShape.Dot)],
            chart.markers.Select(m => (m.x, m.y, m.shape)));
        // Rank 1 is the best and must stand at the top, so the axis runs downwards.
        Assert.True(chart.invertY);
        // One band per division, meeting at the lines between divisions; the end bands reach the chart's edges.
        Assert.Equal([20.5f, 44.5f, 68.5f], chart.gridLines);
        Assert.Equal([(chart.yMin, 20.5f), (20.5f, 44.5f), (44.5f, 68.5f), (68.5f, chart.yMax)], chart.bands.Select(b => (b.from, b.to)));
        Assert.True(chart.yMin < 1 && chart.yMax > 92);
        Assert.True(chart.xMin < 1 && chart.xMax > 5);
        Assert.False(chart.FindNamed("chart-empty")!.shown);
    }

    [Fact]
    public void AnEmptyBookStillDrawsTheDivisionsAndSaysWhatWillAppear()
    {
        var panel = NewPanel();

        CareerChart.Fill(panel, new HistoryBook(), Sizes, Rgba.White);

        Assert.Empty(panel.chart.points);
        // The bands depend on the division sizes alone, so they appear without any season.
        Assert.Equal(4, panel.chart.bands.Count);
        var empty = (TextLabel)panel.chart.FindNamed("chart-empty")!;
        Assert.True(empty.shown);
        Assert.NotEqual("", empty.text);
    }

    [Fact]
    public void TheBudgetChartHoldsADebtAndTopsOutAtARoundStepAboveTheHighestBudget()
    {
        var book = new HistoryBook { seasons = [Row(1, 4, 5, 4, budget: 2300000), Row(2, 4, 5, 4, budget: 7900000), Row(3, 4, 5, 4, budget: -1200000)] };
        var panel = NewPanel();

        BudgetChart.Fill(panel, book, Rgba.White);

        var chart = panel.chart;
        Assert.Equal([new(1, 2.3f), new(2, 7.9f), new(3, -1.2f)], chart.points);
        Assert.All(chart.points, p => Assert.InRange(p.y, chart.yMin, chart.yMax));
        Assert.Equal(10, chart.yMax);
        // The lowest label is skipped here because the zero line through a debt has its own test
        // below.
        Assert.Equal(["$5M", "$10M"], YTicks(panel).Skip(1));
    }

    /// <summary>
    /// The unit follows the top line and not the highest budget: 9,800 million is below ten
    /// thousand, but its top line is 10,000 million, so the labels count in billions. At 2,147
    /// million the top line is 3,000 and they stay in millions.
    /// </summary>
    [Theory]
    [InlineData(2147483647L, new[] { "$0M", "$1000M", "$2000M", "$3000M" })]
    [InlineData(9800000000L, new[] { "$0B", "$5B", "$10B" })]
    [InlineData(14018945137L, new[] { "$0B", "$5B", "$10B", "$15B" })]
    public void TheBudgetChartCountsBillionsOnceItsTopLinePassesTenThousandMillions(long highest, string[] labels)
    {
        var book = new HistoryBook { seasons = [Row(1, 1, 5, 1, budget: 10000000), Row(2, 1, 5, 1, budget: highest)] };
        var panel = NewPanel();

        BudgetChart.Fill(panel, book, Rgba.White);

        // The points stay in millions even when the labels change to billions.
        Assert.Equal(highest / 1000000f, panel.chart.points[^1].y);
        Assert.Equal(labels, YTicks(panel));
    }

    [Fact]
    public void ABudgetChartThroughADebtLabelsItsZeroLineWithoutASign()
    {
        var panel = NewPanel();

        BudgetChart.Fill(panel, new HistoryBook { seasons = [Row(1, 4, 5, 4, budget: -1200000), Row(2, 4, 5, 4, budget: 7900000)] }, Rgba.White);

        // Steps counted up from a negative low end can arrive at negative zero, which .NET formats
        // with a minus sign.
        Assert.Equal("$0M", YTicks(panel)[0]);
    }

    // The top division shades its European places, the bottom one has no relegation.
    [Theory]
    [InlineData(1, 20, new[] { 0.5f, 4.5f, 4.5f, 6.5f, 17.5f, 20.5f })]
    [InlineData(2, 24, new[] { 0.5f, 3.5f, 21.5f, 24.5f })]
    [InlineData(3, 24, new[] { 0.5f, 3.5f, 21.5f, 24.5f })]
    [InlineData(4, 24, new[] { 0.5f, 3.5f })]
    public void TheSeasonChartShadesTheZonesOfItsDivision(int division, int size, float[] bands)
    {
        var panel = NewPanel();
        var standings = new List<MatchdayStanding> { new() { place = 9 }, new() { place = 4 }, new() { place = size } };

        SeasonPlacesChart.Fill(panel, standings, division, size, Rgba.White);

        var chart = panel.chart;
        // The bands are flattened to pairs of edges, each half a place outside its zone: 0.5 to
        // 4.5 covers places 1 to 4, and 17.5 to 20.5 covers 18 to 20.
        Assert.Equal(bands, chart.bands.SelectMany(b => new[] { b.from, b.to }));
        Assert.Equal([new(1, 9), new(2, 4), new(3, size)], chart.points);
        // The x axis spans the whole season, though only three matchdays are given: 20 clubs play
        // 2 * 19 = 38, so it ends at 38.5.
        Assert.Equal((0.5f, 2 * (size - 1) + 0.5f, 0.5f, size + 0.5f), (chart.xMin, chart.xMax, chart.yMin, chart.yMax));
    }

    /// <summary>
    /// The step is the smallest round one not below the range divided by count: 10 / 4 = 2.5 gives
    /// 5, and 12 / 8 = 1.5 gives 2. Steps are multiples of it, so -3 to 17 starts at 0, and a range
    /// of no width gives its one value.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 4, new[] { 0f, 5f, 10f })]
    [InlineData(0f, 1f, 4, new[] { 0f, 0.5f, 1f })]
    [InlineData(-3f, 17f, 4, new[] { 0f, 5f, 10f, 15f })]
    [InlineData(1f, 13f, 8, new[] { 2f, 4f, 6f, 8f, 10f, 12f })]
    [InlineData(5f, 5f, 4, new[] { 5f })]
    public void RoundStepsAreOneTwoOrFiveTimesAPowerOfTenApartWithinTheRange(float low, float high, int count, float[] steps) =>
        Assert.Equal(steps, ChartPanel.RoundSteps(low, high, count));
}
