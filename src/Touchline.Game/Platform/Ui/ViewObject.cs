namespace Touchline.Platform.Ui;

/// <summary>A card or a row whose labels, images and buttons are found in layout order.</summary>
public sealed class ViewObject(string name, Rect frame) : View(name, frame)
{
    /// <summary>
    /// Brings the texts and colours up to date before they are read, for a card whose controller writes them
    /// only when they can be seen; null for one that is always current.
    /// </summary>
    public Action? catchUp;

    public IReadOnlyList<TextLabel> Labels()
    {
        catchUp?.Invoke();
        return Find<TextLabel>();
    }

    public IReadOnlyList<ImageView> Images()
    {
        catchUp?.Invoke();
        return Find<ImageView>();
    }

    public IReadOnlyList<ButtonView> Buttons() => Find<ButtonView>();
}
