using Touchline.Platform.Ui;

namespace Touchline.Desktop.Text;

/// <summary>The laid-out text of each view, kept until its text, size, frame or atlas changes.</summary>
internal sealed class TextCache(FontSet fonts)
{
    private readonly Dictionary<View, TextLayout> byView = [];
    private readonly Dictionary<(string, float), TextLayout> byWord = [];
    private readonly Dictionary<View, (string text, float size, float width, float fitted)> fittedSizes = [];

    /// <summary>
    /// The size a text is drawn at so that its widest line fits the width, no smaller than the minimum;
    /// the full size when it fits or when the label does not shrink.
    /// </summary>
    public float FittedSize(View owner, string text, float fontSize, float minSize, float width, float scale)
    {
        if (minSize <= 0 || minSize >= fontSize || width <= 0) return fontSize;
        if (fittedSizes.TryGetValue(owner, out var known) && known.size == fontSize && known.width == width &&
            string.Equals(known.text, text, StringComparison.Ordinal)) return known.fitted;
        var atlas = fonts.For(fontSize * scale);
        // The author's line feeds are kept, so the widest line is what must fit.
        float natural = 0, line = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                natural = MathF.Max(natural, line);
                line = 0;
            }
            else line += atlas.Advance(rune.Value, fontSize);
        }
        natural = MathF.Max(natural, line);
        // A little room to spare: the smaller size may come from another atlas with slightly wider glyphs.
        float fitted = natural > width ? MathF.Max(minSize, fontSize * width / natural * 0.97f) : fontSize;
        fittedSizes[owner] = (text, fontSize, width, fitted);
        return fitted;
    }

    /// <summary>The layout of a view's text for a frame of the given size at the given on-screen scale.</summary>
    public TextLayout For(View owner, string text, float fontSize, float width, float height, float scale)
    {
        var atlas = fonts.For(fontSize * scale);
        int lineRoom = Math.Max(1, (int)((height - fontSize) / (fontSize * TextLayout.LineSpacing)) + 1);
        if (byView.TryGetValue(owner, out var layout) && layout.Matches(text, fontSize, width, lineRoom, atlas)) return layout;
        layout = new TextLayout(text, fontSize, width, lineRoom, atlas);
        byView[owner] = layout;
        return layout;
    }

    /// <summary>The layout of a fixed word that pictures draw (a badge letter), one per size and atlas.</summary>
    public TextLayout ForWord(string word, float fontSize, float scale)
    {
        var atlas = fonts.For(fontSize * scale);
        if (byWord.TryGetValue((word, fontSize), out var layout) && layout.Matches(word, fontSize, 0, 1, atlas)) return layout;
        layout = new TextLayout(word, fontSize, 0, 1, atlas);
        byWord[(word, fontSize)] = layout;
        return layout;
    }
}
