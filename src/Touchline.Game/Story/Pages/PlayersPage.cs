/*
 * Builds the Players tab once and refills it from the club's book on demand. The constructor lays
 * out a count label, the sort buttons, a header and a VirtualList whose rows are reused while
 * scrolling. Fill takes a snapshot of the careers into entries, sorts it by Sort and tells the
 * list the new length; the list then calls FillRow for the rows in view, then and on later
 * scrolling. FillRow reads that snapshot and not the book, so changes show only after the next
 * Fill.
 */
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>Every player the club has had, sortable by goals, games or seasons at the club, with how he came and went.</summary>
public sealed class PlayersPage : IHistoryPage
{
    private const float BarHeight = 40, HeaderHeight = 34, Pitch = 38;

    /// <summary>
    /// The order of the columns is the order of the labels FillRow writes by index, so a column
    /// moved here must be moved there too.
    /// </summary>
    private static readonly Columns Table = new(
    [
        ("Player", 300, TextAlign.Left), ("Pos", 70, TextAlign.Center), ("Joined", 230, TextAlign.Left), ("Left", 250, TextAlign.Left),
        ("Seasons", 100, TextAlign.Center), ("Games", 100, TextAlign.Center), ("Goals", 100, TextAlign.Center),
    ]);

    private static readonly (PlayerSort sort, string caption)[] Sorts = [(PlayerSort.Goals, "Goals"), (PlayerSort.Games, "Games"), (PlayerSort.Seasons, "Seasons")];

    /// <summary>One player's line, with the numbers of the season under way counted in.</summary>
    public readonly record struct Entry(PlayerCareer career, int seasons, int games, int goals);

    private readonly ClubStory story;
    private readonly SquadManagement squad;
    private readonly GameInitalization club;
    private readonly VirtualList<TextLabel[]> list;
    private readonly ButtonView[] sortButtons = new ButtonView[Sorts.Length];
    private readonly TextLabel count;
    /// <summary>
    /// Replaced whole by each Fill, and the same length as the list's count once Fill returns;
    /// FillRow indexes it without a check on the strength of that.
    /// </summary>
    private Entry[] entries = [];

    public View Root { get; }

    public PlayerSort Sort { get; private set; } = PlayerSort.Goals;

    public IReadOnlyList<Entry> Entries => entries;

    public PlayersPage(ScreenLayout layout, ClubStory story, SquadManagement squad, GameInitalization club, View parent, Rect area)
    {
        this.story = story;
        this.squad = squad;
        this.club = club;
        Root = parent.Add(new View("history-players", area));
        count = Label(Root, "history-players-count", new Rect(0, 0, 500, BarHeight - 8), "", 16, Theme.TextMuted);
        // The 3 is the number of entries in Sorts written out: the caption ends 10 to the left of
        // the first button, and a further sort needs it moved.
        Label(Root, "history-players-sort-caption", new Rect(area.width - 3 * 130 - 110, 0, 100, BarHeight - 8), "Sort by", 15, Theme.TextMuted, TextAlign.Right);
        for (int i = 0; i < Sorts.Length; i++)
        {
            // Copied inside the loop so that each handler keeps its own sort. A handler that
            // captured i would see its value after the loop, which is past the end of Sorts.
            var sort = Sorts[i].sort;
            var button = Button(Root, "history-sort-" + Sorts[i].caption.ToLowerInvariant(), new Rect(area.width - (Sorts.Length - i) * 130, 0, 120, BarHeight - 8), Sorts[i].caption, Theme.PanelRaised, 16);
            button.AddClickHandler(() => SortBy(sort));
            layout.AddColouredButton(button);
            sortButtons[i] = button;
        }
        float top = BarHeight;
        var header = Panel(Root, "history-players-header", new Rect(0, top, area.width - 16, HeaderHeight), Theme.Bar, 8);
        Table.AddHeader(header, "history-players-caption", HeaderHeight);
        list = new VirtualList<TextLabel[]>(layout, Root, "history-players-list", new Rect(0, top + HeaderHeight + 4, area.width, area.height - top - HeaderHeight - 4), Pitch,
            row => Table.AddLabels(Panel(row, row.name + "-panel", new Rect(0, 0, row.frame.width, row.frame.height), Theme.Panel, 6), row.frame.height), FillRow, Root);
    }

    /// <summary>
    /// Runs a full Fill, even for the sort already chosen, so the list also goes back to the top.
    /// </summary>
    public void SortBy(PlayerSort sort)
    {
        Sort = sort;
        Fill();
    }

    public void Fill()
    {
        var book = story.Book;
        var players = squad.players;
        entries = new Entry[book.players.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            var career = book.players[i];
            entries[i] = new Entry(career, AllTimeRecords.Seasons(career, players), AllTimeRecords.Games(career, players), AllTimeRecords.Goals(career, players));
        }
        var sort = Sort;
        // Highest figure first, since b is compared with a. Ties go to the earlier joined season,
        // then to the name by character code: of two players on 12 goals, one who joined in season
        // 3 stands above one from season 5. Array.Sort doesn't keep equal items in order, so the
        // tie-breaks are what hold the order steady between fills.
        Array.Sort(entries, (a, b) =>
        {
            int by = sort switch
            {
                PlayerSort.Games => b.games.CompareTo(a.games),
                PlayerSort.Seasons => b.seasons.CompareTo(a.seasons),
                _ => b.goals.CompareTo(a.goals),
            };
            return by != 0 ? by : a.career.joinedSeason != b.career.joinedSeason ? a.career.joinedSeason.CompareTo(b.career.joinedSeason) : string.CompareOrdinal(a.career.name, b.career.name);
        });
        count.text = entries.Length == 1 ? "1 player at the club so far" : entries.Length + " players at the club so far";
        var accent = club.clubColor;
        for (int i = 0; i < Sorts.Length; i++) sortButtons[i].color = Sorts[i].sort == sort ? accent : Theme.PanelRaised;
        // Comes after the array is filled and sorted, because SetCount calls FillRow at once for
        // the rows in view.
        list.SetCount(entries.Length, toTop: true);
    }

    /// <summary>
    /// The labels have shown other players before, so each text and the name's colour are set on
    /// every call, whichever case applies.
    /// </summary>
    private void FillRow(TextLabel[] labels, int i)
    {
        var e = entries[i];
        var career = e.career;
        labels[0].text = career.name;
        labels[0].color = career.AtClub ? Theme.Text : Theme.TextMuted;
        labels[1].text = career.position;
        labels[2].text = "Season " + career.joinedSeason + ", " + Joined(career.joined);
        labels[3].text = career.AtClub ? "At the club" : "Season " + career.leftSeason + ", " + Left(career.left);
        labels[4].text = e.seasons.ToString();
        labels[5].text = e.games.ToString();
        labels[6].text = e.goals.ToString();
    }

    private static string Joined(JoinKind how) => how switch
    {
        JoinKind.Bought => "bought",
        JoinKind.Academy => "from the academy",
        _ => "founding squad",
    };

    /// <summary>
    /// Asked only for players no longer at the club, so LeaveKind.Stayed doesn't reach the last
    /// arm.
    /// </summary>
    private static string Left(LeaveKind how) => how switch
    {
        LeaveKind.Sold => "sold",
        LeaveKind.Retired => "retired",
        _ => "left",
    };
}
