/*
 * Tests the tabs, sorting and rows of the history screen on a club twelve seasons in.
 * TwelveSeasons plays those seasons once and leaves the screen open, and the tests share that one
 * game, so the chosen tab, sort button and scroll position carry over from one test to the next.
 * Each test therefore opens the tab it needs, and resets the scroll where it matters. After a
 * click or a scroll a frame must run before the views are read; Press does both for buttons, while
 * ShownRows and Column read the list as it appears.
 */
using Touchline.Composition.Scenes;
using Touchline.Platform.Ui;
using Touchline.Story;

namespace Touchline.Tests.Story.Pages;

/// <summary>A club twelve seasons in, its history screen open.</summary>
public sealed class TwelveSeasons : IDisposable
{
    public readonly TestGame test = new();

    public TwelveSeasons()
    {
        StoryScenes.PlaySeasons(test.game, StoryScenes.DefaultSeasons);
        test.game.Navigation.Back();
        test.game.Navigation.EnterHistory();
        test.game.Frame();
    }

    public void Dispose() => test.Dispose();
}

public sealed class HistoryScreenTests(TwelveSeasons club) : IClassFixture<TwelveSeasons>
{
    private static readonly string[] Pages = ["history-seasons", "history-charts", "history-records", "history-players", "history-this-season"];

    private void Press(string name)
    {
        // The page is read right after this, so the frame has to run first to bring the views up
        // to date with the click.
        club.test.Named<ButtonView>(name).Click();
        club.test.game.Frame();
    }

    [Fact]
    public void EachTabShowsItsPageAloneAndAKeyFromOneToFivePressesIt()
    {
        var keys = club.test.game.layout.keyButtons;
        for (int i = 0; i < Pages.Length; i++)
        {
            // Adding i to '1' gives the keys '1' to '5' for the five pages. Single also fails if a
            // key is missing from the tabs or given to two of them.
            var (key, tab) = keys.Single(k => k.button.name.StartsWith("history-tab-") && k.key == (char)('1' + i));
            tab.Click();
            club.test.game.Frame();
            // Filtering all the page names, not just looking at the expected one, also catches a
            // page left open behind the new one.
            Assert.Equal([Pages[i]], Pages.Where(p => club.test.Named<View>(p).shown));
            Assert.Equal(club.test.game.GameInitalization.clubColor, tab.color);
        }
    }

    /// <summary>
    /// The column is the index of the row's panel that shows the number sorted by.
    /// </summary>
    [Theory]
    [InlineData("history-sort-seasons", 4)]
    [InlineData("history-sort-games", 5)]
    [InlineData("history-sort-goals", 6)]
    public void ThePlayersSortByTheChosenNumberHighestFirst(string button, int column)
    {
        Press("history-tab-players");
        Press(button);
        // The order of the child views need not be the order on screen, so hidden rows are dropped
        // and the rest sorted by their vertical position.
        var rows = club.test.Named<ScrollView>("history-players-list").content.children.Where(r => r.shown).OrderBy(r => r.frame.y).ToList();
        var values = rows.Select(r => int.Parse(club.test.Named<TextLabel>(r.name + "-panel-" + column).text)).ToList();

        // An empty or nearly empty list would pass the order check below without proving anything.
        Assert.True(values.Count > 5);
        // Equal neighbours pass, since this only asks that no value is higher than the one above
        // it. The order among equals has its own test.
        Assert.Equal(values.OrderByDescending(v => v), values);
        Assert.Equal(club.test.game.Story.Book.players.Count + " players at the club so far", club.test.Named<TextLabel>("history-players-count").text);
        Assert.Equal(club.test.game.GameInitalization.clubColor, club.test.Named<ButtonView>(button).color);
    }

    [Fact]
    public void TheSeasonsListShowsTheNewestFirstAndTheFirstSeasonAtItsEnd()
    {
        Press("history-tab-seasons");
        var scroll = club.test.Named<ScrollView>("history-seasons-list");
        Assert.Equal("12", club.test.Named<TextLabel>("history-seasons-list-row-0-panel-0").text);

        // Row views are reused for what is in view, so the last season can be read only after
        // scrolling down and running a frame.
        scroll.scrollOffset = scroll.MaxOffset;
        club.test.game.Frame();

        var shown = scroll.content.children.Where(r => r.shown).OrderBy(r => r.frame.y).Last();
        Assert.Equal("1", shown.Find<TextLabel>()[0].text);
        // Only the rows the window can hold are views.
        Assert.True(scroll.content.children.Count < StoryScenes.DefaultSeasons);
    }

    private List<ViewObject> ShownRows(string list) =>
        [.. club.test.Named<ScrollView>(list).content.children.OfType<ViewObject>().Where(r => r.shown).OrderBy(r => r.frame.y)];

    /// <summary>
    /// Cell labels are found by name, built from the row's own name and the column index.
    /// </summary>
    private string Column(ViewObject row, int c) => club.test.Named<TextLabel>(row.name + "-panel-" + c).text;

    [Theory]
    [InlineData("history-sort-goals")]
    [InlineData("history-sort-games")]
    [InlineData("history-sort-seasons")]
    public void EqualPlayersGoToTheEarlierJoinerThenByNameFromTheTopOfTheListToItsEnd(string button)
    {
        Press("history-tab-players");
        Press(button);
        var squad = club.test.game.SquadManagement.players;
        // The goals button takes the default arm.
        Func<PlayerCareer, int> by = button switch
        {
            "history-sort-games" => c => AllTimeRecords.Games(c, squad),
            "history-sort-seasons" => c => AllTimeRecords.Seasons(c, squad),
            _ => c => AllTimeRecords.Goals(c, squad),
        };
        // With equal numbers, a joiner of season 1 comes before one of season 3, and within one
        // season Ada comes before Bea. The ordinal comparison keeps this independent of the
        // machine's language. Each row is compared by name and by the part of its third column
        // before the comma, the season he joined.
        var expected = club.test.game.Story.Book.players.OrderByDescending(by).ThenBy(c => c.joinedSeason).ThenBy(c => c.name, StringComparer.Ordinal)
            .Select(c => (c.name, "Season " + c.joinedSeason)).ToList();
        (string, string) Line(ViewObject row) => (Column(row, 0), Column(row, 2).Split(',')[0]);

        // Only as many expected players are taken as there are rows in view.
        var top = ShownRows("history-players-list");
        Assert.Equal(expected.Take(top.Count), top.Select(Line));

        var scroll = club.test.Named<ScrollView>("history-players-list");
        scroll.scrollOffset = scroll.MaxOffset;
        club.test.game.Frame();
        Assert.Equal(expected[^1], Line(ShownRows("history-players-list")[^1]));
        // The next test gets the same screen, so the list is put back to its top.
        scroll.scrollOffset = 0;
        club.test.game.Frame();
    }

    [Fact]
    public void EachSeasonsRowShowsItsDivisionPlaceRecordAndTopScorer()
    {
        Press("history-tab-seasons");
        var scroll = club.test.Named<ScrollView>("history-seasons-list");
        // Another test may have left this list at its end, and the loop below counts from the
        // newest season.
        scroll.scrollOffset = 0;
        club.test.game.Frame();
        var seasons = club.test.game.Story.Book.seasons;

        var rows = ShownRows("history-seasons-list");
        Assert.True(rows.Count > 5);
        for (int k = 0; k < rows.Count; k++)
        {
            // The book runs from oldest to newest and the screen the other way: with 12 seasons,
            // row 0 is index 11.
            var s = seasons[seasons.Count - 1 - k];
            // Columns 6 and 7 are not compared. A season without a scorer must show a dash in the
            // last one.
            Assert.Equal(
                [s.season.ToString(), Touchline.League.DivisionController.DivisionName(s.division), Touchline.Season.PlaceText.Ordinal(s.place), s.points.ToString(),
                    $"{s.wins}-{s.draws}-{s.losses}", $"{s.goalsFor}-{s.goalsAgainst}", s.topScorerGoals > 0 ? $"{s.topScorer} ({s.topScorerGoals})" : "-"],
                new[] { 0, 1, 2, 3, 4, 5, 8 }.Select(c => Column(rows[k], c)));
        }
    }
}
