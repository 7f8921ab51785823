/*
 * Shows the running season as a list of matches on the left and a chart of league places on the
 * right. The constructor builds both empty; Fill gives the list its length, picks the size of the
 * league and has SeasonPlacesChart draw the standings. The VirtualList calls FillRow for each row
 * in view, during Fill and again on scrolling, and FillRow reads the season's log directly.
 * Scorers turns a match's goals into the text of the last column.
 */
using System.Text;
using Touchline.Layout;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Story.Charts;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>Every match of the season so far, newest first, and the league place after every matchday.</summary>
public sealed class ThisSeasonPage : IHistoryPage
{
    private const float HeaderHeight = 34, Pitch = 38, Gap = 16, ChartWidth = 430;

    /// <summary>
    /// FillRow addresses the labels by position, so this order and its indices must change
    /// together.
    /// </summary>
    private static readonly Columns Table = new(
    [
        ("Day", 50, TextAlign.Center), ("Competition", 186, TextAlign.Left), ("Opponent", 206, TextAlign.Left), ("Score", 96, TextAlign.Center),
        ("Scorers", 206, TextAlign.Left),
    ]);

    private static readonly Rgba Win = Rgba.FromBytes(96, 210, 120), Loss = Rgba.FromBytes(240, 110, 110);

    private readonly ClubStory story;
    private readonly LeagueTable table;
    private readonly DivisionController divisions;
    private readonly GameInitalization club;
    private readonly VirtualList<TextLabel[]> list;
    private readonly TextLabel empty;

    public View Root { get; }

    public ChartPanel Places { get; }

    public ThisSeasonPage(ScreenLayout layout, ClubStory story, LeagueTable table, DivisionController divisions, GameInitalization club, View parent, Rect area)
    {
        this.story = story;
        this.table = table;
        this.divisions = divisions;
        this.club = club;
        Root = parent.Add(new View("history-this-season", area));
        // The chart box has a fixed width and the list takes what is left: an area 1200 wide gives
        // the list 754 and puts the box at 770.
        float listWidth = area.width - ChartWidth - Gap;
        var header = Panel(Root, "history-matches-header", new Rect(0, 0, listWidth - 16, HeaderHeight), Theme.Bar, 8);
        Table.AddHeader(header, "history-matches-caption", HeaderHeight);
        list = new VirtualList<TextLabel[]>(layout, Root, "history-matches-list", new Rect(0, HeaderHeight + 4, listWidth, area.height - HeaderHeight - 4), Pitch,
            row => Table.AddLabels(Panel(row, row.name + "-panel", new Rect(0, 0, row.frame.width, row.frame.height), Theme.Panel, 6), row.frame.height, 15), FillRow, Root);
        empty = Label(Root, "history-matches-empty", new Rect(0, 100, listWidth, 40), "No match played this season yet", 20, Theme.TextMuted, TextAlign.Center);
        var box = Panel(Root, "history-places-box", new Rect(listWidth + Gap, 0, ChartWidth, area.height), Theme.Panel, 12);
        Places = new ChartPanel(box, "history-places-chart", new Rect(12, 8, ChartWidth - 24, area.height - 12), "LEAGUE PLACE BY MATCHDAY", "Matchday", left: 44);
    }

    public void Fill()
    {
        var season = story.Season;
        list.SetCount(season.matches.Count);
        empty.shown = season.matches.Count == 0;
        int size = table.clubsInLeague.Count;
        // A table with fewer than two clubs can't give the chart its scale, so the size comes from
        // the division instead: its listed clubs plus one. A list of 19 gives 20, and no list at
        // all gives 1.
        if (size < 2) size = (divisions.DivisionClubs(divisions.currentDivision)?.Count ?? 0) + 1;
        SeasonPlacesChart.Fill(Places, season.standings, divisions.currentDivision, size, club.clubColor);
    }

    private void FillRow(TextLabel[] labels, int i)
    {
        var matches = story.Season.matches;
        // A new season's empty log may come before the list hears of it; the row is refilled right after.
        if (i >= matches.Count) return;
        // Matches are stored in the order played, so the index is turned round: with 8 matches,
        // row 0 shows index 7.
        var m = matches[matches.Count - 1 - i];
        labels[0].text = m.day.ToString();
        labels[1].text = m.competition;
        // Only the first character of the venue is shown, and the length check keeps an empty
        // venue from failing on the index.
        labels[2].text = m.opponent + (m.venue.Length > 0 ? " (" + m.venue[0] + ")" : "");
        labels[3].text = m.Score;
        // The last arm also resets the colour when a reused row held a win or a loss before.
        labels[3].color = m.Result switch { 'W' => Win, 'L' => Loss, _ => Theme.Text };
        labels[4].text = Scorers(m);
    }

    /// <summary>"Król 12' 77', Haugen 40'": each scorer once, with the minutes of his goals.</summary>
    public static string Scorers(MatchRecord match)
    {
        if (match.scorers.Count == 0) return "-";
        var text = new StringBuilder();
        var done = new HashSet<string>();
        foreach (var goal in match.scorers)
        {
            // Add returns false for a name already written, so a second goal is skipped here; the
            // inner loop has already added its minute. For Król 12, Haugen 40, Król 77 the first
            // pass writes both of Król's minutes, the second writes Haugen, and the third does
            // nothing.
            if (!done.Add(goal.scorer)) continue;
            if (text.Length > 0) text.Append(", ");
            text.Append(goal.scorer);
            foreach (var other in match.scorers)
            {
                if (other.scorer == goal.scorer) text.Append(' ').Append(other.minute).Append('\'');
            }
        }
        return text.ToString();
    }
}
