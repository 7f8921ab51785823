namespace Touchline.Platform.Ui;

/// <summary>A line (or lines, split at line feeds) of text, vertically centred in its frame unless it starts at the top.</summary>
public sealed class TextLabel(string name, Rect frame, string text = "") : View(name, frame)
{
    public string text = text;
    public Rgba color = Rgba.White;
    public float fontSize = 20;
    public TextAlign align = TextAlign.Left;
    /// <summary>When above 0, text too wide for the frame is drawn smaller, down to this size, before it is cut.</summary>
    public float minFontSize;
    /// <summary>The lines start at the frame's top instead of being centred in it (a block of text).</summary>
    public bool fromTop;
}
