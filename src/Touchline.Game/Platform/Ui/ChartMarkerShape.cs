namespace Touchline.Platform.Ui;

/// <summary>What a chart's marker looks like: a triangle up or down, or a dot.</summary>
public enum ChartMarkerShape { Up, Down, Dot }
