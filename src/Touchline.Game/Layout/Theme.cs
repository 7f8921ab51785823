/*
 * Holds the shared canvas measures and colours as constants and read-only fields, so that screens
 * can work out their own layout constants from them at compile time.
 */
using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>The colours and measures every screen shares.</summary>
public static class Theme
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;
    public const float BarHeight = 72;
    /// <summary>
    /// What is left under the bar: 720 - 72 = 648.
    /// </summary>
    public const float ContentHeight = CanvasHeight - BarHeight;
    public const float TitleHeight = 64;
    /// <summary>
    /// Also the default corner radius in ViewFactory.Panel, so a change reaches panels that give
    /// none.
    /// </summary>
    public const float Radius = 10;

    public static readonly Rgba Background = Rgba.FromBytes(22, 24, 28);
    public static readonly Rgba Panel = Rgba.FromBytes(39, 39, 39);
    public static readonly Rgba PanelAlt = Rgba.FromBytes(44, 44, 44);
    public static readonly Rgba PanelRaised = Rgba.FromBytes(54, 56, 60);
    public static readonly Rgba Bar = Rgba.FromBytes(30, 32, 36);
    public static readonly Rgba Text = Rgba.FromBytes(236, 238, 241);
    public static readonly Rgba TextMuted = Rgba.FromBytes(150, 156, 165);
    public static readonly Rgba Pitch = Rgba.FromBytes(34, 110, 58);
    public static readonly Rgba Gold = Rgba.FromBytes(240, 196, 60);
    /// <summary>
    /// The fourth byte is the opacity: 170 of 255, about two thirds.
    /// </summary>
    public static readonly Rgba Overlay = Rgba.FromBytes(0, 0, 0, 170);
}
