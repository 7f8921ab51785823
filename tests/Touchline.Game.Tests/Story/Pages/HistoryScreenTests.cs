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
        club.test.Named<ButtonView>(name).Click();
        club.test.game.Frame();
    }

    [Fact]
    public void EachTabShowsItsPageAloneAndAKeyFromOneToFivePressesIt()
    {
        var keys = club.test.game.layout.keyButtons;
        for (int i = 0; i < Pages.Length; i++)
        {
            var (key, tab) = keys.Single(k => k.button.name.StartsWith("history-tab-") && k.key == (char)('1' + i));
            tab.Click();
            club.test.game.Frame();
            Assert.Equal([Pages[i]], Pages.Where(p => club.test.Named<View>(p).shown));
            Assert.Equal(club.test.game.GameInitalization.clubColor, tab.color);
        }
    }

    [Theory]
    [InlineData("history-sort-seasons", 4)]
    [InlineData("history-sort-games", 5)]
    [InlineData("history-sort-goals", 6)]
    public void ThePlayersSortByTheChosenNumberHighestFirst(string button, int column)
    {
        Press("history-tab-players");
        Press(button);
        var rows = club.test.Named<ScrollView>("history-players-list").content.children.Where(r => r.shown).OrderBy(r => r.frame.y).ToList();
        var values = rows.Select(r => int.Parse(club.test.Named<TextLabel>(r.name + "-panel-" + column).text)).ToList();

        Assert.True(values.Count > 5);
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

        scroll.scrollOffset = scroll.MaxOffset;
        club.test.game.Frame();

        var shown = scroll.content.children.Where(r => r.shown).OrderBy(r => r.frame.y).Last();
        Assert.Equal("1", shown.Find<TextLabel>()[0].text);
        // Only the rows the window can hold are views.
        Assert.True(scroll.content.children.Count < StoryScenes.DefaultSeasons);
    }
}
