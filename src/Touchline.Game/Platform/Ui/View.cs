namespace Touchline.Platform.Ui;

/// <summary>A node of the retained UI tree; frames are relative to the parent.</summary>
public class View
{
    public string name;
    public Rect frame;
    /// <summary>How the frame follows the parent's growth (see <see cref="Grow"/>); unset keeps it at the top left.</summary>
    public Anchors? anchors;
    public bool shown = true;
    public View? parent { get; private set; }
    private readonly List<View> childList = [];
    public IReadOnlyList<View> children => childList;
    // Bumped on this view and its ancestors whenever a child joins or leaves the subtree, so a found list can be kept.
    private int subtreeVersion;
    private (Array found, int version)[] foundByType = [];

    public View(string name = "", Rect frame = default)
    {
        this.name = name;
        this.frame = frame;
    }

    public T Add<T>(T child) where T : View
    {
        if (child.parent is { } previous)
        {
            previous.childList.Remove(child);
            previous.SubtreeChanged();
        }
        child.parent = this;
        childList.Add(child);
        SubtreeChanged();
        return child;
    }

    private void SubtreeChanged()
    {
        for (View? v = this; v != null; v = v.parent) v.subtreeVersion++;
    }

    public void Show()
    {
        // A list shown again starts at its top; one under its own detail panel was never hidden, so keeps its place.
        if (!shown) ScrollView.ToTopWithin(this);
        shown = true;
    }
    public void Hide() => shown = false;

    /// <summary>True when this view and every ancestor are shown.</summary>
    public bool IsVisible
    {
        get
        {
            for (View? v = this; v != null; v = v.parent)
            {
                if (!v.shown) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Every descendant of type T in layout order, depth first, this view first when it is a T. The list is kept
    /// until the subtree changes: cards and rows look their parts up every day.
    /// </summary>
    public IReadOnlyList<T> Find<T>() where T : View
    {
        for (int i = 0; i < foundByType.Length; i++)
        {
            var (kept, version) = foundByType[i];
            // Exactly T[]: arrays are covariant, so buttons would pass for images.
            if (kept.GetType() != typeof(T[])) continue;
            if (version == subtreeVersion) return (T[])kept;
            var fresh = Collected<T>();
            foundByType[i] = (fresh, subtreeVersion);
            return fresh;
        }
        var found = Collected<T>();
        foundByType = [.. foundByType, (found, subtreeVersion)];
        return found;
    }

    private T[] Collected<T>() where T : View
    {
        var found = new List<T>();
        Collect(found);
        return [.. found];
    }

    private void Collect<T>(List<T> found) where T : View
    {
        if (this is T self) found.Add(self);
        foreach (var child in childList) child.Collect(found);
    }

    /// <summary>The first descendant with the given name, or null.</summary>
    public View? FindNamed(string wanted)
    {
        if (name == wanted) return this;
        foreach (var child in childList)
        {
            var hit = child.FindNamed(wanted);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Tells the children that this view grew (or shrank back) by the given amounts: each moves and stretches as
    /// its anchors say, and passes its own growth on to its children.
    /// </summary>
    public void Grow(float width, float height)
    {
        if (width == 0 && height == 0) return;
        foreach (var child in childList)
        {
            var before = child.frame;
            child.frame = (child.anchors ?? Anchors.TopLeft).Follow(before, width, height);
            child.Grow(child.frame.width - before.width, child.frame.height - before.height);
        }
    }

    /// <summary>The frame in canvas coordinates, adding every ancestor's offset and scroll.</summary>
    public Rect CanvasFrame
    {
        get
        {
            float x = frame.x, y = frame.y;
            for (View? v = parent; v != null; v = v.parent)
            {
                x += v.frame.x;
                y += v.frame.y;
                if (v.parent is ScrollView scroll && scroll.content == v) y -= scroll.scrollOffset;
            }
            return new Rect(x, y, frame.width, frame.height);
        }
    }
}
