using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>The columns of a list: a header row of captions and, in every row, one label per column at the same place.</summary>
public sealed class Columns((string caption, float width, TextAlign align)[] columns)
{
    public const float Padding = 14;

    public int Count => columns.Length;

    public float X(int c)
    {
        float x = Padding;
        for (int i = 0; i < c; i++) x += columns[i].width;
        return x;
    }

    public void AddHeader(View header, string name, float height)
    {
        for (int c = 0; c < columns.Length; c++)
            Label(header, name + "-" + c, new Rect(X(c), 0, columns[c].width - 8, height), columns[c].caption, 14, Layout.Theme.TextMuted, columns[c].align);
    }

    /// <summary>One label per column in the row, in column order.</summary>
    public TextLabel[] AddLabels(View row, float height, float size = 16)
    {
        var labels = new TextLabel[columns.Length];
        for (int c = 0; c < columns.Length; c++)
        {
            labels[c] = Label(row, row.name + "-" + c, new Rect(X(c), 0, columns[c].width - 8, height), "", size, Layout.Theme.Text, columns[c].align);
            labels[c].minFontSize = 12;
        }
        return labels;
    }
}
