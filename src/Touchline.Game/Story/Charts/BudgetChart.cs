using System.Globalization;
using Touchline.Platform.Ui;

namespace Touchline.Story.Charts;

/// <summary>The budget at every season end, after the prize money, in millions.</summary>
public static class BudgetChart
{
    public static void Fill(ChartPanel panel, HistoryBook book, Rgba line)
    {
        var chart = panel.chart;
        panel.Clear();
        chart.lineColor = line;
        chart.invertY = false;
        CareerChart.SetSeasons(chart, book.seasons);
        float low = 0, high = 1;
        foreach (var row in book.seasons)
        {
            float millions = row.budget / 1000000f;
            low = MathF.Min(low, millions);
            high = MathF.Max(high, millions);
            chart.points.Add(new ChartPoint(row.season, millions));
        }
        var steps = ChartPanel.RoundSteps(low, high, 4);
        float stepSize = steps.Count > 1 ? steps[1] - steps[0] : 1;
        // The top labelled line lies at or above the highest budget.
        if (steps[^1] < high) steps.Add(steps[^1] + stepSize);
        chart.yMin = MathF.Min(low, steps[0]);
        chart.yMax = steps[^1];
        var ticks = new List<(float, string)>();
        // Five digits of millions do not fit beside the axis, so from $10,000 million it counts billions.
        bool billions = steps[^1] >= 10000;
        foreach (float value in steps) ticks.Add((value, billions ? "$" + Label(value / 1000) + "B" : "$" + Label(value) + "M"));
        panel.SetYTicks(ticks);
        if (book.seasons.Count == 0)
        {
            panel.ShowEmpty("The budget at each season end appears here");
            return;
        }
        panel.SetXTicks(CareerChart.SeasonTicks(chart));
    }

    private static string Label(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
