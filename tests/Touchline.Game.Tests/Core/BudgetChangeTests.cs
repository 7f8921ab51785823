/*
 * Checks that the budget and the BudgetChanged event agree: a change is told with the amount
 * really moved, the balance after it and its reason. Single operations run on a bare
 * MoneyController made by Budget, founding and loading on a whole game, and two simulated seasons
 * show that the amounts add up with no gap.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Core;

public sealed class BudgetChangeTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own directory, and
    /// Dispose removes it.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    public enum Operation { Credit, Spend, Set }

    /// <summary>
    /// The columns are the starting budget, the value passed in, the amount moved and the new
    /// balance. Crediting 150,000,000 at long.MaxValue - 10 moves only 10, and that is the amount
    /// told. A change that moves 0 is told as well.
    /// </summary>
    [Theory]
    [InlineData(Operation.Credit, BudgetReason.GateMoney, 1000L, 250L, 250L, 1250L)]
    [InlineData(Operation.Credit, BudgetReason.TvMoney, int.MaxValue - 10L, 150000000L, 150000000L, int.MaxValue + 149999990L)]
    [InlineData(Operation.Credit, BudgetReason.TvMoney, long.MaxValue - 10, 150000000L, 10L, long.MaxValue)]
    [InlineData(Operation.Credit, BudgetReason.SponsorBonus, long.MaxValue, 5L, 0L, long.MaxValue)]
    [InlineData(Operation.Spend, BudgetReason.Facility, 1000L, 1000L, -1000L, 0L)]
    [InlineData(Operation.Spend, BudgetReason.PlayerSigning, 1000L, 0L, 0L, 1000L)]
    [InlineData(Operation.Spend, BudgetReason.PlayerSigning, 3000000000L, 2999999999L, -2999999999L, 1L)]
    [InlineData(Operation.Set, BudgetReason.Founding, 1000L, 20000000L, 19999000L, 20000000L)]
    [InlineData(Operation.Set, BudgetReason.Loaded, 3000000L, 2000000L, -1000000L, 2000000L)]
    [InlineData(Operation.Set, BudgetReason.Loaded, 3000000L, 5000000000L, 4997000000L, 5000000000L)]
    public void EachChangeIsToldOnceWithWhatItMovedAndTheBalance(Operation operation, BudgetReason reason, long start, long value, long moved, long balance)
    {
        var (money, changes) = Budget(start);

        if (operation == Operation.Credit) money.Credit(value, reason);
        else if (operation == Operation.Spend) money.Spend(value, reason);
        else money.Set(value, reason);

        Assert.Equal([new BudgetChange(moved, balance, reason)], changes);
        Assert.Equal(balance, money.money);
    }

    [Theory]
    [InlineData(1000, 1001)]
    [InlineData(1000, -1)]
    public void SpendingMoreThanTheBudgetOrLessThanNothingChangesNothing(int start, int price)
    {
        var (money, changes) = Budget(start);

        // One more than the budget and a negative price are both refused before anything moves, so
        // no listener hears of them.
        Assert.Throws<ArgumentOutOfRangeException>(() => money.Spend(price, BudgetReason.PlayerSigning));

        Assert.Equal(start, money.money);
        Assert.Empty(changes);
    }

    [Fact]
    public void ChangesWithoutAListenerAllocateNothing()
    {
        var money = new MoneyController(new GameEvents());
        void Round()
        {
            money.Credit(500, BudgetReason.GateMoney);
            money.Spend(500, BudgetReason.PlayerSigning);
            money.Set(1000, BudgetReason.Loaded);
        }
        // The first round runs uncounted, so that what is allocated only on first use does not
        // enter the measurement.
        Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void FoundingAndLoadingTellTheBudgetTheyPutInPlace()
    {
        using var first = new TestGame(start: false);
        var founded = new List<BudgetChange>();
        // The listener has to be added between construction and Start, or changes made during the
        // start would be missed.
        first.game.Events.BudgetChanged += founded.Add;
        first.game.Start();
        first.Found(budget: 1f);
        long budget = first.game.MoneyController.money;
        Assert.Equal([new BudgetChange(budget, budget, BudgetReason.Founding)], founded);
        first.game.SaveManager.Save();

        using var second = new TestGame(start: false, directory: first.directory);
        var loaded = new List<BudgetChange>();
        second.game.Events.BudgetChanged += loaded.Add;
        second.game.Start();

        Assert.NotEmpty(loaded);
        Assert.All(loaded, change => Assert.Equal(BudgetReason.Loaded, change.reason));
        Assert.Equal(budget, loaded[^1].balance);
        // Loading may set the budget more than once; starting from zero, the amounts must still
        // add up to the final balance.
        Assert.Equal(budget, loaded.Sum(c => c.amount));
    }

    [Fact]
    public void OverSeededSeasonsTheToldAmountsAddUpToTheBudgetsChange()
    {
        var simulator = new SeasonSimulator(PlatformServices.Headless(7, directory), manager: SimulatedManager.Trader);
        var game = simulator.Game;
        // Without a European place the seasons would not be sure to bring the EuropeanMatch reason
        // expected below.
        simulator.EnterEurope("cl");
        var changes = new List<BudgetChange>();
        game.Events.BudgetChanged += changes.Add;
        long start = game.MoneyController.money;

        simulator.PlaySeason();
        simulator.PlaySeason();

        Assert.Equal(game.MoneyController.money - start, changes.Sum(c => c.amount));
        // Each balance must be the one before plus the amount told. A matching total alone would
        // miss a wrong balance on the way.
        long running = start;
        foreach (var change in changes)
        {
            running += change.amount;
            Assert.Equal(running, change.balance);
        }
        var seen = changes.Select(c => c.reason).ToHashSet();
        BudgetReason[] played =
        [
            BudgetReason.GateMoney, BudgetReason.TvMoney, BudgetReason.PlacementMoney, BudgetReason.CupPrize,
            BudgetReason.EuropeanMatch, BudgetReason.PlayerSale, BudgetReason.PlayerSigning,
        ];
        Assert.All(played, reason => Assert.Contains(reason, seen));
        Assert.DoesNotContain(BudgetReason.Founding, seen);
    }

    private static (MoneyController money, List<BudgetChange> changes) Budget(long start)
    {
        var events = new GameEvents();
        var money = new MoneyController(events);
        // Set before the listener is added, so the list holds only what the test itself does.
        money.Set(start, BudgetReason.Founding);
        var changes = new List<BudgetChange>();
        events.BudgetChanged += changes.Add;
        return (money, changes);
    }
}
