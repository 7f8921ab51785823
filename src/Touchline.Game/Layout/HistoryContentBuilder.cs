/*
 * Lays out the history screen from top to bottom: a heading bar in the club colour, a row of equal
 * tiles, and the story pages in the space left. The bar is stored in GameInitalization and each
 * tile's value label in the history object, so that their owners can update them later.
 * CreationDifficultyBuilder.ShowElsewhere adds its line to that bar, so it must run after this
 * Build.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story.Pages;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The history screen: the six figures of the all-time record on top, the club's story in tabs below.</summary>
public static class HistoryContentBuilder
{
    private const float Left = 40, Width = Theme.CanvasWidth - 2 * Left, Top = Theme.TitleHeight + 10;
    private const float BarHeight = 28, TileHeight = 74, Gap = 12;

    public static HistoryPages Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        var history = game.History;
        var init = game.GameInitalization;
        init.historyBar = Panel(screen, "history-bar", new Rect(Left, Top, Width, BarHeight), init.clubColor, 8);
        var heading = Label(init.historyBar, "history-heading", new Rect(14, 0, Width - 28, BarHeight), "ALL-TIME RECORD", 14, Theme.Text);
        // Reads the bar's colour at each refresh, so the heading stays legible when the bar is
        // recoloured.
        layout.OnRefresh(() => heading.color = ScreenLayout.ReadableOn(init.historyBar.color));

        (string caption, string start, Action<TextLabel> assign)[] figures =
        [
            ("Record (W-D-L)", "0-0-0", l => history.overallRecord = l),
            ("Win percentage", "0%", l => history.winPercentage = l),
            ("League titles", "0 titles", l => history.titlesWon = l),
            ("FA Cup wins", "0 cups", l => history.cupsWon = l),
            ("Champions League", "0 cups", l => history.clwins = l),
            ("Europa League", "0 cups", l => history.elwins = l),
        ];
        // Short captions: at 960 x 540 text is never drawn below 12 pixels, and a tile is a sixth of the width.
        float tileWidth = (Width - (figures.Length - 1) * Gap) / figures.Length;
        // Tile order is the order of the array. The gaps come off the width before it is divided,
        // so the last tile ends flush with the bar's right edge.
        for (int i = 0; i < figures.Length; i++)
        {
            var (caption, start, assign) = figures[i];
            var tile = Panel(screen, "history-figure-" + i, new Rect(Left + i * (tileWidth + Gap), Top + BarHeight + 6, tileWidth, TileHeight), Theme.PanelAlt, 12);
            var captionLabel = Label(tile, "history-caption-" + i, new Rect(14, 8, tileWidth - 28, 18), caption.ToUpperInvariant(), 13, Theme.TextMuted);
            captionLabel.minFontSize = 11;
            var value = Label(tile, "history-value-" + i, new Rect(14, 28, tileWidth - 28, 40), start, 30, Theme.Text);
            value.minFontSize = 18;
            // Hands the label to its field in history; the start text shows until something writes
            // to it.
            assign(value);
        }

        // Repeats the tiles' offset of 6 below the bar, then leaves 14 free: Top + 28 + 6 + 74 +
        // 14 = Top + 122. Change the 6 here and in the tile's rectangle together.
        float pagesTop = Top + BarHeight + 6 + TileHeight + 14;
        return new HistoryPages(layout, game.Story, game.GameInitalization, game.SquadManagement, game.DivisionController, game.LeagueTable,
            screen, new Rect(Left, pagesTop, Width, Theme.ContentHeight - pagesTop - 12));
    }
}
