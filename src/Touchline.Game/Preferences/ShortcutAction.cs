namespace Touchline.Preferences;

/// <summary>The game's shortcuts a player may move to another key; Enter, Escape, Tab and the arrows stay where they are.</summary>
public enum ShortcutAction
{
    MainAction,
    Skip,
    Mute,
    Help,
    Fullscreen,
    Screenshot,
}
