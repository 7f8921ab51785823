using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The league table screen: a fixed header, the rows of the own division scrolling under it, and a key to the
/// zone markers beside them.
/// </summary>
public static class LeagueTableBuilder
{
    /// <summary>Rows for the largest division.</summary>
    public const int Rows = 24;
    private const float TableX = 40, TableWidth = 820, HeaderY = 80, HeaderHeight = 40;
    private const float ScrollY = HeaderY + HeaderHeight + 4;
    // The scroll bar runs in the gutter right of the rows.
    private const float RowWidth = TableWidth - 16;
    private const float RowGap = 2.5f, MinPitch = 35.5f, MaxPitch = 46f;
    private const float KeyX = TableX + TableWidth + 24, KeyWidth = Theme.CanvasWidth - KeyX - 40;

    private static readonly (Rgba colour, string title)[] Zones =
    [
        (LeagueTable.PromotionMarker, "Promotion"),
        (LeagueTable.FirstEuropeanMarker, "Champions League"),
        (LeagueTable.SecondEuropeanMarker, "Europa League"),
        (LeagueTable.RelegationMarker, "Relegation"),
    ];

    private sealed record Row(ImageView panel, ImageView marker, TextLabel[] labels);

    public static void Build(ScreenLayout layout, GameContext game, Screen screen)
    {
        var table = game.LeagueTable;
        // A wider window centres the table and its key; a taller one shows more rows.
        var header = Panel(screen, "league-header", new Rect(TableX, HeaderY, RowWidth, HeaderHeight), Theme.Bar, 8);
        header.anchors = Anchors.TopCentre;
        string[] captions = ["#", "Club", "P", "Pts"];
        for (int c = 0; c < captions.Length; c++)
        {
            var (x, width, align) = Column(c);
            Label(header, "league-header-" + c, new Rect(x, 0, width, HeaderHeight), captions[c], 15, Theme.TextMuted, align);
        }

        var scroll = screen.Add(new ScrollView("league-scroll", new Rect(TableX, ScrollY, TableWidth, Theme.ContentHeight - ScrollY - 12)) { anchors = new Anchors(0.5f, 0.5f, 0, 1) });
        table.content = scroll.content;
        var rows = new Row[Rows];
        for (int i = 0; i < Rows; i++) rows[i] = AddRow(scroll.content, i);
        table.views = [.. rows.Select(r => r.panel)];
        PlaceRows(rows, MinPitch);
        // The controller sizes the content to its division; the rows spread to fill it, never closer than the minimum.
        layout.Watch(() => (scroll.content.frame.height, table.clubsInLeague.Count), key =>
        {
            if (key.Count > 0) PlaceRows(rows, Math.Clamp(key.height / key.Count, MinPitch, MaxPitch));
        });

        // The table opens with the own club's row in view, as near the middle as the ends allow.
        layout.Watch(() => (screen.shown, scroll.frame.height), key =>
        {
            bool shown = key.shown;
            int own = table.MyClub is { } club ? table.clubsInLeague.IndexOf(club) : -1;
            if (!shown || own < 0 || own >= rows.Length) return;
            var row = rows[own].panel.frame;
            scroll.scrollOffset = row.y + row.height / 2 - scroll.frame.height / 2;
        });

        BuildKey(layout, game, screen, rows);
    }

    /// <summary>Left edge, width and alignment of column c: place, club, played, points.</summary>
    private static (float x, float width, TextAlign align) Column(int c) => c switch
    {
        0 => (16, 44, TextAlign.Center),
        1 => (76, RowWidth - 76 - 200, TextAlign.Left),
        2 => (RowWidth - 190, 70, TextAlign.Center),
        _ => (RowWidth - 110, 90, TextAlign.Center),
    };

    /// <summary>A row is its own background: the controller reads its labels and, after itself, the marker.</summary>
    private static Row AddRow(View content, int i)
    {
        var panel = Panel(content, "league-row-" + i, new Rect(0, 0, RowWidth, MinPitch - RowGap), Theme.Panel, 0);
        var labels = new TextLabel[4];
        for (int c = 0; c < labels.Length; c++)
        {
            var (x, width, align) = Column(c);
            labels[c] = Label(panel, "league-row-" + i + "-" + c, new Rect(x, 0, width, 0), "", 18, Theme.Text, align);
        }
        labels[1].minFontSize = 14;
        var marker = Panel(panel, "league-row-" + i + "-marker", new Rect(0, 0, 6, 0), Theme.TextMuted, 0);
        marker.Hide();
        return new Row(panel, marker, labels);
    }

    private static void PlaceRows(Row[] rows, float pitch)
    {
        float height = pitch - RowGap;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.panel.frame = row.panel.frame with { y = i * pitch, height = height };
            row.marker.frame = row.marker.frame with { height = height };
            foreach (var label in row.labels) label.frame = label.frame with { height = height };
        }
    }

    /// <summary>The division's name and what each marker colour in it means, read off the markers themselves.</summary>
    private static void BuildKey(ScreenLayout layout, GameContext game, Screen screen, Row[] rows)
    {
        var div = game.DivisionController;
        var panel = Panel(screen, "league-key", new Rect(KeyX, HeaderY, KeyWidth, 0), Theme.Panel, 16);
        panel.anchors = Anchors.TopCentre;
        Label(panel, "league-key-division-caption", new Rect(24, 20, KeyWidth - 48, 18), "DIVISION", 13, Theme.TextMuted);
        var division = Label(panel, "league-key-division", new Rect(24, 40, KeyWidth - 48, 36), "", 26, Theme.Text);
        division.minFontSize = 18;
        Label(panel, "league-key-own-caption", new Rect(24, 96, KeyWidth - 48, 18), "YOUR CLUB", 13, Theme.TextMuted);
        var own = Label(panel, "league-key-own", new Rect(24, 116, KeyWidth - 48, 32), "", 22, Theme.Text);
        Label(panel, "league-key-caption", new Rect(24, 172, KeyWidth - 48, 18), "KEY", 13, Theme.TextMuted);

        const float entryY = 200, entryPitch = 58;
        var entries = new (ImageView stripe, TextLabel title, TextLabel places)[Zones.Length];
        for (int z = 0; z < Zones.Length; z++)
        {
            float y = entryY + z * entryPitch;
            var stripe = Panel(panel, "league-key-stripe-" + z, new Rect(24, y + 4, 6, 40), Zones[z].colour, 3);
            var title = Label(panel, "league-key-title-" + z, new Rect(44, y, KeyWidth - 68, 26), Zones[z].title, 19, Theme.Text);
            var places = Label(panel, "league-key-places-" + z, new Rect(44, y + 26, KeyWidth - 68, 20), "", 15, Theme.TextMuted);
            entries[z] = (stripe, title, places);
        }

        layout.Watch(() => div.currentDivision, d => division.text = DivisionController.DivisionName(d) ?? "");
        var table = game.LeagueTable;
        layout.Watch(() => (table.MyClub is { } club ? table.clubsInLeague.IndexOf(club) : -1, table.MyClub?.points ?? 0, table.clubsInLeague.Count), key =>
            own.text = key.Item1 < 0 ? "" : PlaceText.Ordinal(key.Item1 + 1) + " of " + key.Count + " - " + key.Item2 + (key.Item2 == 1 ? " point" : " points"));
        // The markers follow the division and the number of clubs alone, so the key is redrawn only when those change.
        layout.Watch(() => (div.currentDivision, table.clubsInLeague.Count), _ =>
        {
            int shown = 0;
            for (int z = 0; z < Zones.Length; z++)
            {
                var (stripe, title, places) = entries[z];
                var range = PlacesWith(rows, Zones[z].colour);
                stripe.shown = title.shown = places.shown = range != null;
                if (range is not { } r) continue;
                float y = entryY + shown++ * entryPitch;
                stripe.frame = stripe.frame with { y = y + 4 };
                title.frame = title.frame with { y = y };
                places.frame = places.frame with { y = y + 26 };
                places.text = r.first == r.last ? "Place " + r.first : "Places " + r.first + " - " + r.last;
            }
            panel.frame = panel.frame with { height = entryY + Math.Max(shown, 1) * entryPitch + 8 };
        });
    }

    /// <summary>First and last place (from 1) whose marker shows the colour, or null when none does.</summary>
    private static (int first, int last)? PlacesWith(Row[] rows, Rgba colour)
    {
        int first = 0, last = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            if (!rows[i].panel.shown || !rows[i].marker.shown || rows[i].marker.color != colour) continue;
            if (first == 0) first = i + 1;
            last = i + 1;
        }
        return first == 0 ? null : (first, last);
    }
}
