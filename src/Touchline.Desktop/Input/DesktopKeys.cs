using Raylib_cs;
using Touchline.Preferences;

namespace Touchline.Desktop.Input;

/// <summary>The player's shortcut keys as raylib's keys, worked out once each time the bindings change.</summary>
internal sealed record DesktopKeys(KeyboardKey main, KeyboardKey skip, KeyboardKey mute, KeyboardKey help, KeyboardKey fullscreen, KeyboardKey screenshot)
{
    public static readonly DesktopKeys Defaults = Of(KeyBindings.Defaults);

    public static DesktopKeys Of(KeyBindings bindings) => new(
        Key(bindings, ShortcutAction.MainAction), Key(bindings, ShortcutAction.Skip), Key(bindings, ShortcutAction.Mute),
        Key(bindings, ShortcutAction.Help), Key(bindings, ShortcutAction.Fullscreen), Key(bindings, ShortcutAction.Screenshot));

    // A name raylib does not know (a file from another version) keeps the default key.
    private static KeyboardKey Key(KeyBindings bindings, ShortcutAction action) =>
        Enum.TryParse<KeyboardKey>(bindings[action], out var key) && key != KeyboardKey.Null ? key : Enum.Parse<KeyboardKey>(KeyBindings.Defaults[action]);

    /// <summary>A key that types a character: while a text field has focus it is typing, not a shortcut.</summary>
    public static bool Types(KeyboardKey key) => key == KeyboardKey.Space || key is >= KeyboardKey.A and <= KeyboardKey.Z;
}
