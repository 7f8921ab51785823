namespace Touchline.Platform.Ui;

/// <summary>A coloured panel, optionally drawing a picture; may hold children.</summary>
public class ImageView(string name, Rect frame, Rgba color) : View(name, frame)
{
    public Rgba color = color;
    public Picture? picture;
    public float cornerRadius;
    /// <summary>An outline drawn inside the frame when its width is above 0 (a chosen swatch's ring).</summary>
    public Rgba outlineColor = Rgba.White;
    public float outlineWidth;
}
