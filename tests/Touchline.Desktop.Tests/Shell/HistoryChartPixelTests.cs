/*
 * Looks for the charts' colours inside fixed rectangles of two history scenes and one season
 * summary scene. It counts matching pixels instead of measuring a share, because lines, arrows and
 * dots cover only a sliver of a plot. The rectangles are written out and not read from the layout,
 * so they must be moved by hand when a chart moves.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The charts are drawn: the club colour's line, the promotion arrows and the title dots, in the real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class HistoryChartPixelTests(VirtualDisplay display, SceneShots shots)
{
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2), Promotion = (0, 255, 0), Title = (240, 196, 60);

    [Fact]
    public void The_career_graph_draws_its_line_in_the_club_colour_with_the_promotions_and_titles_marked()
    {
        var picture = shots.Of(display, "history-charts-rise");
        var careerPlot = new Region(76, 290, 1208, 420);
        // The plot is 1132 by 130 pixels, about 147,000 in all, so 300 is near 0.2 percent of it.
        Assert.True(picture.CountNear(careerPlot, ClubRed, 40) > 300, "no club-colour line on the career graph");
        Assert.True(picture.CountNear(careerPlot, Promotion, 30) > 60, "no promotion arrows on the career graph");
        Assert.True(picture.CountNear(careerPlot, Title, 20) > 200, "no title dots on the career graph");
        // Starts 100 pixels below the career plot's bottom edge, so the career line cannot pass
        // for the budget line.
        var budgetPlot = new Region(116, 520, 1208, 592);
        Assert.True(picture.CountNear(budgetPlot, ClubRed, 40) > 300, "no club-colour line on the budget chart");
    }

    [Fact]
    public void The_season_summary_draws_the_seasons_league_places()
    {
        var picture = shots.Of(display, "season-overview");
        var chart = new Region(876, 408, 1030, 472);
        Assert.True(picture.CountNear(chart, ClubRed, 40) > 60, "no club-colour line in the summary's chart");
    }
}
