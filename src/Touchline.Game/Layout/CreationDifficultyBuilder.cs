using Touchline.Difficulty;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The creation screen's difficulty: three segmented buttons under the budget, Classic chosen until another is
/// pressed, the squad's rating range of the chosen one and a line on what it means. The panel grows to make
/// room, so only the confirm button and its hint move within it.
/// </summary>
public static class CreationDifficultyBuilder
{
    private const float Room = 66;
    // The taller panel moves up from the middle so that it still ends above the canvas's foot.
    private const float Lift = 20;
    private const float RowY = 446;

    public static void Build(ScreenLayout layout, IScreenSources game)
    {
        var creation = game.Navigation.preGameScreen;
        var panel = (ImageView)Named(creation, "creation-panel");
        panel.frame = panel.frame with { y = panel.frame.y - Lift, height = panel.frame.height + Room };
        foreach (var below in new[] { "confirm", "confirm-hint" })
        {
            var view = Named(creation, below);
            view.frame = view.frame with { y = view.frame.y + Room };
        }

        var difficulty = game.ClubDifficulty;
        Label(panel, "difficulty-caption", new Rect(40, RowY, 300, 24), "DIFFICULTY", 15, Theme.TextMuted);
        var range = Label(panel, "difficulty-range", new Rect(260, RowY, 300, 24), "", 15, Theme.TextMuted, TextAlign.Right);
        var levels = DifficultyRules.All;
        const float gap = 8, width = (520 - 2 * gap) / 3;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var button = Button(panel, "difficulty-" + level.ToString().ToLowerInvariant(), new Rect(40 + i * (width + gap), RowY + 26, width, 42), DifficultyRules.Name(level), Theme.PanelRaised, 19);
            button.AddClickHandler(() => difficulty.Choose(level));
            layout.AddChoice(button, () => difficulty.level == level);
        }
        var summary = Label(panel, "difficulty-summary", new Rect(40, RowY + 70, 520, 20), "", 14, Theme.TextMuted);
        layout.Watch(() => difficulty.level, level =>
        {
            range.text = "Squad rated " + DifficultyRules.LowestRating(level) + "-" + DifficultyRules.HighestRating(level);
            summary.text = DifficultyRules.Summary(level);
        });
    }

    /// <summary>
    /// The founded club's level where the player looks for it later: a tooltip of the main menu's season bar
    /// (held under the pointer) and the heading of the History screen.
    /// </summary>
    public static void ShowElsewhere(ScreenLayout layout, IScreenSources game)
    {
        var difficulty = game.ClubDifficulty;
        var bar = game.MainMenu.seasonBar;
        var menu = game.Navigation.mainMenu;
        // A button that takes no click: only so that the pointer over the bar is known.
        var hover = menu.Add(new ButtonView("season-bar-hover", bar.frame, new Rgba(0, 0, 0, 0)) { interactable = false });
        var tip = Panel(menu, "season-bar-tooltip", new Rect(bar.frame.x + 16, bar.frame.Bottom - 8, 300, 40), Theme.PanelRaised, 8);
        tip.outlineColor = ScreenLayout.Rim;
        tip.outlineWidth = 1;
        var tipText = Label(tip, "season-bar-tooltip-text", new Rect(14, 0, 272, 40), "", 15, Theme.Text);
        layout.Watch(() => layout.router.hovered == hover, over => tip.shown = over, menu);

        var historyBar = game.GameInitalization.historyBar;
        var historyLine = Label(historyBar, "history-difficulty", new Rect(historyBar.frame.width - 440, 0, 400, historyBar.frame.height), "", 18, Theme.Text, TextAlign.Right);
        layout.OnRefresh(() => historyLine.color = ScreenLayout.ReadableOn(historyBar.color));
        layout.Watch(() => difficulty.level, level =>
        {
            tipText.text = "Difficulty: " + DifficultyRules.Describe(level);
            historyLine.text = "Difficulty: " + DifficultyRules.Name(level);
        });
    }

    private static View Named(View root, string name) => root.FindNamed(name) ?? throw new InvalidOperationException("no element " + name);
}
