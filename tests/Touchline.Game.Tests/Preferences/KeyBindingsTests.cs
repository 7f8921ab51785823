/*
 * Checks the rules for moving a shortcut to another key, in three places: KeyBindings itself, the
 * settings file and the settings screen. With returns either new bindings or a refusal text. The
 * file reader must fall back to the default for a key it cannot accept, and the screen keeps
 * waiting after a refusal. The screen test runs a whole game and calls Frame after a change,
 * before it reads the texts.
 */
using Touchline.Platform.Ui;
using Touchline.Preferences;

namespace Touchline.Tests.Preferences;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// Skip may be given S although S is in use, because it is Skip's own key. The refusals name
    /// either the shortcut that holds the key or the reason it is reserved.
    /// </summary>
    [Theory]
    [InlineData(ShortcutAction.Skip, "K", null)]
    [InlineData(ShortcutAction.Skip, "S", null)]
    [InlineData(ShortcutAction.Help, "PageUp", null)]
    [InlineData(ShortcutAction.Skip, "M", "M is already the key for sound on or off.")]
    [InlineData(ShortcutAction.Mute, "Space", "Space is already the key for next day, start the match.")]
    [InlineData(ShortcutAction.Skip, "Escape", "Escape cannot be used: it is Back.")]
    [InlineData(ShortcutAction.MainAction, "Enter", "Enter cannot be used: it presses the button the ring is on.")]
    [InlineData(ShortcutAction.Fullscreen, "Left", "Left cannot be used: it moves the ring between buttons.")]
    [InlineData(ShortcutAction.Skip, "Two", "Two cannot be used: the number keys choose the History screen's tabs.")]
    [InlineData(ShortcutAction.Skip, "KpMultiply", "Kp Multiply cannot be used: it is not a key the game can take as a shortcut.")]
    public void AKeyIsTakenOnlyWhenNoOtherShortcutNorTheScreensNeedIt(ShortcutAction action, string key, string? refusal)
    {
        // Exactly one half of the pair is set: a refusal leaves the bindings null, so a caller
        // cannot go on with a partly changed set.
        var (moved, why) = KeyBindings.Defaults.With(action, key);
        Assert.Equal(refusal, why);
        if (refusal == null) Assert.Equal(key, moved![action]);
        else Assert.Null(moved);
    }

    [Fact]
    public void TheFileKeepsTheKeysAndAnUnknownOrRepeatedOneKeepsItsDefault()
    {
        // With hands back a new set, so the second move must be made on the result of the first to
        // keep both.
        var moved = KeyBindings.Defaults.With(ShortcutAction.Skip, "K").bindings!.With(ShortcutAction.Screenshot, "P").bindings!;
        var settings = PlayerSettings.Defaults with { keys = moved };
        var read = SettingsFile.Parse(System.Text.Encoding.UTF8.GetString(SettingsFile.Serialize(settings)));
        Assert.Equal(settings, read);
        Assert.Equal("K", read.keys[ShortcutAction.Skip]);

        // Skip asks for M, which Mute holds, and stays on S. Mute asks for the reserved Escape and
        // stays on M. Help gets the free H, and the unknown name is ignored without spoiling the
        // rest.
        var odd = SettingsFile.Parse("{\"keys\": {\"skip\": \"M\", \"mute\": \"Escape\", \"help\": \"H\", \"nonsense\": \"Q\"}}");
        Assert.Equal("S", odd.keys[ShortcutAction.Skip]);
        Assert.Equal("M", odd.keys[ShortcutAction.Mute]);
        Assert.Equal("H", odd.keys[ShortcutAction.Help]);
        Assert.Equal(KeyBindings.Defaults, SettingsFile.Parse("{}").keys);
    }

    [Fact]
    public void TheSettingsScreenWaitsForAKeyShowsARefusalAndKeepsTheKeyOnEscape()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        game.Navigation.EnterSettings();
        game.Frame();
        var capture = game.Preferences.keyCapture;
        // The button's name ends in the action's number. The same view is read again later, so the
        // screen has to update it in place and not build a new one.
        var skip = test.Named<ButtonView>("control-key-" + (int)ShortcutAction.Skip);
        Assert.Equal("S", skip.caption!.text);

        test.ClickOn(skip);
        game.Frame();
        Assert.Equal(ShortcutAction.Skip, capture.waiting);
        Assert.Equal("press a key", skip.caption.text);
        // A modifier alone is neither taken nor does it end the wait, and a refused key leaves the
        // screen waiting too.
        capture.Offer("LeftShift");
        capture.Offer("M");
        game.Frame();
        Assert.Equal(ShortcutAction.Skip, capture.waiting);
        Assert.StartsWith("M is already the key for sound on or off.", test.Named<TextLabel>("controls-status").text);
        capture.Offer("K");
        game.Frame();
        Assert.Null(capture.waiting);
        Assert.Equal("K", skip.caption.text);
        Assert.Equal("K", game.Preferences.current.keys[ShortcutAction.Skip]);
        Assert.Equal("Skip to the end of the match: now K", test.Named<TextLabel>("controls-status").text);

        test.ClickOn(test.Named<ButtonView>("control-key-" + (int)ShortcutAction.MainAction));
        // While the screen waits, Escape gives up the change, so the action keeps Space.
        capture.Offer("Escape");
        game.Frame();
        Assert.Equal("Space", game.Preferences.current.keys[ShortcutAction.MainAction]);
        Assert.Equal("Shift+Space", test.Named<TextLabel>("control-key-" + KeyBindings.Actions.Count).text);

        // Leaving the screen ends the wait.
        test.ClickOn(test.Named<ButtonView>("control-key-" + (int)ShortcutAction.Help));
        // If the wait outlived the screen, the next key pressed elsewhere would be taken as a new
        // shortcut.
        game.Navigation.settings.Hide();
        Assert.Null(capture.waiting);
    }
}
