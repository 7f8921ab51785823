/*
 * Builds the settings screen and ties its controls to the player's preferences in both directions.
 * Handlers pass a changed copy of the settings to prefs.Change, and a watch over prefs.current
 * writes the stored values back to sliders, captions and button states, so a change made elsewhere
 * shows here too. Build stacks the speed, sound, window, palette and controls panels from top to
 * bottom. The palette button must exist before the main watch, which writes its caption. The
 * controls panel has its own watches, for the keys and for the capture of a new one.
 */
using System.Globalization;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Preferences;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The settings screen: match speed, sound, the window, and the controls. Every change is kept in the settings file.</summary>
public static class SettingsScreenBuilder
{
    /// <summary>The window sizes offered, all of the canvas's shape.</summary>
    public static readonly (int width, int height)[] WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080)];

    private const float PanelX = 190, PanelWidth = 900, Inner = PanelWidth - 80;
    /// <summary>
    /// These values only place labels under the track, at positions scaled to the slider's
    /// configured range. A tick outside that range would land beyond the track's ends.
    /// </summary>
    private static readonly int[] SpeedTicks = [1, 10, 20, 30, 40, 50, 60];

    public static void Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var config = game.config;
        var prefs = game.Preferences;
        var screen = layout.AddScreen(ui, Screen(ui, "settings", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        game.Navigation.settings = screen;
        var back = SubScreenBuilder.AddTitleBar(layout, game, screen, "settings", "Settings", "Kept for the next time you play");
        // This Back is the one the club colour paints; the others follow it as accents.
        layout.accents.Remove(back);
        // Leaving the accents does not undo the rest of AddTitleBar's work: the button is still a
        // coloured button and a back action.
        game.GameInitalization.back = back;

        // The panels are stacked by fixed numbers with 10 between them: this one ends at 80 + 142
        // = 222 and the next starts at 232, down to the controls, which end at 708 of 720. A
        // taller panel means moving all those below it.
        var panel = Panel(screen, "speed-panel", new Rect(PanelX, 80, PanelWidth, 142), Theme.Panel, 18);
        Label(panel, "speed-caption", new Rect(40, 16, 400, 30), "Match speed", 24, Theme.Text);
        var help = Label(panel, "speed-help", new Rect(40, 48, 560, 22), "", 16, Theme.TextMuted);
        var amount = Label(panel, "speed-amount", new Rect(540, 16, 320, 30), "", 24, Theme.Text, TextAlign.Right);
        // Starts at the configured default; the watch on the preferences further down sets the
        // player's own speed. No handler is attached yet, so this starting value is not saved as a
        // choice.
        var speed = panel.Add(new SliderView("match-speed", new Rect(40, 80, Inner, 32), config.matchSpeedMin, config.matchSpeedMax, config.matchSpeedDefault) { wholeNumbers = true });
        foreach (int tick in SpeedTicks)
        {
            // Maps the tick to the slider's track: with a range of 1 to 60, tick 30 would lie at
            // 40 + 29 / 59 * 820, about 443. The label is 40 wide and starts 20 to the left, which
            // centres it on that point.
            float x = 40 + (tick - speed.minValue) / (speed.maxValue - speed.minValue) * Inner;
            Label(panel, "speed-tick-" + tick, new Rect(x - 20, 116, 40, 20), tick.ToString(CultureInfo.InvariantCulture), 14, Theme.TextMuted, TextAlign.Center);
        }
        // The speed is in match minutes per second, so durations are divisions by it: 30 gives 3 s
        // for the match and 1 s for extra time. The value must be above zero to give a finite
        // time.
        void ShowSpeed(float value)
        {
            amount.text = SpeedText(value);
            help.text = "A match's 90 minutes last " + Seconds(90 / value) + ", extra time " + Seconds(30 / value) + " more.";
        }
        speed.onValueChanged = value =>
        {
            ShowSpeed(value);
            // The function receives the settings and copies them with one value changed, so the
            // other settings are carried over as they are. The other handlers here work the same
            // way.
            prefs.Change(s => s with { matchSpeed = value });
        };
        // Called by hand because the slider got its starting value before the handler above was
        // attached.
        ShowSpeed(speed.value);
        game.MatchdayController.matchspeed = speed;
        layout.OnRefresh(() => speed.fillColor = game.GameInitalization.clubColor);

        var sound = Panel(screen, "sound-panel", new Rect(PanelX, 232, PanelWidth, 104), Theme.Panel, 18);
        Label(sound, "sound-caption", new Rect(40, 14, 400, 30), "Sound", 24, Theme.Text);
        Label(sound, "sound-help", new Rect(300, 14, 560, 30), "Whistles, the crowd at goals and button clicks", 16, Theme.TextMuted, TextAlign.Right);
        // The preference holds a fraction and the slider a percentage: 0.35 is shown as 35, and
        // the handler divides by 100 on the way back.
        var volume = sound.Add(new SliderView("volume", new Rect(40, 56, 520, 32), 0, 100, prefs.current.volume * 100) { wholeNumbers = true });
        var volumeAmount = Label(sound, "volume-amount", new Rect(570, 56, 80, 32), "", 20, Theme.Text);
        volume.onValueChanged = value => prefs.Change(s => s with { volume = value / 100 });
        var mute = Button(sound, "mute", new Rect(660, 50, 200, 44), "", Theme.PanelRaised, 18);
        mute.AddClickHandler(() => prefs.Change(s => s with { muted = !s.muted }));
        // Negated because the button stands for sound being on, while the preference stores muted.
        layout.AddChoice(mute, () => !prefs.current.muted, screen);
        layout.OnRefresh(() => volume.fillColor = game.GameInitalization.clubColor);

        var window = Panel(screen, "window-panel", new Rect(PanelX, 346, PanelWidth, 112), Theme.Panel, 18);
        Label(window, "window-caption", new Rect(40, 14, 400, 30), "Window", 24, Theme.Text);
        var windowHelp = Label(window, "window-help", new Rect(300, 14, 560, 30), "", 16, Theme.TextMuted, TextAlign.Right);
        var fullscreen = Button(window, "fullscreen", new Rect(40, 54, 240, 44), "", Theme.PanelRaised, 18);
        fullscreen.AddClickHandler(() => prefs.Change(s => s with { fullscreen = !s.fullscreen }));
        layout.AddChoice(fullscreen, () => prefs.current.fullscreen, screen);
        var sizes = new ButtonView[WindowSizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            // Declared inside the loop so that each button's handlers capture their own size.
            // Capturing i instead would leave them all with its final value, which is past the end
            // of WindowSizes.
            var (w, h) = WindowSizes[i];
            sizes[i] = Button(window, $"window-{w}x{h}", new Rect(300 + i * 142, 54, 132, 44), w + " x " + h, Theme.PanelRaised, 17);
            sizes[i].AddClickHandler(() => prefs.Change(s => s with { windowWidth = w, windowHeight = h }));
            // Marked only when both width and height match and the game is not fullscreen, so a
            // window dragged to another size leaves the whole row unmarked.
            layout.AddChoice(sizes[i], () => !prefs.current.fullscreen && (prefs.current.windowWidth, prefs.current.windowHeight) == (w, h), screen);
        }

        var palette = BuildPalettePanel(layout, screen, prefs);

        // Watches the settings as a whole, so each run rewrites every control below, including
        // those whose own setting did not change. The shortcut names in the captions come from the
        // same value and follow a remapped key.
        layout.Watch(() => prefs.current, s =>
        {
            speed.value = s.matchSpeed;
            volume.value = s.volume * 100;
            // Rounded before the cast, which would otherwise cut off the fraction: a product just
            // under 29 would read 28%.
            volumeAmount.text = (int)MathF.Round(s.volume * 100) + "%";
            if (mute.caption is { } muteCaption) muteCaption.text = (s.muted ? "Sound off  (" : "Sound on  (") + KeyBindings.Shown(s.keys[ShortcutAction.Mute]) + ")";
            if (palette.caption is { } paletteCaption) paletteCaption.text = s.positionPalette == PositionPalette.ColourBlindSafe ? "Colour-blind safe: on" : "Colour-blind safe: off";
            if (fullscreen.caption is { } fullCaption) fullCaption.text = (s.fullscreen ? "Fullscreen on  (" : "Fullscreen off  (") + KeyBindings.Shown(s.keys[ShortcutAction.Fullscreen]) + ")";
            foreach (var size in sizes) size.interactable = !s.fullscreen;
            windowHelp.text = s.fullscreen ? "Leave fullscreen to choose a window size" : "Now " + s.windowWidth + " x " + s.windowHeight + "; drag the window's edge for any other";
        }, screen);

        BuildControlsPanel(layout, screen, prefs);
    }

    /// <summary>
    /// The keys: each remappable shortcut's key is a button that waits for the next key pressed (the shell offers
    /// it to <see cref="KeyCapture"/>); the keys that move around the screens are listed as they are.
    /// </summary>
    private static void BuildControlsPanel(ScreenLayout layout, Screen screen, PlayerPreferences prefs)
    {
        var capture = prefs.keyCapture;
        capture.screen = screen;
        var keys = Panel(screen, "controls-panel", new Rect(PanelX, 550, PanelWidth, 158), Theme.Panel, 18);
        Label(keys, "controls-caption", new Rect(40, 10, 200, 30), "Controls", 24, Theme.Text);
        var status = Label(keys, "controls-status", new Rect(240, 12, 620, 26), "", 16, Theme.TextMuted, TextAlign.Right);
        layout.Watch(() => capture.message, text => status.text = text, screen);
        var actions = KeyBindings.Actions;
        var keyButtons = new ButtonView[actions.Count];
        var nextMatch = default(TextLabel);
        // Runs two entries past the actions, for the fixed keys. Entries fill columns of four: i =
        // 5 gives x = 40 + 420 = 460 and y = 44 + 27 = 71. A third column would start at 880 in a
        // 900 wide panel, so there is room for eight entries, that is six actions.
        for (int i = 0; i < actions.Count + 2; i++)
        {
            float x = 40 + i / 4 * 420, y = 44 + i % 4 * 27;
            if (i < actions.Count)
            {
                var action = actions[i];
                keyButtons[i] = Button(keys, "control-key-" + i, new Rect(x, y, 130, 25), "", Theme.PanelRaised, 15);
                keyButtons[i].AddClickHandler(() => capture.Begin(action));
                // Descriptions is read with the same index as Actions, so the two lists must keep
                // the same order and length.
                Label(keys, "control-action-" + i, new Rect(x + 150, y, 260, 26), KeyBindings.Descriptions[i], 17, Theme.TextMuted);
            }
            else
            {
                // With five actions, entry 5 is the next-match shortcut and entry 6 is Escape.
                // Both are plain labels because they cannot be remapped here.
                bool back = i == actions.Count + 1;
                var key = Label(keys, "control-key-" + i, new Rect(x + 8, y, 142, 26), back ? "Escape" : "", 17, Theme.Text);
                if (!back) nextMatch = key;
                Label(keys, "control-action-" + i, new Rect(x + 150, y, 260, 26), back ? "Back to the main menu" : "Next match", 17, Theme.TextMuted);
            }
        }
        // Watches the keys and the waiting action together, so a button changes both when its
        // capture starts or ends and when a key is remapped.
        layout.Watch(() => (prefs.current.keys, capture.waiting), now =>
        {
            for (int i = 0; i < keyButtons.Length; i++)
            {
                if (keyButtons[i].caption is not { } caption) continue;
                caption.text = now.waiting == actions[i] ? "press a key" : KeyBindings.Shown(now.keys[actions[i]]);
            }
            // Not a binding of its own: it is Shift with the main action's key, so remapping that
            // action changes this text too.
            if (nextMatch != null) nextMatch.text = "Shift+" + KeyBindings.Shown(now.keys[ShortcutAction.MainAction]);
        }, screen);
    }

    /// <summary>
    /// The position colours: a swatch of each position, painted in the classic colour the cards use, so it shows
    /// whichever palette is chosen, and the switch between the palettes.
    /// </summary>
    private static ButtonView BuildPalettePanel(ScreenLayout layout, Screen screen, PlayerPreferences prefs)
    {
        var panel = Panel(screen, "palette-panel", new Rect(PanelX, 468, PanelWidth, 72), Theme.Panel, 18);
        Label(panel, "palette-caption", new Rect(40, 20, 260, 32), "Position colours", 24, Theme.Text);
        string[] shortNames = ["GK", "DEF", "MID", "ATT"];
        // The number of colours decides how many swatches are drawn, and shortNames is read by the
        // same index. The colours must come in the order of the names, and a fifth would run past
        // the array.
        var classic = PositionColors.Of(PositionPalette.Classic);
        for (int p = 0; p < classic.Length; p++)
        {
            Panel(panel, "palette-swatch-" + p, new Rect(280 + p * 90, 26, 20, 20), classic[p], 10);
            Label(panel, "palette-name-" + p, new Rect(308 + p * 90, 20, 56, 32), shortNames[p], 18, Theme.Text);
        }
        var choice = Button(panel, "palette-colour-blind-safe", new Rect(660, 14, 200, 44), "", Theme.PanelRaised, 17);
        choice.AddClickHandler(() => prefs.Change(s => s with
        {
            positionPalette = s.positionPalette == PositionPalette.ColourBlindSafe ? PositionPalette.Classic : PositionPalette.ColourBlindSafe,
        }));
        layout.AddChoice(choice, () => prefs.current.positionPalette == PositionPalette.ColourBlindSafe, screen);
        // Returned so that Build's watch can write the caption, which is empty until then.
        return choice;
    }

    /// <summary>
    /// The cast drops any fraction, which loses nothing while the slider keeps to whole numbers.
    /// Only exactly 1 takes the singular.
    /// </summary>
    private static string SpeedText(float value) => (int)value + (value == 1 ? " minute per second" : " minutes per second");

    /// <summary>
    /// Below ten seconds one decimal is kept if it is not zero: 90 / 60 gives "1.5 s" and 90 / 30
    /// gives "3 s". From ten up it rounds to whole seconds, so 90 / 7 gives "13 s".
    /// </summary>
    private static string Seconds(float seconds) => seconds.ToString(seconds < 10 ? "0.#" : "0", CultureInfo.InvariantCulture) + " s";
}
