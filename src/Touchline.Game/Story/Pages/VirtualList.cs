using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Story.Pages;

/// <summary>
/// A scrolling list of any length drawn with only as many row views as fit its window: as the list scrolls,
/// the rows move along and are filled with the entries that come into view.
/// </summary>
public sealed class VirtualList<TRow>
{
    private readonly ScrollView scroll;
    private readonly float pitch;
    private readonly ViewObject[] rows;
    private readonly TRow[] parts;
    private readonly Action<TRow, int> fill;
    private int count;

    /// <param name="make">Makes the views of one row inside the given row, and returns them.</param>
    /// <param name="fill">Writes entry i into a row's views.</param>
    public VirtualList(ScreenLayout layout, View parent, string name, Rect frame, float pitch, Func<ViewObject, TRow> make, Action<TRow, int> fill, View screen)
    {
        scroll = parent.Add(new ScrollView(name, frame) { rowPitch = pitch });
        this.pitch = pitch;
        this.fill = fill;
        rows = new ViewObject[(int)MathF.Ceiling(frame.height / pitch) + 1];
        parts = new TRow[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = scroll.content.Add(new ViewObject(name + "-row-" + i, new Rect(0, i * pitch, frame.width - 16, pitch - 2)));
            parts[i] = make(rows[i]);
        }
        SetCount(0);
        layout.Watch(() => (int)(scroll.scrollOffset / pitch), _ => Place(), screen);
    }

    public ScrollView Scroll => scroll;

    public int Count => count;

    /// <summary>The row views, for tests: the shown ones hold the entries in view, in order.</summary>
    public IReadOnlyList<ViewObject> Rows => rows;

    /// <summary>A new number of entries: the rows are refilled where the list stands (the top when asked).</summary>
    public void SetCount(int entries, bool toTop = false)
    {
        count = entries;
        scroll.content.frame = scroll.content.frame with { height = entries * pitch };
        scroll.scrollOffset = toTop ? 0 : scroll.scrollOffset;
        Place();
    }

    /// <summary>Refills the rows in view.</summary>
    public void Place()
    {
        int first = Math.Max(0, (int)(scroll.scrollOffset / pitch));
        for (int i = 0; i < rows.Length; i++)
        {
            int entry = first + i;
            var row = rows[i];
            row.shown = entry < count;
            if (!row.shown) continue;
            row.frame = row.frame with { y = entry * pitch };
            fill(parts[i], entry);
        }
    }
}
