namespace Touchline.Desktop.Text;

/// <summary>
/// Places rectangles on one page in rows (shelves). Shelf heights come in steps of <see cref="Step"/>, so glyphs
/// of one text size share rows while a small mark does not take a tall row; a taller shelf is used only when the
/// page has no room for a snug one.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    public const int Step = 8;

    public readonly int width = width, height = height;
    private readonly List<Shelf> shelves = [];
    private int top;

    private struct Shelf(int y, int height)
    {
        public readonly int y = y, height = height;
        public int used;
    }

    /// <summary>Finds room for a rectangle; false when this page has none left for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        int snug = Math.Min((h + Step - 1) / Step * Step, height);
        int index = Find(w, h, snug);
        if (index < 0 && top + h <= height)
        {
            shelves.Add(new Shelf(top, Math.Min(snug, height - top)));
            top += shelves[^1].height;
            index = shelves.Count - 1;
        }
        if (index < 0) index = Find(w, h, int.MaxValue);
        if (index < 0) return false;
        var shelf = shelves[index];
        x = shelf.used;
        y = shelf.y;
        shelf.used += w;
        shelves[index] = shelf;
        return true;
    }

    /// <summary>The lowest shelf at least h and at most tallest high with room for w, or -1.</summary>
    private int Find(int w, int h, int tallest)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.height < h || shelf.height > tallest || width - shelf.used < w) continue;
            if (best < 0 || shelf.height < shelves[best].height) best = i;
        }
        return best;
    }
}
