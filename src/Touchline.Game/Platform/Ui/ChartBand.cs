namespace Touchline.Platform.Ui;

/// <summary>A shaded stripe across a chart's plot between two values of y (a league zone, a division).</summary>
public readonly record struct ChartBand(float from, float to, Rgba color);
