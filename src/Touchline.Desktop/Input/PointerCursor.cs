using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>A pointing hand over what can be pressed or dragged, a text beam over a field, the arrow elsewhere.</summary>
internal sealed class PointerCursor
{
    private MouseCursor current = MouseCursor.Default;

    public void Follow(InputRouter router)
    {
        var wanted = router.hovered switch
        {
            ButtonView { LooksEnabled: true } or SliderView => MouseCursor.PointingHand,
            TextInputView => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        };
        if (wanted == current) return;
        current = wanted;
        Raylib.SetMouseCursor(wanted);
    }
}
