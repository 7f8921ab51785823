namespace Touchline.Platform.Ui;

/// <summary>A named image that the renderer draws as shapes ("goal-1", "result-win", "star", "icon-squad").</summary>
public sealed record Picture(string name);
