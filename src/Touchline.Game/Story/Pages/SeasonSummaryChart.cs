using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Story.Charts;

namespace Touchline.Story.Pages;

/// <summary>The season summary's small chart: the finished season's league place after every matchday.</summary>
public static class SeasonSummaryChart
{
    public const string ChartName = "overview-places-chart";

    /// <summary>Puts the chart in the given frame of the summary's tile; it is filled whenever the book changes while the summary shows.</summary>
    public static ChartPanel Build(Layout.ScreenLayout layout, ClubStory story, GameInitalization club, DivisionController divisions, View tile, Rect frame, View screen)
    {
        var panel = new ChartPanel(tile, ChartName, frame, "", "", left: 40);
        panel.chart.lineWidth = 2;
        layout.Watch(() => (story.Version, club.clubColor), _ =>
        {
            var book = story.Book;
            int division = book.seasons.Count > 0 ? book.seasons[^1].division : divisions.currentDivision;
            int size = (divisions.DivisionClubs(division)?.Count ?? 0) + 1;
            SeasonPlacesChart.Fill(panel, book.lastSeasonStandings, division, size, club.clubColor, small: true);
        }, screen);
        return panel;
    }
}
