namespace Touchline.Platform.Ui;

/// <summary>A shape drawn at a data point of a chart: a promotion, a relegation, a title.</summary>
public readonly record struct ChartMarker(float x, float y, ChartMarkerShape shape, Rgba color);
