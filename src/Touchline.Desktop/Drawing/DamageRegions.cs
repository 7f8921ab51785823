using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// The parts of the window, in whole pixels, that a frame must draw again: a few boxes, overlapping ones joined,
/// and the whole window once they would cover most of it anyway.
/// </summary>
internal sealed class DamageRegions
{
    /// <summary>More boxes than this are joined: each box walks the tree once more.</summary>
    public const int MaxBoxes = 4;
    /// <summary>Boxes covering more than this share of the window are drawn as one whole frame.</summary>
    private const float WholeShare = 0.6f;

    private readonly Rect[] boxes = new Rect[MaxBoxes];
    private int width, height;

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public Rect this[int index] => boxes[index];

    /// <summary>Starts a frame of a window of the given size with nothing to draw.</summary>
    public void Clear(int width, int height)
    {
        this.width = width;
        this.height = height;
        Count = 0;
    }

    public void AddWhole()
    {
        boxes[0] = new Rect(0, 0, width, height);
        Count = 1;
    }

    public bool IsWhole => Count == 1 && boxes[0] == new Rect(0, 0, width, height);

    /// <summary>Adds a box in pixels, widened to whole pixels and cut to the window.</summary>
    public void Add(Rect area)
    {
        float left = MathF.Max(0, MathF.Floor(area.x)), top = MathF.Max(0, MathF.Floor(area.y));
        float right = MathF.Min(width, MathF.Ceiling(area.Right)), bottom = MathF.Min(height, MathF.Ceiling(area.Bottom));
        if (right <= left || bottom <= top || IsWhole) return;
        var box = new Rect(left, top, right - left, bottom - top);
        // A box joined to another may now reach a third: join until none overlaps.
        for (int i = 0; i < Count;)
        {
            if (!Areas.Overlap(boxes[i], box)) { i++; continue; }
            box = Areas.Union(boxes[i], box);
            boxes[i] = boxes[--Count];
            i = 0;
        }
        if (Count == MaxBoxes) box = Areas.Union(box, TakeNearest(box));
        boxes[Count++] = box;
        if (CoveredPixels() > WholeShare * width * height) AddWhole();
    }

    /// <summary>Removes and returns the box whose join with the given one grows the least.</summary>
    private Rect TakeNearest(Rect box)
    {
        int best = 0;
        float least = float.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            var joined = Areas.Union(boxes[i], box);
            float growth = joined.width * joined.height - boxes[i].width * boxes[i].height;
            if (growth < least) (least, best) = (growth, i);
        }
        var taken = boxes[best];
        boxes[best] = boxes[--Count];
        return taken;
    }

    private float CoveredPixels()
    {
        float sum = 0;
        for (int i = 0; i < Count; i++) sum += boxes[i].width * boxes[i].height;
        return sum;
    }
}
