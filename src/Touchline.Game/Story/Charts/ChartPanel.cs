using Touchline.Layout;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Charts;

/// <summary>
/// A chart with its axis labels: a fixed set of labels made once and placed on each refill, so refilling a
/// chart adds no views; a message stands in the plot while there is nothing to draw.
/// </summary>
public sealed class ChartPanel
{
    private const int MaxTicks = 12;
    private const float TickSize = 14;

    public readonly ChartView chart;
    private readonly TextLabel[] yTicks = new TextLabel[MaxTicks];
    private readonly TextLabel[] xTicks = new TextLabel[MaxTicks];
    private readonly TextLabel[] bandNames = new TextLabel[4];
    private readonly TextLabel empty;

    /// <param name="left">Room for the y axis's labels left of the plot.</param>
    public ChartPanel(View parent, string name, Rect frame, string title, string xTitle, float left = 56)
    {
        chart = parent.Add(new ChartView(name, frame));
        // A chart without a title or an axis title (a small one) gives their room to the plot.
        float top = title.Length > 0 ? 30 : 8, bottom = xTitle.Length > 0 ? 40 : 22;
        chart.plot = new Rect(left, top, frame.width - left - 16, frame.height - top - bottom);
        var plot = chart.plot;
        if (title.Length > 0) Label(chart, name + "-title", new Rect(0, 0, frame.width, 24), title, 15, Theme.TextMuted);
        if (xTitle.Length > 0) Label(chart, name + "-x-title", new Rect(plot.x, frame.height - 20, plot.width, 18), xTitle, TickSize, Theme.TextMuted, TextAlign.Center);
        for (int i = 0; i < MaxTicks; i++)
        {
            yTicks[i] = Label(chart, name + "-y-" + i, new Rect(0, 0, left - 8, 18), "", TickSize, Theme.TextMuted, TextAlign.Right);
            xTicks[i] = Label(chart, name + "-x-" + i, new Rect(0, plot.Bottom + 2, 60, 18), "", TickSize, Theme.TextMuted, TextAlign.Center);
            yTicks[i].minFontSize = xTicks[i].minFontSize = 10;
        }
        for (int i = 0; i < bandNames.Length; i++)
            bandNames[i] = Label(chart, name + "-band-" + i, new Rect(plot.x + 10, 0, 240, 18), "", TickSize, Theme.TextMuted);
        empty = Label(chart, name + "-empty", plot, "", 18, Theme.TextMuted, TextAlign.Center);
        Clear();
    }

    /// <summary>Empties the chart's data and labels; the caller then sets the range, the ticks and the points.</summary>
    public void Clear()
    {
        chart.points.Clear();
        chart.bands.Clear();
        chart.markers.Clear();
        chart.gridLines.Clear();
        foreach (var label in yTicks) label.Hide();
        foreach (var label in xTicks) label.Hide();
        foreach (var label in bandNames) label.Hide();
        // Emptied too, so a chart drawn afresh is the same as one redrawn many times.
        empty.text = "";
        empty.Hide();
    }

    public void ShowEmpty(string text)
    {
        empty.text = text;
        empty.Show();
    }

    /// <summary>Labels and grid lines at values of y, at most <see cref="MaxTicks"/>.</summary>
    public void SetYTicks(IReadOnlyList<(float value, string text)> ticks, bool grid = true)
    {
        for (int i = 0; i < ticks.Count && i < MaxTicks; i++)
        {
            var (_, y) = chart.ToLocal(chart.xMin, ticks[i].value);
            var label = yTicks[i];
            label.frame = label.frame with { y = y - label.frame.height / 2 };
            label.text = ticks[i].text;
            label.Show();
            if (grid) chart.gridLines.Add(ticks[i].value);
        }
    }

    /// <summary>Labels under the plot at values of x, at most <see cref="MaxTicks"/>.</summary>
    public void SetXTicks(IReadOnlyList<(float value, string text)> ticks)
    {
        for (int i = 0; i < ticks.Count && i < MaxTicks; i++)
        {
            var (x, _) = chart.ToLocal(ticks[i].value, chart.yMin);
            var label = xTicks[i];
            label.frame = label.frame with { x = x - label.frame.width / 2 };
            label.text = ticks[i].text;
            label.Show();
        }
    }

    /// <summary>A shaded band with its name written at its left, inside the plot.</summary>
    public void AddBand(int index, float from, float to, Rgba color, string name)
    {
        chart.bands.Add(new ChartBand(from, to, color));
        if (index < 0 || index >= bandNames.Length || name.Length == 0) return;
        var (_, top) = chart.ToLocal(chart.xMin, from);
        var (_, bottom) = chart.ToLocal(chart.xMin, to);
        var label = bandNames[index];
        label.frame = label.frame with { y = MathF.Min(top, bottom) + 2 };
        label.text = name;
        label.Show();
    }

    /// <summary>About <paramref name="count"/> evenly spaced round values from low to high (1, 2 or 5 times a power of ten apart).</summary>
    public static List<float> RoundSteps(float low, float high, int count)
    {
        var values = new List<float>();
        if (!(high > low) || count < 1)
        {
            values.Add(low);
            return values;
        }
        double raw = (high - low) / count;
        double power = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        double step = raw / power <= 1 ? power : raw / power <= 2 ? 2 * power : raw / power <= 5 ? 5 * power : 10 * power;
        // Adding zero turns the minus zero that rounding a small debt up gives into zero, so no tick reads "-0".
        for (double v = Math.Ceiling(low / step) * step; v <= high + step * 1e-6 && values.Count < MaxTicks; v += step) values.Add((float)(v + 0.0));
        return values;
    }
}
