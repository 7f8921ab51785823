using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The history screen's six figures of the all-time record.</summary>
public static class HistoryContentBuilder
{
    public static void Build(ScreenLayout layout, GameContext game, Screen screen)
    {
        var history = game.History;
        var init = game.GameInitalization;
        var panel = Panel(screen, "history-panel", new Rect(140, 96, 1000, 520), Theme.Panel, 18);
        panel.anchors = Anchors.Centre;
        init.historyBar = Panel(panel, "history-bar", new Rect(0, 0, 1000, 84), init.clubColor, 18);
        var heading = Label(init.historyBar, "history-heading", new Rect(40, 0, 920, 84), "All-time record", 32, Theme.Text);
        layout.OnRefresh(() => heading.color = ScreenLayout.ReadableOn(init.historyBar.color));

        (string caption, string start, Action<TextLabel> assign)[] figures =
        [
            ("League record (W-D-L)", "0-0-0", l => history.overallRecord = l),
            ("League win percentage", "0%", l => history.winPercentage = l),
            ("League titles", "0 titles", l => history.titlesWon = l),
            ("FA Cup wins", "0 cups", l => history.cupsWon = l),
            ("Champions League wins", "0 cups", l => history.clwins = l),
            ("Europa League wins", "0 cups", l => history.elwins = l),
        ];
        for (int i = 0; i < figures.Length; i++)
        {
            var (caption, start, assign) = figures[i];
            var tile = Panel(panel, "history-figure-" + i, new Rect(40 + i % 3 * 310, 116 + i / 3 * 196, 290, 176), Theme.PanelAlt, 14);
            Label(tile, "history-caption-" + i, new Rect(20, 18, 250, 22), caption.ToUpperInvariant(), 14, Theme.TextMuted);
            assign(Label(tile, "history-value-" + i, new Rect(20, 60, 250, 70), start, 44, Theme.Text));
        }
    }
}
