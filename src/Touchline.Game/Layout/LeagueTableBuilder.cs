using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The league table screen: tabs for the four divisions, a fixed header, the rows of the shown division
/// scrolling under it, and a key to the zone bands beside them. The own division's rows are the table's; the
/// other divisions are drawn into rows of their own.
/// </summary>
public static class LeagueTableBuilder
{
    /// <summary>Rows for the largest division.</summary>
    public const int Rows = 24;
    public const float TableX = 24, TableWidth = 908, TabsY = 76, TabHeight = 38, HeaderY = TabsY + TabHeight + 8, HeaderHeight = 36;
    public const float ScrollY = HeaderY + HeaderHeight + 4;
    // The scroll bar runs in the gutter right of the rows.
    public const float RowWidth = TableWidth - 16;
    private const float KeyX = TableX + TableWidth + 16, KeyWidth = Theme.CanvasWidth - KeyX - 24;
    /// <summary>The own row's lighter face, laid over the row's own colour.</summary>
    public static readonly Rgba OwnRowLight = new(1, 1, 1, 0.09f);
    public const float OwnRowEdge = 3;

    private static readonly (Rgba colour, string title)[] Zones =
    [
        (LeagueTable.PromotionMarker, "Promotion"),
        (LeagueTable.FirstEuropeanMarker, "Champions League"),
        (LeagueTable.SecondEuropeanMarker, "Europa League"),
        (LeagueTable.RelegationMarker, "Relegation"),
    ];

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        var table = game.LeagueTable;
        // A wider window centres the table and its key; a taller one shows more rows.
        var div = game.DivisionController;
        var header = Panel(screen, "league-header", new Rect(TableX, HeaderY, RowWidth, HeaderHeight), Theme.Bar, 8);
        header.anchors = Anchors.TopCentre;
        for (int c = 0; c < LeagueRows.Captions.Length; c++)
        {
            var (x, width, align) = LeagueRows.Column(c, RowWidth);
            Label(header, "league-header-" + c, new Rect(x, 0, width, HeaderHeight), LeagueRows.Captions[c], 16, Theme.TextMuted, align);
        }
        Label(header, "league-header-form", new Rect(LeagueRows.FormLeft(RowWidth), 0, RowWidth - LeagueRows.FormLeft(RowWidth) - 14, HeaderHeight), "Form", 16, Theme.TextMuted, TextAlign.Center);

        var scrollFrame = new Rect(TableX, ScrollY, TableWidth, Theme.ContentHeight - ScrollY - 12);
        var scroll = screen.Add(new ScrollView("league-scroll", scrollFrame) { anchors = new Anchors(0.5f, 0.5f, 0, 1) });
        table.content = scroll.content;
        var own = new LeagueRows(scroll.content, "league", Rows, RowWidth);
        table.views = [.. own.rows.Select(r => r.panel)];
        var highlight = scroll.content.Add(new ImageView("league-own-highlight", new Rect(LeagueRows.BandWidth, 0, RowWidth - LeagueRows.BandWidth, 0), OwnRowLight)
        {
            outlineWidth = OwnRowEdge,
        });
        highlight.Hide();

        var otherScroll = screen.Add(new ScrollView("league-other-scroll", scrollFrame) { anchors = scroll.anchors });
        var other = new LeagueRows(otherScroll.content, "league-other", Rows, RowWidth);
        otherScroll.Hide();

        // The controller sizes the content to its division; the rows spread to fill it, never closer than the minimum.
        layout.Watch(() => (scroll.content.frame.height, table.clubsInLeague.Count), key =>
        {
            if (key.Count > 0) own.Place(key.height / key.Count);
            scroll.rowPitch = otherScroll.rowPitch = own.pitch;
        });
        ShowRecords(layout, game, screen, own, highlight);

        // A chosen tab holds until the screen is left; without one the own division shows.
        int? chosen = null;
        int ShownDivision() => chosen ?? div.currentDivision;

        // The table opens on the own division with the own row in view, as near the middle as the ends allow,
        // and a whole row at the top, never one cut in half under the header; again when the window's height changes.
        // Only coming to the screen forgets the tab: a window resized on it keeps the division shown.
        bool cameToScreen = true;
        layout.Watch(() => (screen.shown, scroll.frame.height), key =>
        {
            bool shown = key.shown;
            if (!shown)
            {
                cameToScreen = true;
                return;
            }
            if (cameToScreen) chosen = null;
            cameToScreen = false;
            int index = table.MyClub is { } club ? table.clubsInLeague.IndexOf(club) : -1;
            if (index < 0 || index >= own.rows.Length) return;
            var row = own.rows[index].panel.frame;
            float centred = row.y + row.height / 2 - scroll.frame.height / 2;
            scroll.scrollOffset = MathF.Round(Math.Clamp(centred, 0, scroll.MaxOffset) / own.pitch) * own.pitch;
        });

        var tabs = BuildTabs(screen, d =>
        {
            chosen = d;
            otherScroll.scrollOffset = 0;
        });
        for (int d = 0; d < tabs.Length; d++)
        {
            int division = d + 1;
            layout.AddChoice(tabs[d], () => division == ShownDivision(), screen);
        }
        layout.Watch(() => (ShownDivision(), div.currentDivision), key =>
        {
            bool mine = key.Item1 == key.currentDivision;
            scroll.shown = mine;
            otherScroll.shown = !mine;
            if (!mine) ShowOtherDivision(game, other, otherScroll, key.Item1);
        }, screen);

        BuildKey(layout, game, screen, ShownDivision);
    }

    /// <summary>The figures beyond the table's first four columns, the form, the last matchday's moves and the own row's highlight, redrawn when a result is booked.</summary>
    private static void ShowRecords(ScreenLayout layout, IScreenSources game, Screen screen, LeagueRows rows, ImageView highlight)
    {
        var table = game.LeagueTable;
        var records = game.LeagueRecords;
        var season = game.SeasonController;
        var moves = game.MatchdayResults;
        layout.Watch(() => (table.clubsInLeague, table.clubsInLeague.Count, records.Version, season.goalsFor, season.goalsAgainst, rows.pitch, moves.version), _ =>
        {
            int n = table.clubsInLeague.Count;
            highlight.Hide();
            for (int i = 0; i < rows.rows.Length && i < n; i++)
            {
                var club = table.clubsInLeague[i];
                LeagueRows.ShowRecord(rows.rows[i], records.RecordOf(club));
                LeagueRows.ShowMove(rows.rows[i], moves.Moved(club.clubName));
                if (club != table.MyClub) continue;
                var frame = rows.rows[i].panel.frame;
                highlight.frame = highlight.frame with { y = frame.y, height = frame.height };
                highlight.Show();
            }
        }, screen);
        layout.OnRefresh(() => highlight.outlineColor = ScreenLayout.VisibleOnPanels(game.GameInitalization.clubColor));
    }

    private static ButtonView[] BuildTabs(Screen screen, Action<int> show)
    {
        var tabs = new ButtonView[4];
        float width = (RowWidth - 3 * 8) / tabs.Length;
        for (int d = 1; d <= tabs.Length; d++)
        {
            int division = d;
            var tab = Button(screen, "league-tab-" + d, new Rect(TableX + (d - 1) * (width + 8), TabsY, width, TabHeight),
                League.DivisionController.DivisionName(d) ?? "", Theme.PanelRaised, 17);
            tab.anchors = Anchors.TopCentre;
            tab.AddClickHandler(() => show(division));
            tabs[d - 1] = tab;
        }
        return tabs;
    }

    /// <summary>Another division's clubs by name, as its table stands before a first match: it plays none while the own club is elsewhere.</summary>
    private static void ShowOtherDivision(IScreenSources game, LeagueRows rows, ScrollView scroll, int division)
    {
        var clubs = game.DivisionController.DivisionClubs(division) ?? [];
        var ordered = clubs.OrderBy(c => c.clubName, StringComparer.InvariantCulture).ToList();
        rows.Place(LeagueRows.MinPitch + 6);
        for (int i = 0; i < rows.rows.Length; i++)
        {
            if (i >= ordered.Count)
            {
                rows.rows[i].panel.Hide();
                continue;
            }
            // The zones a club of this division would play for: its table with the own club in it is one longer.
            LeagueRows.ShowIdle(rows.rows[i], i + 1, ordered[i], LeagueTable.ZoneColour(division, i, ordered.Count + 1));
        }
        scroll.content.frame = scroll.content.frame with { height = ordered.Count * rows.pitch };
    }

    /// <summary>The shown division's name, the own place, and what each band colour in it means.</summary>
    private static void BuildKey(ScreenLayout layout, IScreenSources game, Screen screen, Func<int> shownDivision)
    {
        var div = game.DivisionController;
        var panel = Panel(screen, "league-key", new Rect(KeyX, TabsY, KeyWidth, 0), Theme.Panel, 16);
        panel.anchors = Anchors.TopCentre;
        Label(panel, "league-key-division-caption", new Rect(20, 18, KeyWidth - 40, 18), "DIVISION", 14, Theme.TextMuted);
        var division = Label(panel, "league-key-division", new Rect(20, 38, KeyWidth - 40, 36), "", 25, Theme.Text);
        division.minFontSize = 18;
        var ownCaption = Label(panel, "league-key-own-caption", new Rect(20, 90, KeyWidth - 40, 18), "YOUR CLUB", 14, Theme.TextMuted);
        var own = Label(panel, "league-key-own", new Rect(20, 110, KeyWidth - 40, 52), "", 20, Theme.Text);
        own.minFontSize = 16;
        Label(panel, "league-key-caption", new Rect(20, 176, KeyWidth - 40, 18), "KEY", 14, Theme.TextMuted);

        const float entryY = 202, entryPitch = 56;
        var entries = new (ImageView stripe, TextLabel title, TextLabel places)[Zones.Length + 1];
        for (int z = 0; z < entries.Length; z++)
        {
            float y = entryY + z * entryPitch;
            bool ownEntry = z == Zones.Length;
            var stripe = Panel(panel, "league-key-stripe-" + z, new Rect(20, y + 4, ownEntry ? 28 : LeagueRows.BandWidth, 40), ownEntry ? OwnRowLight : Zones[z].colour, ownEntry ? 4 : 2);
            if (ownEntry)
            {
                stripe.outlineWidth = OwnRowEdge;
                layout.OnRefresh(() => stripe.outlineColor = ScreenLayout.VisibleOnPanels(game.GameInitalization.clubColor));
            }
            var title = Label(panel, "league-key-title-" + z, new Rect(ownEntry ? 60 : 40, y, KeyWidth - 80, 26), ownEntry ? "Your club" : Zones[z].title, 19, Theme.Text);
            var places = Label(panel, "league-key-places-" + z, new Rect(ownEntry ? 60 : 40, y + 26, KeyWidth - 80, 20), ownEntry ? "Green text, lighter row" : "", 16, Theme.TextMuted);
            entries[z] = (stripe, title, places);
        }

        var table = game.LeagueTable;
        layout.Watch(() => (shownDivision(), div.currentDivision, table.MyClub is { } club ? table.clubsInLeague.IndexOf(club) : -1, table.MyClub?.points ?? 0, table.clubsInLeague.Count), key =>
        {
            bool mine = key.Item1 == key.currentDivision;
            division.text = DivisionController.DivisionName(key.Item1) ?? "";
            ownCaption.text = mine ? "YOUR CLUB" : "NOT YOUR DIVISION";
            own.text = !mine ? "Its clubs play no matches while you are in " + (DivisionController.DivisionName(key.currentDivision) ?? "another division")
                : key.Item3 < 0 ? "" : PlaceText.Ordinal(key.Item3 + 1) + " of " + key.Count + " - " + key.Item4 + (key.Item4 == 1 ? " point" : " points");
            int count = mine ? key.Count : (div.DivisionClubs(key.Item1)?.Count ?? 0) + 1;
            int shown = 0;
            for (int z = 0; z < entries.Length; z++)
            {
                var (stripe, title, places) = entries[z];
                (int first, int last)? range = z < Zones.Length ? PlacesWith(key.Item1, count, Zones[z].colour) : mine ? (0, 0) : null;
                stripe.shown = title.shown = places.shown = range != null;
                if (range is not { } r) continue;
                float y = entryY + shown++ * entryPitch;
                stripe.frame = stripe.frame with { y = y + 4 };
                title.frame = title.frame with { y = y };
                places.frame = places.frame with { y = y + 26 };
                if (z < Zones.Length) places.text = r.first == r.last ? "Place " + r.first : "Places " + r.first + " - " + r.last;
            }
            panel.frame = panel.frame with { height = entryY + Math.Max(shown, 1) * entryPitch + 8 };
        }, screen);
    }

    /// <summary>First and last place (from 1) of a table of the division whose band shows the colour, or null when none does.</summary>
    private static (int first, int last)? PlacesWith(int division, int count, Rgba colour)
    {
        int first = 0, last = 0;
        for (int i = 0; i < count; i++)
        {
            if (LeagueTable.ZoneColour(division, i, count) != colour) continue;
            if (first == 0) first = i + 1;
            last = i + 1;
        }
        return first == 0 ? null : (first, last);
    }
}
