/*
 * Shows the season calendar as a scrolling list whose row controls are refilled with different
 * entries. Build creates the header, list and detail line, then sets two watches: one rebuilds the
 * rows when the calendar's key changes, the other scrolls to the present day when the screen
 * appears. MakeRow creates a row's controls and FillRow writes one FixtureRow into them. Pressing
 * a played match passes its MatchRecord through Record into the detail line.
 */
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story;
using Touchline.Story.Pages;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Fixtures.Pages;

/// <summary>
/// The season's calendar in one list: the played matches with their scores, those to come as far as they are
/// drawn, the transfer windows and the academy intake. A played match, pressed, shows its record below.
/// </summary>
public static class FixturesScreenBuilder
{
    public const string ScreenName = "fixtures";
    private const float Left = 40, Width = Theme.CanvasWidth - 2 * Left, Top = Theme.TitleHeight + 12;
    /// <summary>
    /// Pitch is both the row spacing given to the list and the factor that turns a row index into a
    /// scroll offset, so both uses must keep the same value.
    /// </summary>
    private const float HeaderHeight = 32, Pitch = 38, DetailHeight = 70;

    /// <summary>
    /// FillRow addresses these columns by position, 0 for the day up to 5 for the untitled record
    /// hint, so reordering them means changing its indexes too.
    /// </summary>
    private static readonly Columns Table = new(
    [
        ("Day", 70, TextAlign.Center), ("Competition", 300, TextAlign.Left), ("Opponent", 340, TextAlign.Left), ("Venue", 100, TextAlign.Left),
        ("Result", 190, TextAlign.Left), ("", 150, TextAlign.Right),
    ]);

    private static readonly Rgba Win = Rgba.FromBytes(96, 210, 120), Loss = Rgba.FromBytes(240, 110, 110);
    private static readonly Rgba DateFace = Rgba.FromBytes(33, 35, 40);

    /// <summary>
    /// Holds a row's controls so that FillRow can rewrite them without searching the view tree.
    /// </summary>
    private sealed record Row(ButtonView panel, ImageView stripe, TextLabel[] labels);

    /// <summary>
    /// The main menu must already hold a button named tile-fixtures, or the build throws.
    /// </summary>
    public static Screen Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var calendar = game.SeasonCalendar;
        var nav = game.Navigation;
        var screen = SubScreenBuilder.Build(layout, game, ui, ScreenName, "Fixtures", "The season's matches and dates, by day.");
        nav.featureScreens.Add(screen);
        var header = Panel(screen, "fixtures-header", new Rect(Left, Top, Width - 16, HeaderHeight), Theme.Bar, 8);
        Table.AddHeader(header, "fixtures-caption", HeaderHeight);
        float listTop = Top + HeaderHeight + 4;
        // The list takes the height left over: the detail panel starts 8 below it and ends 12
        // above the bottom of the content area.
        float listHeight = Theme.ContentHeight - listTop - DetailHeight - 20;
        var detailPanel = Panel(screen, "fixtures-detail-panel", new Rect(Left, listTop + listHeight + 8, Width - 16, DetailHeight), Theme.PanelAlt, 10);
        detailPanel.anchors = Anchors.BottomCentre;
        var detail = Label(detailPanel, "fixtures-detail", new Rect(16, 4, Width - 48, DetailHeight - 8), "", 16, Theme.Text);
        detail.minFontSize = 12;
        // The fill callback captures this variable, not the list it holds now, so rows assigned by
        // the watch below are what later fills read.
        IReadOnlyList<FixtureRow> rows = calendar.Rows;
        var list = TallList.Make<Row>(layout, screen, "fixtures-list", new Rect(Left, listTop, Width, listHeight), Pitch,
            MakeRow, (row, entry) => FillRow(row, entry, rows, game.TimeController.day, m => detail.text = Record(m)), screen);
        layout.Watch(() => calendar.Key, _ =>
        {
            rows = calendar.Build();
            list.SetCount(rows.Count);
            // The record on show may belong to the replaced rows, so the prompt returns whenever
            // the calendar is rebuilt.
            detail.text = "Press a played match for its scorers.";
        }, screen);
        // A new visit starts at the top.
        layout.Watch(() => screen.IsVisible, visible =>
        {
            if (!visible) return;
            // Opened where the season stands: the last match played stays in view above the ones to come.
            int today = game.TimeController.day, at = 0;
            while (at < rows.Count && rows[at].day < today) at++;
            list.SetCount(rows.Count, toTop: true);
            // Three earlier rows stay visible above the present: index 10 gives (10 - 3) * 38 =
            // 266, and an index of 3 or less gives 0. The offset is set after SetCount, which was
            // told to go to the top, and before Place.
            list.Scroll.scrollOffset = Math.Max(0, at - 3) * Pitch;
            list.Place();
        });
        var tile = (ButtonView)(nav.mainMenu.FindNamed("tile-fixtures") ?? throw new InvalidOperationException("no Fixtures tile"));
        tile.AddClickHandler(() => nav.EnterSubScreen(screen));
        return screen;
    }

    /// <summary>
    /// Makes the controls only; text, click handlers and the colours that depend on the entry are
    /// left to FillRow. The labels sit on the button, so the whole row is one press target.
    /// </summary>
    private static Row MakeRow(ViewObject row)
    {
        var panel = row.Add(new ButtonView(row.name + "-panel", new Rect(0, 0, row.frame.width, row.frame.height), Theme.Panel) { cornerRadius = 6 });
        var stripe = Panel(panel, row.name + "-stripe", new Rect(0, 0, 6, row.frame.height), Theme.TextMuted, 3);
        return new Row(panel, stripe, Table.AddLabels(panel, row.frame.height));
    }

    /// <summary>
    /// A row may have shown another kind of entry before, so each branch must set every text and
    /// colour that another branch changes, or the old entry shows through.
    /// </summary>
    private static void FillRow(Row row, int entry, IReadOnlyList<FixtureRow> rows, int today, Action<MatchRecord> show)
    {
        // An index beyond the present rows is ignored and the row keeps what it had.
        if (entry >= rows.Count) return;
        var fixture = rows[entry];
        var l = row.labels;
        l[0].text = fixture.day.ToString();
        // Done before the branches: a date or a match to come must not open the record of the
        // match shown here earlier, and a played match must not gather a handler with each refill.
        row.panel.RemoveAllClickHandlers();
        if (!fixture.IsMatch)
        {
            row.panel.color = DateFace;
            row.stripe.color = Theme.Gold;
            l[1].text = fixture.competition;
            l[1].color = Theme.Gold;
            l[2].text = fixture.mark!;
            l[2].color = Theme.TextMuted;
            // Venue, result and record hint mean nothing for a date, so whatever a match left in
            // them is blanked.
            for (int c = 3; c < l.Length; c++) (l[c].text, l[c].color) = ("", Theme.TextMuted);
            return;
        }
        row.panel.color = Theme.Panel;
        l[1].text = fixture.competition;
        l[1].color = Theme.Text;
        l[2].text = fixture.opponent ?? "To be drawn";
        l[2].color = fixture.opponent == null ? Theme.TextMuted : Theme.Text;
        l[3].text = fixture.venue ?? "";
        l[3].color = Theme.Text;
        l[5].color = Theme.TextMuted;
        if (fixture.played is { } played)
        {
            // Any result other than 'W' or 'L' counts as a draw, here and in the wording below.
            var colour = played.Result switch { 'W' => Win, 'L' => Loss, _ => Theme.TextMuted };
            row.stripe.color = colour;
            l[4].text = (played.Result == 'W' ? "Won " : played.Result == 'L' ? "Lost " : "Drew ") + played.Score;
            l[4].color = colour;
            l[5].text = "Record >";
            row.panel.AddClickHandler(() => show(played));
        }
        else
        {
            row.stripe.color = Theme.PanelRaised;
            // Reached only without a record, so a match already played today shows its score
            // instead of "Today".
            l[4].text = fixture.day == today ? "Today" : "";
            l[4].color = Theme.TextMuted;
            l[5].text = "";
        }
    }

    /// <summary>The played match's record: competition, opponent, score and the club's scorers by minute.</summary>
    public static string Record(MatchRecord match)
    {
        // Goals are listed in the order the record holds them, without sorting, and a player who
        // scored in minutes 12 and 80 is named twice. A match without scorers, such as a 0-2
        // defeat, gets the fixed phrase.
        string scorers = match.scorers.Count == 0 ? "no goals of ours"
            : string.Join(", ", match.scorers.Select(g => g.scorer + " " + g.minute + "'"));
        // An empty venue drops its brackets altogether, so the sentence never shows "()".
        return "Day " + match.day + ", " + match.competition + ": " + match.Score + " against " + match.opponent
            + (match.venue.Length > 0 ? " (" + match.venue.ToLowerInvariant() + ")" : "") + ".\nScorers: " + scorers + ".";
    }
}
