namespace Touchline.Desktop.Text;

/// <summary>A run of a laid-out text's codepoints drawn as one line, and its width.</summary>
internal readonly record struct TextLine(int start, int count, float width);
