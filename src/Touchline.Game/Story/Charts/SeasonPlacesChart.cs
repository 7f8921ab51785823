using System.Globalization;
using Touchline.Platform.Ui;
using Touchline.Season;

namespace Touchline.Story.Charts;

/// <summary>The club's league place after every matchday of one season, first place at the top, the zones shaded.</summary>
public static class SeasonPlacesChart
{
    /// <param name="tableSize">Clubs in the division, the own club included.</param>
    /// <param name="small">A small chart labels only the first, middle and last places, and names no zone.</param>
    public static void Fill(ChartPanel panel, IReadOnlyList<MatchdayStanding> standings, int division, int tableSize, Rgba line, bool small = false)
    {
        var chart = panel.chart;
        panel.Clear();
        tableSize = Math.Max(tableSize, 2);
        int matchdays = 2 * (tableSize - 1);
        chart.lineColor = line;
        chart.invertY = true;
        chart.xMin = 0.5f;
        chart.xMax = matchdays + 0.5f;
        chart.yMin = 0.5f;
        chart.yMax = tableSize + 0.5f;
        AddZones(panel, division, tableSize, small);
        var yTicks = new List<(float, string)> { (1, "1st") };
        int step = small ? tableSize / 2 : tableSize % 6 == 0 ? 6 : 5;
        for (int place = step; place <= tableSize; place += step) yTicks.Add((place, PlaceText.Ordinal(place)));
        panel.SetYTicks(yTicks);
        var xTicks = new List<(float, string)> { (1, "1") };
        int every = small ? 20 : 10;
        for (int day = every; day < matchdays - every / 2; day += every) xTicks.Add((day, day.ToString(CultureInfo.InvariantCulture)));
        xTicks.Add((matchdays, matchdays.ToString(CultureInfo.InvariantCulture)));
        panel.SetXTicks(xTicks);
        for (int i = 0; i < standings.Count; i++) chart.points.Add(new ChartPoint(i + 1, standings[i].place));
        if (standings.Count == 0) panel.ShowEmpty("No league match played yet");
    }

    /// <summary>Promotion and relegation places, and the top division's European ones.</summary>
    private static void AddZones(ChartPanel panel, int division, int size, bool small)
    {
        // A band index past the named ones draws the band without its name.
        int band = small ? int.MaxValue / 2 : 0;
        if (division >= 2) panel.AddBand(band++, 0.5f, 3.5f, StoryColors.Faint(StoryColors.Promotion, 0.14f), "Promotion");
        else
        {
            panel.AddBand(band++, 0.5f, 4.5f, StoryColors.Faint(League.LeagueTable.FirstEuropeanMarker, 0.2f), "Champions League");
            panel.AddBand(band++, 4.5f, 6.5f, StoryColors.Faint(League.LeagueTable.SecondEuropeanMarker, 0.16f), "");
        }
        if (division <= 3) panel.AddBand(band, size - 2.5f, size + 0.5f, StoryColors.Faint(StoryColors.Relegation, 0.14f), "Relegation");
    }
}
