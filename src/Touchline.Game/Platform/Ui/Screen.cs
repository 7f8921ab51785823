namespace Touchline.Platform.Ui;

/// <summary>A whole screen, shown or hidden as one.</summary>
public sealed class Screen(string name, Rect frame) : View(name, frame)
{
    /// <summary>While shown, input reaches only this screen (an overlay).</summary>
    public bool modal;
}
