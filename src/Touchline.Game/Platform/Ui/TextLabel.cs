namespace Touchline.Platform.Ui;

/// <summary>A line (or lines, split at line feeds) of text, vertically centred in its frame.</summary>
public sealed class TextLabel(string name, Rect frame, string text = "") : View(name, frame)
{
    public string text = text;
    public Rgba color = Rgba.White;
    public float fontSize = 20;
    public TextAlign align = TextAlign.Left;
    /// <summary>When above 0, text too wide for the frame is drawn smaller, down to this size, before it is cut.</summary>
    public float minFontSize;
}
