using System.Numerics;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Draws a chart's plot: the bands, the grid, the line through its points and the markers on top.</summary>
internal sealed class ChartPainter(Painter painter)
{
    private const float MarkerSize = 7, Clearance = 8;
    /// <summary>Up to this many points each gets a dot; a longer series is a plain line.</summary>
    private const int DottedPoints = 60;

    public void Draw(ChartView chart, Rect box)
    {
        var plot = chart.plot.Offset(box.x, box.y);
        painter.Rounded(plot, 4, chart.plotColor);
        foreach (var band in chart.bands)
        {
            float top = At(chart, box, chart.xMin, band.from).Y, bottom = At(chart, box, chart.xMin, band.to).Y;
            if (top > bottom) (top, bottom) = (bottom, top);
            top = MathF.Max(top, plot.y);
            bottom = MathF.Min(bottom, plot.Bottom);
            if (bottom > top) painter.Rectangle(new Rect(plot.x, top, plot.width, bottom - top), band.color);
        }
        foreach (float value in chart.gridLines)
        {
            float y = At(chart, box, chart.xMin, value).Y;
            painter.Line(new Vector2(plot.x, y), new Vector2(plot.Right, y), 1, chart.gridColor);
        }
        var points = chart.points;
        for (int i = 1; i < points.Count; i++)
            painter.Line(At(chart, box, points[i - 1].x, points[i - 1].y), At(chart, box, points[i].x, points[i].y), chart.lineWidth, chart.lineColor);
        if (points.Count <= DottedPoints)
        {
            foreach (var point in points) painter.Circle(At(chart, box, point.x, point.y), chart.lineWidth * 1.2f, chart.lineColor);
        }
        foreach (var marker in chart.markers) DrawMarker(At(chart, box, marker.x, marker.y), marker);
    }

    private static Vector2 At(ChartView chart, Rect box, float x, float y)
    {
        var (lx, ly) = chart.ToLocal(x, y);
        return new Vector2(box.x + lx, box.y + ly);
    }

    private void DrawMarker(Vector2 at, ChartMarker marker)
    {
        switch (marker.shape)
        {
            // The arrows stand just off the point, clear of a title's dot on it: up above, down below.
            case ChartMarkerShape.Up:
                painter.Triangle(at with { Y = at.Y - Clearance - 2 * MarkerSize }, new Vector2(at.X - MarkerSize, at.Y - Clearance), new Vector2(at.X + MarkerSize, at.Y - Clearance), marker.color);
                break;
            case ChartMarkerShape.Down:
                painter.Triangle(at with { Y = at.Y + Clearance + 2 * MarkerSize }, new Vector2(at.X - MarkerSize, at.Y + Clearance), new Vector2(at.X + MarkerSize, at.Y + Clearance), marker.color);
                break;
            default:
                painter.Circle(at, MarkerSize * 0.8f, marker.color);
                break;
        }
    }
}
