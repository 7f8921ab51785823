namespace Touchline.Platform.Ui;

/// <summary>A clipped window onto content that may be taller than the frame.</summary>
public sealed class ScrollView : View
{
    public readonly ViewObject content;
    private float offset;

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
}
