/*
 * Lists the finished seasons in a scrolling table whose few rows are reused. MakeRow builds the
 * views of a row once, and FillRow writes a season into them whenever the VirtualList brings an
 * entry into view. Fill only passes on the number of seasons and shows or hides the empty note,
 * since FillRow reads the book afresh on each call. The book keeps its oldest season first, so
 * FillRow turns the index round.
 */
using Touchline.Core;
using Touchline.Layout;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>The table of finished seasons, newest first: the division as a coloured band, the trophies as icons.</summary>
public sealed class SeasonsPage : IHistoryPage
{
    private const float HeaderHeight = 34, Pitch = 38, IconSize = 22;

    /// <summary>
    /// Must stay declared above TrophiesX: static fields are set in the order they are written, and
    /// TrophiesX reads this one. FillRow writes the labels by index in this same order.
    /// </summary>
    private static readonly Columns Table = new(
    [
        ("Season", 64, TextAlign.Center), ("Division", 172, TextAlign.Left), ("Place", 62, TextAlign.Center), ("Pts", 52, TextAlign.Center),
        ("W-D-L", 92, TextAlign.Center), ("Goals", 76, TextAlign.Center), ("FA Cup", 112, TextAlign.Left), ("Europe", 140, TextAlign.Left),
        ("Top scorer", 166, TextAlign.Left), ("Budget", 126, TextAlign.Right),
    ]);
    // The trophies follow the last column.
    private static readonly float TrophiesX = Table.X(Table.Count) + 6;

    /// <summary>
    /// The views of one reusable row, not of one season: the same Row holds different seasons as
    /// the list scrolls.
    /// </summary>
    internal sealed record Row(ImageView stripe, TextLabel[] labels, ImageView[] icons);

    private readonly ClubStory story;
    private readonly VirtualList<Row> list;
    private readonly TextLabel empty;

    public View Root { get; }

    public SeasonsPage(ScreenLayout layout, ClubStory story, View parent, Rect area)
    {
        this.story = story;
        Root = parent.Add(new View("history-seasons", area));
        var header = Panel(Root, "history-seasons-header", new Rect(0, 0, area.width - 16, HeaderHeight), Theme.Bar, 8);
        Table.AddHeader(header, "history-seasons-caption", HeaderHeight);
        Label(header, "history-seasons-caption-trophies", new Rect(TrophiesX, 0, area.width - 16 - TrophiesX, HeaderHeight), "Honours", 14, Theme.TextMuted);
        list = new VirtualList<Row>(layout, Root, "history-seasons-list", new Rect(0, HeaderHeight + 4, area.width, area.height - HeaderHeight - 4), Pitch,
            MakeRow, FillRow, Root);
        empty = Label(Root, "history-seasons-empty", new Rect(0, 120, area.width, 40), "No season finished yet: its row is written at the season end. Its matches so far are under This season.", 20, Theme.TextMuted, TextAlign.Center);
    }

    internal VirtualList<Row> List => list;

    /// <summary>
    /// Keeps the scroll position, unlike the Players tab, so a refill doesn't throw the reader back
    /// to the newest season.
    /// </summary>
    public void Fill()
    {
        list.SetCount(story.Book.seasons.Count);
        empty.shown = story.Book.seasons.Count == 0;
    }

    private static Row MakeRow(ViewObject row)
    {
        var panel = Panel(row, row.name + "-panel", new Rect(0, 0, row.frame.width, row.frame.height), Theme.Panel, 6);
        var stripe = Panel(panel, row.name + "-stripe", new Rect(0, 0, 6, row.frame.height), Theme.TextMuted, 3);
        var labels = Table.AddLabels(panel, row.frame.height);
        // Four are enough: title, cup, Europe and one arrow, as a season can't be both promoted
        // and relegated. The picture and colour given here are replaced before FillRow shows an
        // icon.
        var icons = new ImageView[4];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = Picture(panel, row.name + "-icon-" + i, new Rect(TrophiesX + i * (IconSize + 6), (row.frame.height - IconSize) / 2, IconSize, IconSize), "star", Theme.Gold);
        return new Row(stripe, labels, icons);
    }

    /// <summary>Entry 0 is the newest season.</summary>
    private void FillRow(Row row, int entry)
    {
        var seasons = story.Book.seasons;
        // The list may scroll on a frame before it hears of a shorter book; such a row is refilled right after.
        if (entry >= seasons.Count) return;
        // With 5 seasons, entry 0 reads index 4, the newest, and entry 4 reads index 0.
        var s = seasons[seasons.Count - 1 - entry];
        var colour = StoryColors.Division(s.division);
        row.stripe.color = colour;
        var l = row.labels;
        l[0].text = s.season.ToString();
        l[1].text = DivisionController.DivisionName(s.division) ?? "";
        l[1].color = colour;
        // A place below 1 counts as no place and shows a dash.
        l[2].text = s.place >= 1 ? PlaceText.Ordinal(s.place) : "-";
        l[3].text = s.points.ToString();
        l[4].text = s.wins + "-" + s.draws + "-" + s.losses;
        l[5].text = s.goalsFor + "-" + s.goalsAgainst;
        l[6].text = s.cup;
        // Both colours are set each time, here and for Europe, because the row may have held a
        // winning season before.
        l[6].color = s.CupWon ? Theme.Gold : Theme.Text;
        l[7].text = s.europe.Length > 0 ? s.europe : "-";
        l[7].color = s.EuropeWon ? Theme.Gold : Theme.Text;
        l[8].text = s.topScorerGoals > 0 ? s.topScorer + " (" + s.topScorerGoals + ")" : "-";
        l[9].text = MoneyText.Amount(s.budget);
        // Counts the icons used so far, so they sit side by side with no gaps. A cup win with
        // promotion but no title puts the trophy in slot 0 and the arrow in slot 1; the loop below
        // then hides slots 2 and 3, which may still show another season's honours.
        int shown = 0;
        if (s.Title) Icon(row, shown++, Star, StoryColors.Title);
        if (s.CupWon) Icon(row, shown++, Trophy, StoryColors.Cup);
        if (s.EuropeWon) Icon(row, shown++, Trophy, StoryColors.Europe);
        if (s.Promoted) Icon(row, shown++, Up, StoryColors.Promotion);
        else if (s.Relegated) Icon(row, shown++, Down, StoryColors.Relegation);
        for (int i = shown; i < row.icons.Length; i++) row.icons[i].Hide();
    }

    /// <summary>
    /// The domestic cup and Europe share the trophy picture, and only the colour tells them apart.
    /// </summary>
    public static readonly Picture Star = new("star"), Trophy = new("trophy"), Up = new("arrow-up"), Down = new("arrow-down");

    /// <summary>
    /// Show is needed as well as the picture and colour, since an earlier season may have left this
    /// slot hidden.
    /// </summary>
    private static void Icon(Row row, int i, Picture picture, Rgba colour)
    {
        var icon = row.icons[i];
        icon.picture = picture;
        icon.color = colour;
        icon.Show();
    }
}
