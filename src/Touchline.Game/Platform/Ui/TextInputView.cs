using System.Text;

namespace Touchline.Platform.Ui;

/// <summary>A one-line text field; typing beyond maxLength is ignored.</summary>
public sealed class TextInputView(string name, Rect frame, int maxLength, string placeholder) : View(name, frame)
{
    public string text = "";
    public int maxLength = maxLength;
    public string placeholder = placeholder;
    public float fontSize = 26;

    /// <summary>Appends the printable characters of the input; control characters are dropped.</summary>
    public void Type(string input)
    {
        foreach (var rune in input.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            string piece = rune.ToString();
            if (new System.Globalization.StringInfo(text).LengthInTextElements >= maxLength) return;
            text += piece;
        }
    }

    /// <summary>Removes the last character (a whole surrogate pair where needed).</summary>
    public void Backspace()
    {
        if (text.Length == 0) return;
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        text = text[..^cut];
    }
}
