/*
 * Lays out the season-end summary as one full-canvas screen and gives its labels to the objects
 * that own the results. Build adds the screen and its centred panel, then BuildHeader's bar, the
 * tiles and the Continue button. Most result labels start empty and are stored in fields of
 * SeasonController, so their texts are not written here. The prize total and the header's texts
 * follow their sources through layout.Watch instead. The header's text colour is worked out again
 * on each refresh from the bar's colour.
 */
using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The season summary shown at every season end, over the whole canvas until Continue.</summary>
public static class SeasonOverviewBuilder
{
    public const string ContinueButtonName = "overview-continue";

    /// <summary>
    /// Two tiles and the gap fill the 900 wide panel with equal margins: 40 + 400 + 20 + 400 = 860,
    /// which leaves 40 on the right. A change to one of these numbers must keep that sum.
    /// </summary>
    private const float Left = 40;
    private const float TileWidth = 400;
    private const float Gap = 20;

    public static void Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var season = game.SeasonController;
        var init = game.GameInitalization;
        var screen = layout.AddScreen(ui, Screen(ui, "season-overview", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        game.Navigation.seasonOverview = screen;

        var panel = Panel(screen, "overview-panel", new Rect(190, 24, 900, 672), Theme.Panel, 18);
        panel.anchors = Anchors.Centre;
        BuildHeader(layout, game, panel);

        (string caption, Action<TextLabel, ImageView> assign)[] tiles =
        [
            ("FINAL PLACE", (l, _) => season.leagueFinish = l),
            ("RECORD (W-D-L)", (l, _) => season.seasonRecord = l),
            ("FA CUP", (l, tile) => BuildCupAndEurope(season, l, tile)),
            ("GOALS (FOR - AGAINST)", (l, _) => season.goalDifference = l),
        ];
        // Integer division and remainder turn the index into two columns: i = 3 gives column 1 and
        // row 1, so x = 40 + 420 = 460 and y = 120 + 116 = 236. That row ends at 336, just above
        // the prize row at 352, so a fifth tile would land on the prize tile.
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = Tile(panel, "overview-tile-" + i, new Rect(Left + i % 2 * (TileWidth + Gap), 120 + i / 2 * 116, TileWidth, 100), tiles[i].caption);
            // The assign callback runs at once and stores the new label in its season field. The
            // tile is passed too because the cup's callback adds more labels to it.
            tiles[i].assign(Label(tile, "overview-value-" + i, new Rect(20, 36, 360, 52), "", 36, Theme.Text), tile);
        }

        var prize = Tile(panel, "overview-money", new Rect(Left, 352, TileWidth, 120), "PRIZE MONEY");
        var total = Label(prize, "overview-money-total", new Rect(20, 30, 360, 36), "", 28, Theme.Text);
        // The total follows prizeMoney by a watch, while the smaller label below it is only handed
        // over as season.priceMoney.
        layout.Watch(() => game.MoneyController.prizeMoney, amount => total.text = "$" + MoneyText.Millions(amount) + " Million", screen);
        season.priceMoney = Label(prize, "overview-money-value", new Rect(20, 70, 360, 44), "", 16, Theme.TextMuted);
        var points = Tile(panel, "overview-points", new Rect(Left + TileWidth + Gap, 352, TileWidth, 120), "POINTS");
        season.seasonOver = Label(points, "overview-points-value", new Rect(20, 34, 170, 70), "", 22, Theme.Text);
        season.seasonOver.minFontSize = 16;
        Label(points, "overview-places-caption", new Rect(200, 10, 180, 20), "LEAGUE PLACE", 14, Theme.TextMuted, TextAlign.Right);
        // The chart takes the tile's right side down to its foot: 186 + 210 = 396 of 400 across,
        // and 26 + 94 = 120, the tile's height.
        Story.Pages.SeasonSummaryChart.Build(layout, game.Story, game.GameInitalization, game.DivisionController, points, new Rect(186, 26, 210, 94), screen);

        var retired = Tile(panel, "overview-retired", new Rect(Left, 488, 2 * TileWidth + Gap, 80), "RETIRED THIS SEASON");
        // Two lines: a season with many retirements wraps instead of running off the tile.
        season.retiredPlayers = Label(retired, "overview-retired-names", new Rect(20, 30, 820, 44), "", 16, Theme.Text);

        var next = Button(panel, ContinueButtonName, new Rect(300, 588, 300, 60), "Continue", init.clubColor, 26);
        // Continue runs the same handler as a title bar's Back, so leaving the summary is ordinary
        // navigation.
        next.AddClickHandler(game.Navigation.Back);
        layout.accents.Add(next);
        layout.AddColouredButton(next);
        // Inserted at the front so that it comes before the main actions already registered; in
        // the back actions its place is simply the end.
        layout.router.mainActions.Insert(0, next);
        layout.router.backActions.Add(next);
    }

    /// <summary>The cup's tile also tells, on its right, how far the club came in Europe.</summary>
    private static void BuildCupAndEurope(Season.SeasonController season, TextLabel cup, ImageView cupTile)
    {
        season.faCupFinish = cup;
        // Narrowed from 360 to 200 so that the cup's text ends at 220, where the Europe column
        // starts. The with expression keeps the label's position and height.
        cup.frame = cup.frame with { width = 200 };
        cup.minFontSize = 22;
        Label(cupTile, "overview-europe-caption", new Rect(220, 10, 160, 20), "EUROPE", 14, Theme.TextMuted, TextAlign.Right);
        season.europeanFinish = Label(cupTile, "overview-europe", new Rect(220, 36, 160, 52), "", 16, Theme.Text, TextAlign.Right);
        season.europeanFinish.minFontSize = 12;
    }

    /// <summary>The club colour's bar: the finished season's division left, the club and its next season right.</summary>
    private static void BuildHeader(ScreenLayout layout, IScreenSources game, View panel)
    {
        var season = game.SeasonController;
        var init = game.GameInitalization;
        // The bar is kept on GameInitalization, and the refresh below reads its colour from there,
        // so a repainted bar also gets matching text.
        init.seasonOverviewBar = Panel(panel, "overview-bar", new Rect(0, 0, 900, 96), init.clubColor, 18);
        var heading = Label(init.seasonOverviewBar, "overview-heading", new Rect(40, 14, 420, 44), "Season summary", 34, Theme.Text);
        season.league = Label(init.seasonOverviewBar, "overview-league", new Rect(40, 58, 420, 26), "", 19, Theme.Text);
        var club = Label(init.seasonOverviewBar, "overview-club", new Rect(460, 18, 400, 30), "", 22, Theme.Text, TextAlign.Right);
        var nextSeason = Label(init.seasonOverviewBar, "overview-next-season", new Rect(460, 58, 400, 26), "", 19, Theme.Text, TextAlign.Right);
        // The season counter has already moved on when the summary is read, so the finished season
        // is one less: a counter of 5 gives "Season 4 summary".
        layout.Watch(() => season.season, next => heading.text = "Season " + (next - 1) + " summary", panel);
        layout.Watch(() => init.clubName, name => club.text = name.ToUpperInvariant(), panel);
        // Copies the text of another label, so season.seasonInfo must be set before this watch
        // first reads it.
        layout.Watch(() => season.seasonInfo.text, info => nextSeason.text = "Next: " + info, panel);
        layout.OnRefresh(() =>
        {
            var text = ScreenLayout.ReadableOn(init.seasonOverviewBar.color);
            heading.color = season.league.color = club.color = nextSeason.color = text;
        });
    }

    /// <summary>
    /// The caption occupies 10 to 30 from the tile's top, so callers place their own labels at 30
    /// or lower. Its width leaves 20 free on both sides.
    /// </summary>
    private static ImageView Tile(View panel, string name, Rect frame, string caption)
    {
        var tile = Panel(panel, name, frame, Theme.PanelAlt, 14);
        Label(tile, name + "-caption", new Rect(20, 10, frame.width - 40, 20), caption, 14, Theme.TextMuted);
        return tile;
    }
}
