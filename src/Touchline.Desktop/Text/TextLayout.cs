namespace Touchline.Desktop.Text;

/// <summary>A text broken into lines for one size, width and atlas; rebuilt only when one of them changes.</summary>
internal sealed class TextLayout
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public readonly string source;
    public readonly float fontSize;
    public readonly float maxWidth;
    public readonly int maxLines;
    public readonly FontAtlas atlas;
    public readonly int[] codepoints;
    public readonly TextLine[] lines;

    public TextLayout(string source, float fontSize, float maxWidth, int maxLines, FontAtlas atlas)
    {
        this.source = source;
        this.fontSize = fontSize;
        this.maxWidth = maxWidth;
        this.maxLines = maxLines;
        this.atlas = atlas;
        (codepoints, lines) = TextFitter.Fit(source, maxWidth, maxLines, c => atlas.Advance(c, fontSize));
    }

    public float LineHeight => fontSize * LineSpacing;

    /// <summary>The height of all lines: full pitch between them, the font size for the last.</summary>
    public float BlockHeight => (lines.Length - 1) * LineHeight + fontSize;

    public float Width
    {
        get
        {
            float widest = 0;
            foreach (var line in lines) widest = MathF.Max(widest, line.width);
            return widest;
        }
    }

    public bool Matches(string text, float size, float width, int lineRoom, FontAtlas font) =>
        size == fontSize && width == maxWidth && lineRoom == maxLines && font == atlas &&
        (ReferenceEquals(text, source) || string.Equals(text, source, StringComparison.Ordinal));
}
