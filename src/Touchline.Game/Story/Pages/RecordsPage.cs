/*
 * Shows the club's records in six fixed tiles and two ranked lists of ten players. The constructor
 * makes all the labels empty and keeps them in arrays, with BuildList filling the array it is
 * handed; Fill later only rewrites their text and colour. The figures come from AllTimeRecords,
 * worked out from the book and, for the two lists, the current squad as well. Nothing is kept
 * between fills except the labels, so Fill can be called again at any time after construction.
 */
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>The all-time records in tiles, and the all-time top scorers and appearances beside them.</summary>
public sealed class RecordsPage : IHistoryPage
{
    /// <summary>
    /// Both the number of lines built in each list and the number of players asked for, so the two
    /// stay equal.
    /// </summary>
    private const int Leaders = 10;
    private const float Gap = 14, ListsWidth = 520;

    private readonly ClubStory story;
    private readonly SquadManagement squad;
    private readonly (TextLabel title, TextLabel value, TextLabel detail)[] tiles = new (TextLabel, TextLabel, TextLabel)[6];
    private readonly (TextLabel name, TextLabel value)[] scorers = new (TextLabel, TextLabel)[Leaders];
    private readonly (TextLabel name, TextLabel value)[] appearances = new (TextLabel, TextLabel)[Leaders];

    public View Root { get; }

    public RecordsPage(ClubStory story, SquadManagement squad, View parent, Rect area)
    {
        this.story = story;
        this.squad = squad;
        Root = parent.Add(new View("history-records", area));
        // The lists take a fixed width and the tiles share the rest. In an area 1200 wide the
        // tiles get 1200 - 520 - 14 = 666, so each is (666 - 14) / 2 = 326 wide.
        float tilesWidth = area.width - ListsWidth - Gap;
        float tileWidth = (tilesWidth - Gap) / 2, tileHeight = (area.height - 2 * Gap) / 3;
        for (int i = 0; i < tiles.Length; i++)
        {
            // Two columns, filled row by row: i % 2 is the column and the whole-number i / 2 the
            // row, so tile 3 is the right one of the second row. Six tiles fill the three rows
            // that tileHeight allows for.
            var tile = Panel(Root, "history-record-" + i, new Rect(i % 2 * (tileWidth + Gap), i / 2 * (tileHeight + Gap), tileWidth, tileHeight), Theme.Panel, 12);
            var title = Label(tile, "history-record-" + i + "-title", new Rect(18, 10, tileWidth - 36, 20), "", 14, Theme.TextMuted);
            var value = Label(tile, "history-record-" + i + "-value", new Rect(18, 32, tileWidth - 36, 44), "", 34, Theme.Text);
            var detail = Label(tile, "history-record-" + i + "-detail", new Rect(18, 78, tileWidth - 36, tileHeight - 84), "", 15, Theme.TextMuted);
            detail.minFontSize = 12;
            tiles[i] = (title, value, detail);
        }
        float listWidth = (ListsWidth - Gap) / 2;
        BuildList(Root, "history-scorers", new Rect(tilesWidth + Gap, 0, listWidth, area.height), "ALL-TIME TOP SCORERS", scorers);
        BuildList(Root, "history-appearances", new Rect(tilesWidth + 2 * Gap + listWidth, 0, listWidth, area.height), "MOST APPEARANCES", appearances);
    }

    /// <summary>
    /// Writes its labels into the caller's array, whose length also sets how many lines share the
    /// height.
    /// </summary>
    private static void BuildList(View parent, string name, Rect frame, string caption, (TextLabel, TextLabel)[] lines)
    {
        var panel = Panel(parent, name, frame, Theme.Panel, 12);
        Label(panel, name + "-caption", new Rect(16, 10, frame.width - 32, 20), caption, 14, Theme.TextMuted);
        // The lines start at 38 and share the height less 44, so the last one ends 6 above the
        // panel's lower edge.
        float pitch = (frame.height - 44) / lines.Length;
        for (int i = 0; i < lines.Length; i++)
        {
            var nameLabel = Label(panel, name + "-" + i + "-name", new Rect(16, 38 + i * pitch, frame.width - 70, pitch), "", 15, Theme.Text);
            nameLabel.minFontSize = 11;
            var value = Label(panel, name + "-" + i + "-value", new Rect(frame.width - 56, 38 + i * pitch, 40, pitch), "", 15, Theme.Text, TextAlign.Right);
            lines[i] = (nameLabel, value);
        }
    }

    public void Fill()
    {
        var book = story.Book;
        var lines = AllTimeRecords.Lines(book);
        // Stops at the shorter of the two, so neither a short nor a long set of records runs past
        // an index.
        for (int i = 0; i < tiles.Length && i < lines.Count; i++)
        {
            tiles[i].title.text = lines[i].title.ToUpperInvariant();
            tiles[i].value.text = lines[i].value;
            tiles[i].detail.text = lines[i].detail;
        }
        var players = squad.players;
        FillList(scorers, AllTimeRecords.Leaders(book, players, byGoals: true, Leaders));
        FillList(appearances, AllTimeRecords.Leaders(book, players, byGoals: false, Leaders));
    }

    /// <summary>
    /// Rewrites every line, blanking those beyond the last leader, so no name stays from an earlier
    /// fill. The rank is the position in the list as given, so players level on the figure still
    /// get different numbers.
    /// </summary>
    private static void FillList((TextLabel name, TextLabel value)[] lines, List<(PlayerCareer career, int value)> leaders)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            bool shown = i < leaders.Count;
            lines[i].name.text = shown ? (i + 1) + ". " + leaders[i].career.name : i == 0 ? "No player yet" : "";
            lines[i].name.color = shown && leaders[i].career.AtClub ? Theme.Text : Theme.TextMuted;
            lines[i].value.text = shown ? leaders[i].value.ToString() : "";
        }
    }
}
