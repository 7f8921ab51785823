using Touchline.Platform.Ui;

namespace Touchline.Desktop.Text;

/// <summary>The laid-out text of each view, kept until its text, size, frame or atlas changes.</summary>
internal sealed class TextCache(FontSet fonts)
{
    private readonly Dictionary<View, TextLayout> byView = [];
    private readonly Dictionary<(string, float), TextLayout> byWord = [];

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
