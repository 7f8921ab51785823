namespace Touchline.Story;

/// <summary>One all-time record as the Records tab shows it: what it is, the figure, and when and where.</summary>
public readonly record struct RecordLine(string title, string value, string detail);
