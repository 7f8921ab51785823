using Touchline.Platform.Ui;

namespace Touchline.Story.Charts;

/// <summary>
/// The final place of every season on one scale across the four divisions, the top division's first place at
/// the top: promotions, relegations and titles marked where they happened.
/// </summary>
public static class CareerChart
{
    private static readonly string[] BandNames = ["Premier League", "EFL Championship", "EFL League One", "EFL League Two"];

    /// <summary>The place counted down from the top division's first: division 2's first comes after division 1's last.</summary>
    public static int Rank(int division, int place, IReadOnlyList<int> divisionSizes)
    {
        int rank = place;
        for (int d = 1; d < division && d <= divisionSizes.Count; d++) rank += divisionSizes[d - 1];
        return rank;
    }

    /// <param name="divisionSizes">The number of clubs of each division, the top one first.</param>
    public static void Fill(ChartPanel panel, HistoryBook book, IReadOnlyList<int> divisionSizes, Rgba line)
    {
        var chart = panel.chart;
        panel.Clear();
        chart.lineColor = line;
        chart.invertY = true;
        int total = 0;
        foreach (int size in divisionSizes) total += size;
        // Room above the first place and below the last, so a dot there is drawn whole; the end bands stretch into it.
        float room = total * 0.05f;
        chart.yMin = 0.5f - room;
        chart.yMax = total + 0.5f + room;
        SetSeasons(chart, book.seasons);
        for (int d = 1; d <= divisionSizes.Count; d++)
        {
            int first = Rank(d, 1, divisionSizes);
            float top = d == 1 ? chart.yMin : first - 0.5f, bottom = d == divisionSizes.Count ? chart.yMax : first + divisionSizes[d - 1] - 0.5f;
            panel.AddBand(d - 1, top, bottom, StoryColors.Faint(StoryColors.Division(d), 0.2f), d <= BandNames.Length ? BandNames[d - 1] : "");
            // The line between two divisions.
            if (d > 1) chart.gridLines.Add(first - 0.5f);
        }
        if (book.seasons.Count == 0)
        {
            panel.ShowEmpty("Each finished season's place appears here");
            return;
        }
        foreach (var row in book.seasons)
        {
            if (row.place < 1) continue;
            float y = Rank(row.division, row.place, divisionSizes);
            chart.points.Add(new ChartPoint(row.season, y));
            if (row.Promoted) chart.markers.Add(new ChartMarker(row.season, y, ChartMarkerShape.Up, StoryColors.Promotion));
            else if (row.Relegated) chart.markers.Add(new ChartMarker(row.season, y, ChartMarkerShape.Down, StoryColors.Relegation));
            if (row.Title) chart.markers.Add(new ChartMarker(row.season, y, ChartMarkerShape.Dot, StoryColors.Title));
        }
        panel.SetXTicks(SeasonTicks(chart));
    }

    /// <summary>The x range of a chart of seasons, half a season of room at either end.</summary>
    public static void SetSeasons(ChartView chart, List<SeasonRow> seasons)
    {
        int first = seasons.Count > 0 ? seasons[0].season : 1, last = seasons.Count > 0 ? seasons[^1].season : 1;
        float pad = Math.Max(0.5f, (last - first) * 0.01f);
        chart.xMin = first - pad;
        chart.xMax = last + pad;
    }

    /// <summary>Whole season numbers at round steps across the chart.</summary>
    public static List<(float, string)> SeasonTicks(ChartView chart)
    {
        var ticks = new List<(float, string)>();
        foreach (float value in ChartPanel.RoundSteps(chart.xMin, chart.xMax, 8))
        {
            if (value == MathF.Floor(value) && value >= 1) ticks.Add((value, ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return ticks;
    }
}
