namespace Touchline.Platform.Ui;

/// <summary>A card or a row whose labels, images and buttons are found in layout order.</summary>
public sealed class ViewObject(string name, Rect frame) : View(name, frame)
{
    public IReadOnlyList<TextLabel> Labels() => Find<TextLabel>();
    public IReadOnlyList<ImageView> Images() => Find<ImageView>();
    public IReadOnlyList<ButtonView> Buttons() => Find<ButtonView>();
}
