using Touchline.Platform.Ui;

namespace Touchline.Screens;

/// <summary>The eight club colours of the creation screen.</summary>
public static class ClubColors
{
    public static readonly Rgba Blue = Rgba.FromBytes(0, 101, 255);
    public static readonly Rgba Red = Rgba.FromBytes(192, 0, 2);
    public static readonly Rgba Black = Rgba.FromBytes(0, 0, 0);
    public static readonly Rgba Green = Rgba.FromBytes(0, 188, 62);
    public static readonly Rgba Yellow = Rgba.FromBytes(185, 200, 0);
    public static readonly Rgba Purple = Rgba.FromBytes(188, 0, 110);
    public static readonly Rgba Orange = Rgba.FromBytes(255, 125, 0);
    public static readonly Rgba LightBlue = Rgba.FromBytes(0, 192, 255);

    /// <summary>The eight in swatch order, with the names the swatches show on hover.</summary>
    public static readonly (string name, Rgba color)[] All =
    [
        ("Blue", Blue), ("Red", Red), ("Black", Black), ("Green", Green),
        ("Yellow", Yellow), ("Purple", Purple), ("Orange", Orange), ("Light blue", LightBlue),
    ];
}
