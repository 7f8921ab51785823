using Touchline.Layout;
using Touchline.Composition.Scenes;

namespace Touchline.Tests.Core;

/// <summary>
/// What a player repeats most allocates nothing that lives only to be thrown away: an unchanged frame nothing at
/// all, an ordinary day nothing but its new offers' names. Counted on the test's own thread, after a warm-up.
/// </summary>
public class SteadyAllocationTests
{
    private const int WarmUp = 50;

    [Theory]
    [InlineData("main-menu")]
    [InlineData("league-table")]
    [InlineData("squad")]
    [InlineData("transfer-market")]
    [InlineData("league-match-feed")]
    [InlineData("news")]
    [InlineData("finances")]
    [InlineData("fixtures")]
    [InlineData("offer")]
    public void An_unchanged_frame_allocates_nothing(string scene)
    {
        using var test = new TestGame(start: false);
        Assert.True(ScreenScenes.Play(test.game, scene));
        for (int i = 0; i < WarmUp; i++) test.game.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) test.game.Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_ordinary_day_allocates_only_its_offers_names()
    {
        using var test = new TestGame(start: false);
        Assert.True(ScreenScenes.Play(test.game, "main-menu"));
        var game = test.game;
        game.SnapshotKeeper.daySnapshots = false;
        void OrdinaryDay()
        {
            // Day 1 again and again: no match, no season end, the market drawn anew.
            game.TimeController.day = 0;
            game.Navigation.next.Click();
            game.Frame();
        }
        for (int i = 0; i < WarmUp; i++) OrdinaryDay();

        for (int day = 0; day < 5; day++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            OrdinaryDay();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            long names = game.TransfermarketController.buyables.Sum(offer => StringBytes(offer.playerName!));
            Assert.Equal(names, allocated);
        }
    }

    // A string's object on a 64-bit runtime: header, method table and length, its characters and a terminator, to 8 bytes.
    private static long StringBytes(string text) => (8 + 8 + 4 + 2L * (text.Length + 1) + 7) / 8 * 8;
}
