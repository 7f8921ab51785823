namespace Touchline.Platform.Ui;

/// <summary>A point of a chart's series, in data units.</summary>
public readonly record struct ChartPoint(float x, float y);
