using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The settings screen: the match speed and the controls.</summary>
public static class SettingsScreenBuilder
{
    public static void Build(ScreenLayout layout, GameContext game, View ui)
    {
        var config = game.config;
        var screen = layout.AddScreen(ui, Screen(ui, "settings", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        game.Navigation.settings = screen;
        var back = SubScreenBuilder.AddTitleBar(layout, game, screen, "settings", "Settings", "");
        // This Back is the one the club colour paints; the others follow it as accents.
        layout.accents.Remove(back);
        game.GameInitalization.back = back;

        var panel = Panel(screen, "speed-panel", new Rect(190, 100, 900, 190), Theme.Panel, 18);
        panel.anchors = Anchors.TopCentre;
        Label(panel, "speed-caption", new Rect(40, 28, 500, 30), "Match speed", 26, Theme.Text);
        Label(panel, "speed-help", new Rect(40, 62, 600, 22), "How many match minutes pass each second of a live match.", 16, Theme.TextMuted);
        var amount = Label(panel, "speed-amount", new Rect(540, 24, 320, 36), "", 26, Theme.Text, TextAlign.Right);
        var speed = panel.Add(new SliderView("match-speed", new Rect(40, 112, 820, 36), config.matchSpeedMin, config.matchSpeedMax, config.matchSpeedDefault) { wholeNumbers = true });
        speed.onValueChanged = value => amount.text = SpeedText(value);
        amount.text = SpeedText(speed.value);
        game.MatchdayController.matchspeed = speed;
        layout.OnRefresh(() => speed.fillColor = game.GameInitalization.clubColor);

        var keys = Panel(screen, "controls-panel", new Rect(190, 310, 900, 300), Theme.Panel, 18);
        keys.anchors = Anchors.TopCentre;
        Label(keys, "controls-caption", new Rect(40, 24, 500, 30), "Controls", 26, Theme.Text);
        (string key, string action)[] controls =
        [
            ("Space / Enter", "Next day, start the match, confirm"),
            ("Escape", "Back to the main menu"),
            ("Mouse wheel or drag", "Scroll lists"),
            ("F11", "Fullscreen"),
            ("F12", "Screenshot into the data folder"),
        ];
        for (int i = 0; i < controls.Length; i++)
        {
            Label(keys, "control-key-" + i, new Rect(40, 76 + i * 42, 260, 32), controls[i].key, 19, Theme.Text);
            Label(keys, "control-action-" + i, new Rect(320, 76 + i * 42, 540, 32), controls[i].action, 19, Theme.TextMuted);
        }
    }

    private static string SpeedText(float value) => (int)value + (value == 1 ? " minute per second" : " minutes per second");
}
