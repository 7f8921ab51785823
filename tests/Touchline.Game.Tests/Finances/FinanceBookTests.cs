/*
 * Checks the finance book against the money that really moved. The first test plays three
 * simulated seasons, adds up each BudgetChanged event by season and kind, and compares those sums
 * with the book's. The second writes a snapshot, starts another game on the same folder and checks
 * that the running season's sums return.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Finances;

public sealed class FinanceBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Theory]
    [InlineData(4, 7UL, null, 0)]
    [InlineData(1, 11UL, "cl", 99)]
    [InlineData(1, 5UL, "el", 99)]
    public void Seeded_seasons_add_up_kind_by_kind_to_the_budgets_change(int division, ulong seed, string? europe, int rating)
    {
        var simulator = new SeasonSimulator(PlatformServices.Headless(seed, directory), new GameConfig { startDivision = division }, manager: SimulatedManager.Trader);
        var game = simulator.Game;
        if (europe != null) simulator.EnterEurope(europe);
        // Every change as told, by the season it came in and its kind, beside the book's own sums.
        var told = new Dictionary<(int season, BudgetReason reason), long>();
        // The season is read when the event arrives, so a change counts for the season running at
        // that moment. Listening starts before the first season is played, or the sums would fall
        // short of the book's.
        game.Events.BudgetChanged += c => told[(game.SeasonController.season, c.reason)] = told.GetValueOrDefault((game.SeasonController.season, c.reason)) + c.amount;
        long start = game.MoneyController.money;

        for (int i = 0; i < 3; i++)
        {
            // A squad this strong goes through the cup's rounds and into Europe every season.
            if (rating > 0) Array.ForEach(game.SquadManagement.players, p => p.playerRating = rating);
            simulator.PlaySeason();
        }

        var book = game.Finances;
        Assert.Equal(3, book.Past.Count);
        Assert.Equal(start, book.Past[0].opening);
        for (int i = 0; i < book.Past.Count; i++)
        {
            var season = book.Past[i];
            Assert.Equal(i + 1, season.season);
            Assert.Equal(season.closing, season.opening + season.Moved());
            Assert.Equal(season.closing, season.balances[season.lastDay]);
            // Seasons must join without a gap: each closing is the next season's opening, and the
            // last finished season is followed by the current one.
            Assert.Equal(i + 1 < book.Past.Count ? book.Past[i + 1].opening : book.current.opening, season.closing);
            // Goes through all kinds, so one that was never told must stand at 0 in the book as
            // well.
            foreach (var reason in Enum.GetValues<BudgetReason>())
                Assert.Equal(told.GetValueOrDefault((season.season, reason)), season.Total(reason));
        }
        Assert.Equal(game.MoneyController.money, book.current.closing);
        BudgetReason[] paid = [BudgetReason.GateMoney, BudgetReason.TvMoney, BudgetReason.PlacementMoney, BudgetReason.CupPrize];
        // The trader buys whoever is better than his own; nobody is better than a squad rated 99.
        if (rating == 0) paid = [.. paid, BudgetReason.PlayerSigning];
        if (europe != null) paid = [.. paid, BudgetReason.EuropeanMatch];
        // A kind has to appear in at least one of the three seasons, not in each, because a cup
        // prize or a signing may be missing from one.
        Assert.All(paid, reason => Assert.Contains(book.Past, s => s.Total(reason) != 0));
        Assert.All(book.Past, s => Assert.Equal(0, s.Total(BudgetReason.Loaded)));
    }

    [Fact]
    public void A_resumed_career_keeps_its_books()
    {
        using var first = new TestGame();
        first.Found();
        // The reward pays the 2,500,000 that the last line looks for as SponsorBonus.
        first.game.Ads.reward.Click();
        // An ordinary day: Next goes on to it from the main menu.
        first.AdvanceTo(1);
        first.game.SnapshotKeeper.Write();
        // Captured right after the write, with no play between, so it holds the same sums as the
        // snapshot.
        var kept = first.game.Finances.Capture();

        using var second = new TestGame(directory: first.directory);

        Assert.True(second.game.SnapshotKeeper.Resumed);
        var books = second.game.Finances;
        Assert.Equal(kept.current.opening, books.current.opening);
        Assert.Equal(kept.current.totals, books.current.totals);
        Assert.Equal(second.game.MoneyController.money, books.current.closing);
        Assert.Equal(2500000, books.current.Total(BudgetReason.SponsorBonus));
    }
}
