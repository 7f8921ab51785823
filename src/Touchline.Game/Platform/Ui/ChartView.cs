namespace Touchline.Platform.Ui;

/// <summary>
/// A line chart as plain data: the points of one series in data units, shaded horizontal bands, grid lines
/// and markers, all placed through the same mapping onto the plot area. The renderer draws the plot; the axis
/// labels are ordinary labels among the chart's children.
/// </summary>
public sealed class ChartView(string name, Rect frame) : View(name, frame)
{
    /// <summary>Where the data is drawn, relative to the chart's frame; the labels lie around it.</summary>
    public Rect plot;
    public float xMin, xMax = 1, yMin, yMax = 1;
    /// <summary>The smallest value at the top, as league places are read.</summary>
    public bool invertY;
    public Rgba lineColor = Rgba.White;
    public float lineWidth = 3;
    public Rgba gridColor = Rgba.FromBytes(70, 72, 78);
    public Rgba plotColor = Rgba.FromBytes(32, 33, 36);
    public readonly List<ChartPoint> points = [];
    public readonly List<ChartBand> bands = [];
    /// <summary>Values of y at which a grid line runs across the plot.</summary>
    public readonly List<float> gridLines = [];
    public readonly List<ChartMarker> markers = [];

    /// <summary>A data point's place relative to the chart's frame.</summary>
    public (float x, float y) ToLocal(float x, float y)
    {
        float u = xMax > xMin ? (x - xMin) / (xMax - xMin) : 0.5f;
        float v = yMax > yMin ? (y - yMin) / (yMax - yMin) : 0.5f;
        if (!invertY) v = 1 - v;
        return (plot.x + u * plot.width, plot.y + v * plot.height);
    }
}
