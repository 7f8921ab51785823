using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The season summary shown at every season end.</summary>
public static class SeasonOverviewBuilder
{
    public const string ContinueButtonName = "overview-continue";

    public static void Build(ScreenLayout layout, GameContext game, View ui)
    {
        var season = game.SeasonController;
        var init = game.GameInitalization;
        var screen = layout.AddScreen(ui, Screen(ui, "season-overview", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        game.Navigation.seasonOverview = screen;

        var panel = Panel(screen, "overview-panel", new Rect(190, 40, 900, 560), Theme.Panel, 18);
        init.seasonOverviewBar = Panel(panel, "overview-bar", new Rect(0, 0, 900, 96), init.clubColor, 18);
        var heading = Label(init.seasonOverviewBar, "overview-heading", new Rect(40, 14, 820, 44), "Season summary", 34, Theme.Text);
        season.league = Label(init.seasonOverviewBar, "overview-league", new Rect(40, 58, 820, 26), "", 19, Theme.Text);
        layout.OnRefresh(() =>
        {
            var text = ScreenLayout.ReadableOn(init.seasonOverviewBar.color);
            heading.color = text;
            season.league.color = text;
        });

        (string caption, Action<TextLabel> assign, float size)[] rows =
        [
            ("FINAL PLACE", l => season.leagueFinish = l, 36),
            ("RECORD (W-D-L)", l => season.seasonRecord = l, 36),
            ("FA CUP", l => season.faCupFinish = l, 36),
            ("GOALS (FOR - AGAINST)", l => season.goalDifference = l, 36),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var tile = Panel(panel, "overview-tile-" + i, new Rect(40 + i % 2 * 420, 120 + i / 2 * 120, 400, 104), Theme.PanelAlt, 14);
            Label(tile, "overview-caption-" + i, new Rect(20, 12, 360, 20), rows[i].caption, 14, Theme.TextMuted);
            rows[i].assign(Label(tile, "overview-value-" + i, new Rect(20, 38, 360, 52), "", rows[i].size, Theme.Text));
        }
        var money = Panel(panel, "overview-money", new Rect(40, 360, 400, 96), Theme.PanelAlt, 14);
        Label(money, "overview-money-caption", new Rect(20, 10, 360, 20), "PRIZE MONEY", 14, Theme.TextMuted);
        season.priceMoney = Label(money, "overview-money-value", new Rect(20, 32, 360, 56), "", 18, Theme.Text);
        var points = Panel(panel, "overview-points", new Rect(460, 360, 400, 96), Theme.PanelAlt, 14);
        Label(points, "overview-points-caption", new Rect(20, 10, 360, 20), "POINTS", 14, Theme.TextMuted);
        season.seasonOver = Label(points, "overview-points-value", new Rect(20, 32, 360, 56), "", 18, Theme.Text);

        var next = Button(panel, ContinueButtonName, new Rect(300, 476, 300, 60), "Continue", init.clubColor, 26);
        next.AddClickHandler(game.Navigation.Back);
        layout.accents.Add(next);
        layout.AddColouredButton(next);
        layout.router.mainActions.Insert(0, next);
        layout.router.backActions.Add(next);
    }
}
