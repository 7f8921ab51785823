using System.Text;

namespace Touchline.Preferences;

/// <summary>
/// The key of each remappable shortcut, by the key's name (raylib's names: "Space", "S", "F12"). A key may
/// serve one shortcut only, and the keys that move around the screens are never given away.
/// </summary>
public sealed record KeyBindings
{
    public static readonly KeyBindings Defaults = new();

    /// <summary>The keys in the order of <see cref="ShortcutAction"/>.</summary>
    private readonly string[] keys = ["Space", "S", "M", "F1", "F11", "F12"];

    /// <summary>What each shortcut does, as the settings screen lists it.</summary>
    public static readonly string[] Descriptions =
        ["Next day, start the match", "Skip to the end of the match", "Sound on or off", "Help: the keys and the numbers", "Fullscreen", "Screenshot"];

    public string this[ShortcutAction action] => keys[(int)action];

    public static IReadOnlyList<ShortcutAction> Actions { get; } = Enum.GetValues<ShortcutAction>();

    /// <summary>The bindings with one shortcut moved to a key, or why it cannot go there.</summary>
    public (KeyBindings? bindings, string? refusal) With(ShortcutAction action, string key)
    {
        if (Reserved(key) is { } reason) return (null, Shown(key) + " cannot be used: " + reason + ".");
        foreach (var other in Actions)
        {
            if (other != action && keys[(int)other] == key)
                return (null, Shown(key) + " is already the key for " + Descriptions[(int)other].ToLowerInvariant() + ".");
        }
        var changed = (string[])keys.Clone();
        changed[(int)action] = key;
        return (new KeyBindings(changed), null);
    }

    /// <summary>Bindings read from a file: each name the game takes, the rest (and any second use of a key) keep their defaults.</summary>
    public static KeyBindings From(IReadOnlyDictionary<string, string>? stored)
    {
        var bindings = Defaults;
        if (stored == null) return bindings;
        foreach (var action in Actions)
        {
            if (stored.TryGetValue(StoredName(action), out var key) && key != bindings[action] && bindings.With(action, key).bindings is { } moved)
                bindings = moved;
        }
        return bindings;
    }

    public Dictionary<string, string> ToStored() => Actions.ToDictionary(StoredName, a => this[a]);

    /// <summary>The key's name as the player reads it: "Page Up" for "PageUp".</summary>
    public static string Shown(string key)
    {
        var text = new StringBuilder();
        for (int i = 0; i < key.Length; i++)
        {
            if (i > 0 && char.IsUpper(key[i]) && char.IsLower(key[i - 1])) text.Append(' ');
            text.Append(key[i]);
        }
        return text.ToString();
    }

    private KeyBindings(string[] keys) => this.keys = keys;

    public KeyBindings()
    {
    }

    private static string StoredName(ShortcutAction action) => char.ToLowerInvariant(action.ToString()[0]) + action.ToString()[1..];

    private static readonly HashSet<string> Free =
    [
        .. Enumerable.Range('A', 26).Select(c => ((char)c).ToString()),
        .. Enumerable.Range(1, 12).Select(n => "F" + n),
        "Space", "Insert", "Delete", "Home", "End", "PageUp", "PageDown", "Pause",
    ];

    public static bool IsModifier(string key) =>
        key is "LeftShift" or "RightShift" or "LeftControl" or "RightControl" or "LeftAlt" or "RightAlt" or "LeftSuper" or "RightSuper";

    private static string? Reserved(string key) => key switch
    {
        "Escape" => "it is Back",
        "Enter" or "KpEnter" => "it presses the button the ring is on",
        "Tab" or "Left" or "Right" or "Up" or "Down" => "it moves the ring between buttons",
        "Backspace" => "it deletes in the name field",
        _ when IsModifier(key) => "Shift, Ctrl, Alt and the system key only change other keys",
        "Zero" or "One" or "Two" or "Three" or "Four" or "Five" or "Six" or "Seven" or "Eight" or "Nine" => "the number keys choose the History screen's tabs",
        _ when Free.Contains(key) => null,
        _ => "it is not a key the game can take as a shortcut",
    };

    public bool Equals(KeyBindings? other) => other is not null && keys.AsSpan().SequenceEqual(other.keys);

    public override int GetHashCode() => string.Join(",", keys).GetHashCode(StringComparison.Ordinal);
}
