namespace Touchline.Platform.Ui;

/// <summary>A clipped window onto content that may be taller than the frame.</summary>
public sealed class ScrollView : View
{
    public readonly ViewObject content;
    private float offset;

    public ScrollView(string name, Rect frame) : base(name, frame)
    {
        content = Add(new ViewObject(name + "-content", new Rect(0, 0, frame.width, frame.height)));
    }

    public float MaxOffset => MathF.Max(0, content.frame.height - frame.height);

    public float scrollOffset
    {
        get => offset;
        set => offset = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, MaxOffset);
    }

    public void ScrollBy(float delta) => scrollOffset = offset + delta;
}
