using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// Turns a frame's view of the left button into the router's presses and releases. raylib reports the press and
/// the release on the frames they fall in; a release with no press before it, or a press and release both between
/// two frames (seen only in the raw events), is still one click where the pointer is.
/// </summary>
internal sealed class ClickEdges
{
    private bool down;

    /// <param name="pressed">raylib saw the button go down this frame.</param>
    /// <param name="released">raylib saw it come up this frame.</param>
    /// <param name="clickedBetween">The raw events hold a press and a release since the last frame.</param>
    public void Apply(InputRouter router, float x, float y, bool pressed, bool released, bool clickedBetween)
    {
        if (pressed)
        {
            router.PointerDown(x, y);
            down = true;
        }
        if (released)
        {
            if (!down) router.PointerDown(x, y);
            router.PointerUp(x, y);
            down = false;
        }
        else if (!pressed && !down && clickedBetween) router.Click(x, y);
    }
}
