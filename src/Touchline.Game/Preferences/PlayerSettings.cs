using Touchline.Squad;

namespace Touchline.Preferences;

/// <summary>
/// What the player set on the settings screen: match speed in match minutes per second, sound volume (0 to 1),
/// mute, fullscreen, the window's size, the position colours and the shortcut keys. Kept in a file of its own, so every game on the machine shares it;
/// a key missing from the file keeps its default.
/// </summary>
public sealed record PlayerSettings
{
    public const float MinSpeed = 1, MaxSpeed = 60;
    public const int MinWidth = 960, MinHeight = 540, MaxWidth = 7680, MaxHeight = 4320;

    public static readonly PlayerSettings Defaults = new();

    public float matchSpeed { get; init; } = 10;
    public float volume { get; init; } = 0.8f;
    public bool muted { get; init; }
    public bool fullscreen { get; init; }
    public int windowWidth { get; init; } = 1280;
    public int windowHeight { get; init; } = 720;
    public PositionPalette positionPalette { get; init; }
    public KeyBindings keys { get; init; } = KeyBindings.Defaults;

    /// <summary>The same settings with every number brought into its range; a number that is not one takes the default.</summary>
    public PlayerSettings Normalized() => this with
    {
        matchSpeed = float.IsFinite(matchSpeed) ? MathF.Round(Math.Clamp(matchSpeed, MinSpeed, MaxSpeed)) : Defaults.matchSpeed,
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : Defaults.volume,
        windowWidth = Math.Clamp(windowWidth, MinWidth, MaxWidth),
        windowHeight = Math.Clamp(windowHeight, MinHeight, MaxHeight),
    };
}
