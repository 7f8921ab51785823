namespace Touchline.Platform.Ui;

/// <summary>A clipped window onto content that may be taller than the frame.</summary>
public sealed class ScrollView : View
{
    /// <summary>A wheel notch moves this many rows.</summary>
    public const int RowsPerNotch = 3;
    public const float DefaultRowPitch = 44;

    public readonly ViewObject content;
    private float offset;

    /// <summary>The height of one row of the list, for the wheel; its owner sets it to the list's own rows.</summary>
    public float rowPitch = DefaultRowPitch;

    public ScrollView(string name, Rect frame) : base(name, frame)
    {
        // The content is as wide as the window onto it; its height is its owner's to set.
        content = Add(new ViewObject(name + "-content", new Rect(0, 0, frame.width, frame.height)) { anchors = Anchors.FillWidth });
    }

    public float MaxOffset => MathF.Max(0, content.frame.height - frame.height);

    public float scrollOffset
    {
        // A window that grew (or content that shrank) may leave less to scroll than the offset last set.
        get => Math.Clamp(offset, 0, MaxOffset);
        set => offset = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, MaxOffset);
    }

    public void ScrollBy(float delta) => scrollOffset = scrollOffset + delta;

    /// <summary>A wheel turned by some notches, positive away from the player: three rows a notch, up the list.</summary>
    public void Wheel(float notches) => ScrollBy(-notches * RowsPerNotch * rowPitch);

    /// <summary>Every list within the view back at its top.</summary>
    public static void ToTopWithin(View view)
    {
        if (view is ScrollView scroll) scroll.offset = 0;
        var children = view.children;
        for (int i = 0; i < children.Count; i++) ToTopWithin(children[i]);
    }
}
