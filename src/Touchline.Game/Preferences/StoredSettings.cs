using Touchline.Squad;

namespace Touchline.Preferences;

/// <summary>The file's object: a key that is missing keeps the default it starts with.</summary>
internal sealed class StoredSettings
{
    public float matchSpeed { get; set; } = PlayerSettings.Defaults.matchSpeed;
    public float volume { get; set; } = PlayerSettings.Defaults.volume;
    public bool muted { get; set; } = PlayerSettings.Defaults.muted;
    public bool fullscreen { get; set; } = PlayerSettings.Defaults.fullscreen;
    public int windowWidth { get; set; } = PlayerSettings.Defaults.windowWidth;
    public int windowHeight { get; set; } = PlayerSettings.Defaults.windowHeight;
    /// <summary>A word, so the file reads plainly; one the game does not know keeps the classic colours.</summary>
    public string positionColours { get; set; } = ClassicWord;

    /// <summary>The key of each shortcut by its name; one missing, unknown or taken twice keeps its default.</summary>
    public Dictionary<string, string>? keys { get; set; }

    private const string ClassicWord = "classic", SafeWord = "colour-blind-safe";

    public static StoredSettings From(PlayerSettings s) => new()
    {
        matchSpeed = s.matchSpeed,
        volume = s.volume,
        muted = s.muted,
        fullscreen = s.fullscreen,
        windowWidth = s.windowWidth,
        windowHeight = s.windowHeight,
        positionColours = s.positionPalette == PositionPalette.ColourBlindSafe ? SafeWord : ClassicWord,
        keys = s.keys.ToStored(),
    };

    public PlayerSettings ToSettings() => new()
    {
        matchSpeed = matchSpeed,
        volume = volume,
        muted = muted,
        fullscreen = fullscreen,
        windowWidth = windowWidth,
        windowHeight = windowHeight,
        positionPalette = positionColours == SafeWord ? PositionPalette.ColourBlindSafe : PositionPalette.Classic,
        keys = KeyBindings.From(keys),
    };
}
