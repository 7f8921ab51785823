/*
 * Tests the club's news feed on real games, driven by button clicks and, where whole seasons are
 * needed, by a scripted player. Messages carry a kind, a link, a season and a day; the inbox
 * screen lists them, and the main menu tile counts the unread ones. Every test founds its own game
 * and disposes it at the end, so no news leaks between tests. After a click on the tile or on a
 * row's link, game.Frame() is called before the views are read.
 */
using Touchline.Composition;
using Touchline.Core;
using Touchline.News;
using Touchline.Platform.Ui;

namespace Touchline.Tests.News;

public sealed class NewsTests
{
    /// <summary>
    /// The name must belong to a ButtonView in the layout: another kind of view fails at the cast,
    /// and a missing name gives a null that fails at the following Click().
    /// </summary>
    private static ButtonView Find(GameContext game, string name) => (ButtonView)game.layout.root.FindNamed(name)!;

    private static void Rate(GameContext game, int rating)
    {
        foreach (var player in game.SquadManagement.players) player.playerRating = rating;
    }

    /// <summary>
    /// A season of a club strong or weak enough for its end to bring what is looked for, with a facility built,
    /// a player bought and one sold in the window: each kind of message comes, the season end's exactly once.
    /// </summary>
    [Theory]
    [InlineData(4, 99, new[] { NewsKind.Title, NewsKind.Promotion })]
    [InlineData(3, 1, new[] { NewsKind.Relegation })]
    [InlineData(1, 99, new[] { NewsKind.Title, NewsKind.Qualification })]
    public void A_season_tells_each_thing_that_happened_with_its_link(int division, int rating, NewsKind[] seasonEnd)
    {
        using var test = TestGame.InDivision(division);
        var game = test.Found(budget: 1f).game;
        game.UpgradeManager.upgradeViews[0].Find<ButtonView>()[0].Click();
        game.Ads.reward.Click();
        game.Notices.Dismiss();
        var players = game.SquadManagement.players;
        // A null from Sell means that nothing forbids the sale, so this takes the first slot that
        // may be sold. If no slot could be, FindIndex would give -1 and the next line would throw.
        int sold = Array.FindIndex(players, p => Touchline.Feedback.ActionRefusals.Sell(game.SquadManagement, game.TimeController, game.ClubDifficulty.SaleMinimums, Array.IndexOf(players, p)) == null);
        // Read before the sale, because a sale empties the slot.
        string position = players[sold].playerPosition!;
        game.SquadManagement.playerViews[sold].Buttons()[0].Click();
        // Buying in the sold player's position puts the squad back to the mix of positions it had.
        int bought = Array.FindIndex(game.TransfermarketController.buyables, p => p.playerPosition == position);
        game.TransfermarketController.buyableViews[bought].Buttons()[0].Click();
        // Comes after the purchase so that the new player gets the rating too. A squad of 99s is
        // to win its division and a squad of 1s to go down.
        Rate(game, rating);

        new ScriptedPlayer(game).PlaySeason();

        var messages = game.News.Messages;
        (NewsKind kind, NewsLink link)[] expected =
        [
            (NewsKind.Welcome, NewsLink.Squad), (NewsKind.Facility, NewsLink.Facilities), (NewsKind.PrizeMoney, NewsLink.Finances),
            (NewsKind.Signing, NewsLink.Squad), (NewsKind.Sale, NewsLink.Squad), (NewsKind.Result, NewsLink.Fixtures),
            (NewsKind.Youngsters, NewsLink.Youth), (NewsKind.WindowClosed, NewsLink.Transfers), (NewsKind.WindowOpened, NewsLink.Transfers),
            (NewsKind.NewSeason, NewsLink.Fixtures), (NewsKind.Departed, NewsLink.Youth),
        ];
        Assert.All(expected, e => Assert.Contains(messages, m => (m.kind, m.link) == e));
        // Assert.Single also fails on a second message of the kind, which the Contains check above
        // would let through.
        Assert.All(seasonEnd, kind => Assert.Single(messages, m => m.kind == kind));
        Assert.Contains(messages, m => m.kind == NewsKind.Facility && m.text.StartsWith(game.UpgradeManager.upgrades[0].name + " built up to level 1"));
        // Newest first, each on its day.
        Assert.Equal(NewsKind.NewSeason, game.News.Newest(0).kind);
        // Messages runs from oldest to newest, while Newest counts back from the end. Zipping the
        // list with itself shifted by one compares each neighbouring pair, season first and then
        // day: (1, 300) comes before (2, 1), and two messages of one day are allowed.
        Assert.All(messages.Zip(messages.Skip(1)), pair => Assert.True((pair.First.season, pair.First.day).CompareTo((pair.Second.season, pair.Second.day)) <= 0));
    }

    /// <summary>
    /// Pairs a link with the key of its screen in layout.screens. A NewsLink without a row here is
    /// not tried by the test below.
    /// </summary>
    public static TheoryData<NewsLink, string> Links => new()
    {
        { NewsLink.Squad, "squad" }, { NewsLink.Youth, "youth" }, { NewsLink.Transfers, "transfer-market" }, { NewsLink.Facilities, "facilities" },
        { NewsLink.League, "league-table" }, { NewsLink.History, "history" }, { NewsLink.Fixtures, "fixtures" }, { NewsLink.Finances, "finances" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_messages_link_leaves_the_inbox_for_its_screen(NewsLink link, string screen)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        // Posted last, so it is the newest message and stands in row 0 of the inbox.
        game.News.Post(NewsKind.Result, link, "Something happened.");
        Find(game, "tile-inbox").Click();
        game.Frame();

        Find(game, "inbox-list-row-0-link").Click();
        game.Frame();

        Assert.True(game.layout.screens[screen].IsVisible);
        Assert.False(game.layout.screens["inbox"].IsVisible);
        Assert.False(game.Navigation.mainMenu.IsVisible);
        // One step back reaches the main menu and not the inbox, so a followed link takes the
        // inbox's place instead of stacking a screen on top of it.
        game.Navigation.Back();
        Assert.True(game.Navigation.mainMenu.IsVisible);
        Assert.False(game.layout.screens[screen].IsVisible);
    }

    [Fact]
    public void The_tile_counts_the_unread_and_a_visit_reads_them_marked_in_gold()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        game.Ads.reward.Click();
        test.AdvanceTo(1);
        game.Frame();
        // Taken before the visit, which sets the count to 0.
        int unread = game.News.unread;
        Assert.True(unread > 1);
        var subtitle = (TextLabel)game.layout.root.FindNamed("tile-inbox-subtitle")!;
        Assert.Equal(unread + " unread", subtitle.text);

        Find(game, "tile-inbox").Click();
        game.Frame();

        Assert.Equal(0, game.News.unread);
        var stripe = (ImageView)game.layout.root.FindNamed("inbox-list-row-0-stripe")!;
        // The count is already 0 here, yet the row is still gold: the mark has to outlast the
        // reading for as long as the visit goes on.
        Assert.Equal(Touchline.Layout.Theme.Gold, stripe.color);
        Assert.Equal(game.News.Newest(0).text, ((TextLabel)game.layout.root.FindNamed("inbox-list-row-0-text")!).text);
        game.Navigation.Back();
        game.Frame();
        Assert.Equal("News of the club", subtitle.text);
    }

    [Fact]
    public void The_inbox_keeps_the_current_and_the_last_season()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var player = new ScriptedPlayer(game);
        player.PlaySeason();
        player.PlaySeason();

        Assert.Equal(3, game.SeasonController.season);
        // The equality checks both sides of the rule: a message left from season 1 would give 1,
        // and losing season 2 would give 3.
        Assert.Equal(2, game.News.Messages.Min(m => m.season));
        Assert.Contains(game.News.Messages, m => m.season == 3);
    }
}
