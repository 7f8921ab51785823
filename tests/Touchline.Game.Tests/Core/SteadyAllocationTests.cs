using Touchline.Composition.Scenes;
using Touchline.Layout;

namespace Touchline.Tests.Core;

/// <summary>
/// What a player repeats most allocates nothing that lives only to be thrown away: an unchanged frame nothing at
/// all, an ordinary day nothing but its new offers' names. Counted on the test's own thread, after a warm-up, with
/// no other test running: in a loaded parallel run a single frame has shown a few kilobytes once (never twice,
/// with no collection in between) that the frame's own code does not make.
/// </summary>
[Collection(nameof(AloneCollection))]
public class SteadyAllocationTests
{
    private const int WarmUp = 50;

    [Theory]
    [InlineData("main-menu")]
    [InlineData("league-table")]
    [InlineData("squad")]
    [InlineData("transfer-market")]
    [InlineData("league-match-feed")]
    [InlineData("match-both-sides")]
    [InlineData("match-paused")]
    [InlineData("match-statistics")]
    [InlineData("match-substitution")]
    [InlineData("match-other-results")]
    [InlineData("cup-kick-off")]
    [InlineData("cup-shootout")]
    [InlineData("cl-second-leg")]
    [InlineData("news")]
    [InlineData("finances")]
    [InlineData("fixtures")]
    [InlineData("offer")]
    public void An_unchanged_frame_allocates_nothing(string scene)
    {
        using var test = new TestGame(start: false);
        Assert.True(ScreenScenes.Play(test.game, scene));
        for (int i = 0; i < WarmUp; i++) test.game.Frame();

        // Made before the count starts: only the frames are counted.
        var perFrame = new long[100];
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            test.game.Frame();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - start;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B; {GC.CollectionCount(0) - collections} collections; per frame: " +
            string.Join(",", perFrame.Select((b, i) => (b, i)).Where(f => f.b != 0).Select(f => f.i + ":" + f.b)));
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
