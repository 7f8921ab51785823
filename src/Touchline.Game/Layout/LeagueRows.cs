using Touchline.Core;
using Touchline.League.Records;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The rows of a league table and their columns: place, club, played, wins, draws, losses, goals for and
/// against, goal difference, points and the form of the last five. A row is its own background; the table's
/// controller reads its first four labels (place, club, played, points) and, after itself, the zone band.
/// </summary>
public sealed class LeagueRows
{
    public const float RowGap = 2.5f, MinPitch = 35.5f, MaxPitch = 46f;
    public const float BandWidth = 8;
    private const float StatWidth = 46, BadgeSize = 28, BadgeStep = 31;

    /// <summary>Header captions in the order of the labels.</summary>
    public static readonly string[] Captions = ["#", "Club", "P", "Pts", "W", "D", "L", "GF", "GA", "GD"];

    /// <param name="move">An arrow right of the place: up or down on the last matchday.</param>
    public sealed record Row(ImageView panel, ImageView band, TextLabel[] labels, ImageView[] form, ImageView move);

    public const float MoveSize = 14;
    public static readonly Picture Up = new("arrow-up"), Down = new("arrow-down");
    private static readonly Rgba Rise = Rgba.FromBytes(80, 200, 110), Fall = Rgba.FromBytes(230, 80, 80);

    public readonly Row[] rows;
    public readonly float width;
    public float pitch { get; private set; } = MinPitch;

    public LeagueRows(View content, string name, int count, float width)
    {
        this.width = width;
        rows = new Row[count];
        for (int i = 0; i < count; i++) rows[i] = AddRow(content, name + "-row-" + i, width);
        Place(MinPitch);
    }

    /// <summary>Left edge, width and alignment of the label of index c.</summary>
    public static (float x, float width, TextAlign align) Column(int c, float width)
    {
        float stats = FormLeft(width) - 8 * StatWidth - 8;
        // Played comes first of the figures and points last, as tables are read.
        int slot = c switch { 2 => 0, 4 => 1, 5 => 2, 6 => 3, 7 => 4, 8 => 5, 9 => 6, 3 => 7, _ => -1 };
        return c switch
        {
            0 => (BandWidth + 6, 40, TextAlign.Center),
            // Room after the place for the arrow of the last matchday's move.
            1 => (BandWidth + 64, stats - BandWidth - 72, TextAlign.Left),
            _ => (stats + slot * StatWidth, StatWidth, TextAlign.Center),
        };
    }

    public static float FormLeft(float width) => width - 14 - ClubRecord.FormLength * BadgeStep;

    private static Row AddRow(View content, string name, float width)
    {
        var panel = Panel(content, name, new Rect(0, 0, width, MinPitch - RowGap), Theme.Panel, 0);
        var labels = new TextLabel[Captions.Length];
        for (int c = 0; c < labels.Length; c++)
        {
            var (x, w, align) = Column(c, width);
            labels[c] = Label(panel, name + "-" + c, new Rect(x, 0, w, 0), "", c == 1 ? 18 : 17, Theme.Text, align);
        }
        labels[1].minFontSize = 14;
        var band = Panel(panel, name + "-marker", new Rect(0, 0, BandWidth, 0), Theme.TextMuted, 0);
        band.Hide();
        var form = new ImageView[ClubRecord.FormLength];
        for (int k = 0; k < form.Length; k++)
        {
            form[k] = Picture(panel, name + "-form-" + k, new Rect(FormLeft(width) + k * BadgeStep, 0, BadgeSize, BadgeSize), "result-draw", Rgba.White);
            form[k].Hide();
        }
        var move = Picture(panel, name + "-move", new Rect(BandWidth + 44, 0, MoveSize, MoveSize), "arrow-up", Rise);
        move.Hide();
        return new Row(panel, band, labels, form, move);
    }

    /// <summary>Spreads the rows at the pitch, never closer than the minimum nor further than the maximum.</summary>
    public void Place(float wanted)
    {
        pitch = Math.Clamp(wanted, MinPitch, MaxPitch);
        float height = pitch - RowGap;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.panel.frame = row.panel.frame with { y = i * pitch, height = height };
            row.band.frame = row.band.frame with { height = height };
            foreach (var label in row.labels) label.frame = label.frame with { height = height };
            foreach (var badge in row.form) badge.frame = badge.frame with { y = (height - BadgeSize) / 2 };
            row.move.frame = row.move.frame with { y = (height - MoveSize) / 2 };
        }
    }

    /// <summary>The figures beyond place, club, played and points, and the form badges, from a club's record.</summary>
    public static void ShowRecord(Row row, ClubRecord record)
    {
        var labels = row.labels;
        labels[4].text = record.wins.ToString();
        labels[5].text = record.draws.ToString();
        labels[6].text = record.losses.ToString();
        labels[7].text = record.goalsFor.ToString();
        labels[8].text = record.goalsAgainst.ToString();
        labels[9].text = record.goalDifference > 0 ? "+" + record.goalDifference : record.goalDifference.ToString();
        // Newest at the right end, as form is read; a short season leaves the left slots empty.
        int missing = row.form.Length - record.form.Count;
        for (int k = 0; k < row.form.Length; k++)
        {
            var badge = row.form[k];
            badge.shown = k >= missing;
            if (badge.shown) badge.picture = FormPicture(record.form[row.form.Length - 1 - k]);
        }
    }

    /// <summary>Up in green or down in red for a club that moved on the last matchday; nothing for one that kept its place.</summary>
    public static void ShowMove(Row row, int places)
    {
        row.move.shown = places != 0;
        row.move.picture = places > 0 ? Up : Down;
        row.move.color = places > 0 ? Rise : Fall;
    }

    public static readonly Picture Win = new("result-win"), Draw = new("result-draw"), Loss = new("result-loss");

    public static Picture FormPicture(MatchResult result) => result switch
    {
        MatchResult.Win => Win,
        MatchResult.Draw => Draw,
        _ => Loss,
    };

    /// <summary>A whole row of another division: its place, name, no matches yet and the zone band.</summary>
    public static void ShowIdle(Row row, int place, Club club, Rgba? zone)
    {
        row.panel.Show();
        row.panel.color = place % 2 == 1 ? Theme.Panel : Theme.PanelAlt;
        var labels = row.labels;
        labels[0].text = place.ToString();
        labels[1].text = club.clubName ?? "";
        for (int c = 2; c < labels.Length; c++) labels[c].text = "0";
        foreach (var label in labels) label.color = Theme.Text;
        row.band.shown = zone != null;
        if (zone is { } z) row.band.color = z;
        foreach (var badge in row.form) badge.Hide();
        row.move.Hide();
    }
}
