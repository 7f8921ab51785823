using Touchline.Platform.Ui;

namespace Touchline.Preferences;

/// <summary>
/// Giving a shortcut another key on the settings screen: a click on the shortcut's key starts waiting, the next
/// key pressed is offered, and it is taken, or refused with the reason shown while the wait goes on; Escape
/// keeps the key it had. The wait ends when the settings screen is left.
/// </summary>
public sealed class KeyCapture(PlayerPreferences prefs)
{
    public const string Hint = "Click a key to give its shortcut another";

    private ShortcutAction? waitingFor;

    /// <summary>The screen the wait belongs to; once it is hidden nothing waits.</summary>
    public View? screen;

    /// <summary>What the settings screen says about the keys now.</summary>
    public string message { get; private set; } = Hint;

    public ShortcutAction? waiting => waitingFor is { } action && screen?.IsVisible != false ? action : null;

    public void Begin(ShortcutAction action)
    {
        waitingFor = action;
        message = "Press the new key for " + Describe(action) + ", or Escape to keep " + KeyBindings.Shown(prefs.current.keys[action]);
    }

    /// <summary>The key the player pressed while the wait is on, by raylib's name for it.</summary>
    public void Offer(string key)
    {
        // Shift, Ctrl and the like come before the key they go with: the wait goes on for that key.
        if (waiting is not { } action || KeyBindings.IsModifier(key)) return;
        if (key == "Escape")
        {
            waitingFor = null;
            message = Describe(action, capital: true) + " keeps " + KeyBindings.Shown(prefs.current.keys[action]);
            return;
        }
        var (moved, refusal) = prefs.current.keys.With(action, key);
        if (moved == null)
        {
            message = refusal + " Press another key, or Escape";
            return;
        }
        prefs.Change(s => s with { keys = moved });
        waitingFor = null;
        message = Describe(action, capital: true) + ": now " + KeyBindings.Shown(key);
    }

    private static string Describe(ShortcutAction action, bool capital = false)
    {
        string text = KeyBindings.Descriptions[(int)action];
        return capital ? text : char.ToLowerInvariant(text[0]) + text[1..];
    }
}
