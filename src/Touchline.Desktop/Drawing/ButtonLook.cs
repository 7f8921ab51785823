using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The face colour of a button in its state: lighter under the pointer, darker while held down.</summary>
internal static class ButtonLook
{
    /// <summary>Opacity of a button that cannot be pressed, and of everything on it.</summary>
    public const float DisabledOpacity = 0.4f;

    /// <summary>The ring round the button the keyboard is on.</summary>
    public static readonly Rgba FocusRing = Rgba.FromBytes(240, 196, 60);
    public const float FocusRingWidth = 3f;

    public static Rgba Face(ButtonView button, InputRouter router)
    {
        if (!button.LooksEnabled) return button.color;
        bool over = router.hovered == button;
        if (router.pressed == button) return over ? button.color.Shade(-0.18f) : button.color.Shade(-0.08f);
        return over ? button.color.Shade(0.14f) : button.color;
    }
}
