/*
 * Lays out the main menu once and wires it so that it keeps itself current. Build registers the
 * screen, hands it to the navigation and the game's initialization, then fills the season column,
 * the tile grid and the transfer window panel. Some labels and panels are stored in controllers,
 * which can then write to them; the rest stay local and are filled by layout watches that pair a
 * cheap key with a handler. The fixture lines depend on two methods comparing the competitions in
 * the same order, cup-style ones first and the league last.
 */
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The main menu: the season column on the left and the tiles to every sub-screen on the right.</summary>
public static class MainMenuBuilder
{
    private const float ColumnWidth = 360;
    /// <summary>
    /// Used around the screen and between its parts, so the grid's arithmetic below counts margins
    /// in multiples of this one value.
    /// </summary>
    private const float Margin = 16;

    // Three rows of four: the tiles, then the transfer window over the last two cells.
    private const int Columns = 4, Rows = 3;

    /// <summary>A tile of the menu; one without an action gets it from the feature that builds its screen.</summary>
    private sealed record Tile(string name, string title, string subtitle, string icon, Action? open);

    public static void Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var nav = game.Navigation;
        var screen = layout.AddScreen(ui, Screen(ui, "main-menu", new Rect(0, 0, Theme.CanvasWidth, Theme.ContentHeight), Theme.Background));
        nav.mainMenu = screen;
        game.GameInitalization.mainMenu = screen;

        BuildSeasonColumn(layout, game, screen);

        // A tile's position in this array is its cell, filled row by row. Ten tiles leave cells 10
        // and 11 to the window panel; an eleventh would start that panel in the last column and
        // push half of it past the right edge.
        Tile[] tiles =
        [
            new("tile-squad", "Squad", "Your first team", "icon-squad", nav.EnterSquad),
            new("tile-youth", "Youth", "Academy prospects", "icon-youth", nav.EnterYouth),
            new("tile-transfers", "Transfers", "Buy and sell players", "icon-transfers", nav.EnterTransfermarket),
            new("tile-facilities", "Facilities", "Build up the club", "icon-facilities", nav.EnterFacilities),
            new("tile-inbox", "Inbox", "News of the club", "icon-inbox", null),
            new("tile-fixtures", "Fixtures", "The season by day", "icon-fixtures", null),
            new("tile-finances", "Finances", "Income and spending", "icon-finances", null),
            new("tile-league", "League", "The table", "icon-league", nav.EnterLeague),
            new("tile-history", "History", "The all-time record", "icon-history", nav.EnterHistory),
            new("tile-settings", "Settings", "Speed and controls", "icon-settings", nav.EnterSettings),
        ];
        // One margin before the season column and one after it: 360 + 32 puts the first tile at
        // 392.
        float left = ColumnWidth + 2 * Margin;
        float width = (Theme.CanvasWidth - left - Margin - (Columns - 1) * Margin) / Columns;
        // Three rows need four margins: above, below and two between.
        float height = (Theme.ContentHeight - (Rows + 1) * Margin) / Rows;
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            // Remainder gives the column and integer division the row: tile 6 lands in column 2,
            // row 1.
            var frame = new Rect(left + i % Columns * (width + Margin), Margin + i / Columns * (height + Margin), width, height);
            // The anchors name the same cell as the frame, as shares of the screen; change both
            // together or the tile drifts from its cell when the window is resized.
            var button = screen.Add(new ButtonView(tile.name, frame, Theme.PanelRaised) { cornerRadius = 16, anchors = Anchors.Cell(i % Columns, Columns, i / Columns, Rows) });
            Label(button, tile.name + "-title", new Rect(20, height - 74, width - 40, 34), tile.title, 28, Theme.Text).anchors = Anchors.BottomFillWidth;
            Label(button, tile.name + "-subtitle", new Rect(20, height - 38, width - 40, 22), tile.subtitle, 16, Theme.TextMuted).anchors = Anchors.BottomFillWidth;
            // The club colour is read once here; the icon joins the layout's accents so that it
            // can be reached for a later recolour.
            layout.accents.Add(Picture(button, tile.name + "-icon", new Rect(18, 16, 84, 84), tile.icon, game.GameInitalization.clubColor));
            if (tile.open != null) button.AddClickHandler(tile.open);
        }
        // The first free cell after the tiles: cell 10 is column 2, row 2, and the panel spans
        // that column, the next one and the margin between them.
        int cell = tiles.Length;
        BuildWindowTile(layout, game, screen, new Rect(left + cell % Columns * (width + Margin), Margin + cell / Columns * (height + Margin), 2 * width + Margin, height),
            cell % Columns, cell / Columns);
    }

    /// <summary>The last two cells: when the transfer window closes or opens next.</summary>
    private static void BuildWindowTile(ScreenLayout layout, IScreenSources game, Screen screen, Rect frame, int column, int row)
    {
        var time = game.TimeController;
        var tile = Panel(screen, "tile-window", frame, Theme.Panel, 16);
        // The casts matter, since integer division would turn 2 / 4 into 0. From column 2 and row
        // 2 the panel runs from 0.5 to 1 across and from two thirds to 1 down.
        tile.anchors = new Anchors((float)column / Columns, (float)(column + 2) / Columns, (float)row / Rows, (float)(row + 1) / Rows);
        float half = frame.width / 2;
        Label(tile, "tile-window-caption", new Rect(20, 20, half - 30, 20), "TRANSFER WINDOW", 14, Theme.TextMuted).anchors = Anchors.TopLeft;
        var state = Label(tile, "tile-window-state", new Rect(20, 46, half - 30, 40), "", 30, Theme.Text);
        state.anchors = Anchors.TopLeft;
        var when = Label(tile, "tile-window-when", new Rect(20, 92, half - 30, 48), "", 17, Theme.TextMuted);
        when.minFontSize = 13;
        when.anchors = Anchors.TopLeft;
        // A corner radius of half the side makes the square a round lamp.
        var lamp = Panel(tile, "tile-window-lamp", new Rect(half, 46, 36, 36), Rgba.Green, 18);
        lamp.anchors = Anchors.TopLeft;
        var note = Label(tile, "tile-window-note", new Rect(half, 92, half - 20, 44), "Buy and sell only\nwhile it is open", 14, Theme.TextMuted);
        note.minFontSize = 12;
        note.anchors = Anchors.TopLeft;
        // The day belongs in the key because the wording can change while the window's state does
        // not: closed on day 43 and closed on day 44 read differently.
        layout.Watch(() => (time.day, time.transferwindowOpen), key =>
        {
            state.text = key.transferwindowOpen ? "Open" : "Closed";
            when.text = WindowNews(key.day, key.transferwindowOpen);
            lamp.color = key.transferwindowOpen ? Rgba.Green : Theme.PanelRaised;
        });
    }

    /// <summary>
    /// Arms are tried from the top, so the open arm for day 12 and earlier must precede the general
    /// open one. Closed on day 30 gives "Opens on day 44"; closed on day 44 or later points to the
    /// new season. The days are written out here, not read from the time controller, so a changed
    /// schedule must be repeated here.
    /// </summary>
    private static string WindowNews(int day, bool open) => (open, day) switch
    {
        (true, <= 12) => "Closes after day 12",
        (true, _) => "Closes after day 52",
        (false, < 44) => "Opens on day 44",
        _ => "Opens with the\nnew season",
    };

    /// <summary>
    /// Views stored in the menu, season and match objects are only placed and given a first text or
    /// colour here; later changes come through those references. Labels held in locals are
    /// reachable only from the closures below.
    /// </summary>
    private static void BuildSeasonColumn(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        var menu = game.MainMenu;
        var season = game.SeasonController;
        var match = game.MatchdayController;

        menu.seasonBar = Panel(screen, "season-bar", new Rect(Margin, Margin, ColumnWidth, 124), game.GameInitalization.clubColor, 16);
        menu.seasonBar.anchors = Anchors.TopLeft;
        menu.clubName = Label(menu.seasonBar, "club-name", new Rect(20, 16, ColumnWidth - 40, 44), "", 32, Theme.Text);
        menu.clubName.minFontSize = 18;
        season.seasonInfo = Label(menu.seasonBar, "season-info", new Rect(20, 66, ColumnWidth - 40, 24), SeasonHeader(game), 18, Theme.Text);
        season.matchdayText = Label(menu.seasonBar, "matchday", new Rect(20, 92, ColumnWidth - 40, 22), "Matchday 1", 16, Theme.Text);
        var headerTexts = new[] { menu.clubName, season.seasonInfo, season.matchdayText };
        // Reads the bar's colour at each refresh instead of capturing it, so the text follows when
        // the bar is recoloured.
        layout.OnRefresh(() =>
        {
            // Header text stays readable on a light club colour.
            var text = ScreenLayout.ReadableOn(menu.seasonBar.color);
            foreach (var label in headerTexts) label.color = text;
        });

        // The top edge, 156, is the bar's margin, its height of 124 and another margin; change the
        // bar's height and this figure must follow.
        var panel = Panel(screen, "season-panel", new Rect(Margin, 156, ColumnWidth, Theme.ContentHeight - 156 - Margin), Theme.Panel, 16);
        panel.anchors = Anchors.FillHeight;
        menu.topBar = panel;
        // The finished season's record and results stay until the new season's first league match:
        // until then they are captioned as last season's.
        var recordCaption = Label(panel, "record-caption", new Rect(20, 18, 320, 20), "PLACE AND RECORD", 14, Theme.TextMuted);
        season.record = Label(panel, "record", new Rect(20, 40, 320, 40), "No matches yet", 30, Theme.Text);

        Label(panel, "fixture-caption", new Rect(20, 96, 320, 20), "NEXT FIXTURES", 14, Theme.TextMuted);
        var fixture = Label(panel, "next-fixture", new Rect(20, 118, 320, 30), "", 22, Theme.Text);
        fixture.minFontSize = 16;
        var venue = Label(panel, "next-venue", new Rect(20, 148, 320, 22), "", 16, Theme.TextMuted);
        venue.minFontSize = 12;
        // No fixture at all means the season is complete, while a fixture without an opponent is
        // still to be drawn. The venue is optional too: without one the brackets hold just the
        // day.
        layout.Watch(() => NextFixture(game), next =>
        {
            fixture.text = next is { } f ? f.opponent ?? "To be drawn" : "Season complete";
            venue.text = next is { } n ? n.competition + " (" + (n.venue is { } v ? v + ", day " : "day ") + n.day + ")" : "";
        }, screen);
        var later = new TextLabel[2];
        // Lines at 178 and 204 end at 228, just clear of the results caption at 244; a third would
        // run into it.
        for (int k = 0; k < later.Length; k++)
        {
            later[k] = Label(panel, "later-fixture-" + k, new Rect(20, 178 + k * 26, 320, 24), "", 16, Theme.Text);
            later[k].minFontSize = 12;
        }
        // The key holds the unsorted candidates, so the sorting and text building are left to the
        // handler.
        layout.Watch(() => UpcomingFixtures(game), upcoming => ShowLaterFixtures(later, upcoming), screen);

        var formCaption = Label(panel, "form-caption", new Rect(20, 244, 320, 20), "RECENT RESULTS, NEWEST FIRST", 14, Theme.TextMuted);
        // The circle count comes from the configuration, but the spacing is fixed: five end at
        // 300, within the 320-wide content area, while six would end at 358, almost at the panel's
        // edge.
        var strip = new ImageView[game.config.recentResults];
        for (int i = 0; i < strip.Length; i++)
            strip[i] = Panel(panel, "result-" + i, new Rect(20 + i * 58, 268, 48, 48), Theme.PanelAlt, 24);
        match.resultImages = strip;
        // In season 1 this is false even before a match, as there is no earlier season to name. In
        // season 2 it is true at 0 results and turns false once the first win, draw or loss is
        // counted.
        layout.Watch(() => season.season > 1 && season.wins + season.draws + season.losses == 0, lastSeason =>
        {
            recordCaption.text = lastSeason ? "LAST SEASON: PLACE AND RECORD" : "PLACE AND RECORD";
            formCaption.text = lastSeason ? "LAST SEASON'S RESULTS, NEWEST FIRST" : "RECENT RESULTS, NEWEST FIRST";
        });

        Label(panel, "day-caption", new Rect(20, 338, 320, 20), "CALENDAR", 14, Theme.TextMuted);
        var dayText = Label(panel, "day", new Rect(20, 360, 320, 30), "", 22, Theme.Text);
        var dayHint = Label(panel, "day-hint", new Rect(20, 392, 320, 44), "", 16, Theme.TextMuted);
        var time = game.TimeController;
        layout.Watch(() => time.day, day =>
        {
            dayText.text = "Day " + day;
            dayHint.text = day == 0 ? "Press Next to start the season" : "Press Next for the next day";
        });
    }

    /// <summary>
    /// What may come after the next fixture: the next match of each competition (the league, the cup, the two
    /// European ones) and the league's two matchdays after its next.
    /// </summary>
    private static (Fixture?, Fixture?, Fixture?, Fixture?, Fixture?, Fixture?) UpcomingFixtures(IScreenSources game)
    {
        // The league's further matchdays are needed because both later lines may be league games:
        // with league days 5, 6 and 7 and a cup match on day 20, the lines must show 6 and 7, not
        // 6 and 20.
        int today = game.TimeController.day;
        var match = game.MatchdayController;
        var competitions = game.cupStyleCompetitions;
        return (match.NextFixture(today), competitions[0].NextFixture(today), competitions[1].NextFixture(today), competitions[2].NextFixture(today),
            match.FixtureAhead(today, 1), match.FixtureAhead(today, 2));
    }

    /// <summary>After the next fixture, the two fixtures that follow it, earliest first.</summary>
    private static void ShowLaterFixtures(TextLabel[] lines, (Fixture?, Fixture?, Fixture?, Fixture?, Fixture?, Fixture?) upcoming)
    {
        var (league, first, second, third, leagueAfter, leagueLater) = upcoming;
        // The cup-style competitions first, as the calendar plays them on a shared day, then the league.
        var next = Fixture.Earliest(Fixture.Earliest(Fixture.Earliest(Fixture.Earliest(null, first), second), third), league);
        // In a small array sorted by insertion, stable like OrderBy: the menu asks on most days.
        Span<Fixture?> candidates = [first, second, third, league, leagueAfter, leagueLater];
        // One slot per candidate, so the insertion below cannot run past the end even if none is
        // skipped.
        Span<Fixture> rest = [default, default, default, default, default, default];
        int count = 0;
        foreach (var candidate in candidates)
        {
            // Drops competitions with nothing left to play and the fixture already shown above as
            // the next one.
            if (candidate is not { } fixture || next is not { } shown || fixture == shown) continue;
            int at = count++;
            // Only strictly later days shift, so equal days keep the candidates' order. With 9 and
            // 12 placed, a league match on day 9 moves 12 along and stops behind the first 9,
            // giving 9, 9, 12.
            for (; at > 0 && rest[at - 1].day > fixture.day; at--) rest[at] = rest[at - 1];
            rest[at] = fixture;
        }
        // Lines beyond the count are blanked, or an old fixture would stay on screen late in the
        // season.
        for (int k = 0; k < lines.Length; k++)
        {
            lines[k].text = k < count
                ? "Day " + rest[k].day + ": " + (rest[k].opponent ?? "to be drawn") + " - " + rest[k].competition + (rest[k].venue is { } v ? ", " + v : "")
                : "";
        }
    }

    /// <summary>The club's next match in any competition; on a shared day the one the calendar plays.</summary>
    private static Fixture? NextFixture(IScreenSources game)
    {
        int today = game.TimeController.day;
        Fixture? next = null;
        // An indexed loop: the menu asks every frame, and an enumerator would be garbage each time.
        var competitions = game.cupStyleCompetitions;
        // List order and the league's place at the end settle shared days. ShowLaterFixtures
        // repeats this order to find the fixture to leave out; if the two differed, the next match
        // could appear twice.
        for (int i = 0; i < competitions.Count; i++) next = Fixture.Earliest(next, competitions[i].NextFixture(today));
        return Fixture.Earliest(next, game.MatchdayController.NextFixture(today));
    }

    /// <summary>
    /// Only the label's first text, taken from the starting division; it is not recomputed here as
    /// seasons pass. An unnamed division leaves the part after the dash empty.
    /// </summary>
    private static string SeasonHeader(IScreenSources game) =>
        "Season 1 - " + (League.DivisionController.DivisionName(game.config.startDivision) ?? "");
}
