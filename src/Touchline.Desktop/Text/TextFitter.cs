namespace Touchline.Desktop.Text;

/// <summary>
/// Breaks a text into lines that fit a width: at line feeds always, at spaces while the frame has room for
/// more lines, and ends a line that still does not fit with "...".
/// </summary>
internal static class TextFitter
{
    private const int Dot = '.';
    private static readonly int[] Ellipsis = [Dot, Dot, Dot];

    /// <param name="maxWidth">The width to fit; 0 or less leaves every line as it is.</param>
    /// <param name="maxLines">How many lines the frame has room for; line feeds may exceed it, wrapping may not.</param>
    /// <param name="advance">The pen advance of one codepoint.</param>
    public static (int[] codepoints, TextLine[] lines) Fit(string text, float maxWidth, int maxLines, Func<int, float> advance)
    {
        var paragraphs = Paragraphs(text);
        var output = new List<int>(text.Length + 3);
        var lines = new List<TextLine>(paragraphs.Count);
        int spareLines = Math.Max(0, maxLines - paragraphs.Count);
        foreach (var paragraph in paragraphs)
        {
            var rest = paragraph;
            while (true)
            {
                float width = Width(rest, advance);
                if (maxWidth <= 0 || width <= maxWidth)
                {
                    Emit(output, lines, rest, width);
                    break;
                }
                if (spareLines == 0)
                {
                    EmitEllipsised(output, lines, rest, maxWidth, advance);
                    break;
                }
                spareLines--;
                int cut = WrapPoint(rest, maxWidth, advance, out int resume);
                var head = TrimEnd(rest[..cut]);
                Emit(output, lines, head, Width(head, advance));
                rest = rest[resume..];
            }
        }
        return ([.. output], [.. lines]);
    }

    private static List<int[]> Paragraphs(string text)
    {
        var paragraphs = new List<int[]>();
        var current = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                paragraphs.Add([.. current]);
                current.Clear();
            }
            else if (rune.Value != '\r') current.Add(rune.Value);
        }
        paragraphs.Add([.. current]);
        return paragraphs;
    }

    /// <summary>Where to end the line (after the last space that fits, else as many characters as fit) and where the next starts.</summary>
    private static int WrapPoint(int[] run, float maxWidth, Func<int, float> advance, out int resume)
    {
        float width = 0;
        int lastSpace = -1, fitting = 0;
        for (int i = 0; i < run.Length; i++)
        {
            if (run[i] == ' ' && i > 0) lastSpace = i;
            width += advance(run[i]);
            if (width > maxWidth) break;
            fitting = i + 1;
        }
        if (lastSpace > 0)
        {
            resume = lastSpace;
            while (resume < run.Length && run[resume] == ' ') resume++;
            return lastSpace;
        }
        resume = Math.Max(1, fitting);
        return resume;
    }

    private static void EmitEllipsised(List<int> output, List<TextLine> lines, int[] run, float maxWidth, Func<int, float> advance)
    {
        float room = maxWidth - Width(Ellipsis, advance);
        int keep = 0;
        float width = 0;
        while (keep < run.Length && width + advance(run[keep]) <= room) width += advance(run[keep++]);
        var head = TrimEnd(run[..keep]);
        int[] line = [.. head, .. Ellipsis];
        Emit(output, lines, line, Width(line, advance));
    }

    private static int[] TrimEnd(int[] run)
    {
        int end = run.Length;
        while (end > 0 && run[end - 1] == ' ') end--;
        return run[..end];
    }

    private static float Width(int[] run, Func<int, float> advance)
    {
        float width = 0;
        foreach (int c in run) width += advance(c);
        return width;
    }

    private static void Emit(List<int> output, List<TextLine> lines, int[] run, float width)
    {
        lines.Add(new TextLine(output.Count, run.Length, width));
        output.AddRange(run);
    }
}
