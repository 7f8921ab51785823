/*
 * Plays whole games from seed 5 and sells players, to check how many each position must keep,
 * which way the market average moves and what a sale pays. The two sale tests press a level's
 * button before the club is founded, or none for the classic rules. They then sell through
 * PlayerController.CheckPlayerCount and read the same players array again, as sales change it in
 * place. The slot average is tested apart, on squads made by hand without a game.
 */
using Touchline.Difficulty;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Difficulty;

/// <summary>Normal and Easy keep a squad from being sold down to its eleven for the money and a stronger market.</summary>
public class SellingDownTests
{
    [Theory]
    [InlineData(null, 1, 4, 3, 3)]
    [InlineData("normal", 2, 6, 6, 4)]
    [InlineData("easy", 2, 6, 6, 4)]
    public void SellingEveryoneLeavesTheLevelsMinimumAndNeverStrengthensTheMarket(string? pressed, int gk, int def, int mid, int att)
    {
        using var test = new TestGame(seed: 5);
        if (pressed != null) test.ClickOn(test.Named<ButtonView>("difficulty-" + pressed));
        test.Found();
        var game = test.game;
        var players = game.SquadManagement.players;
        var difficulty = game.ClubDifficulty;
        // Taken before the first sale, since the loop empties slots in this same array.
        int before = difficulty.MarketAverage(players);
        // The weakest first, as a manager selling for a stronger market would.
        foreach (int slot in Enumerable.Range(0, players.Length).OrderBy(s => players[s].playerRating).ToArray())
            game.PlayerController.CheckPlayerCount(slot);

        // Each slot was offered once, so the players left are those the rule refused to sell:
        // 1+4+3+3 = 11 without a level, 2+6+6+4 = 18 on Normal and Easy. The next line holds the
        // rule's own minimums to the same numbers.
        Assert.Equal([gk, def, mid, att], Positions.All.Select(p => SquadSlot.CountFilled(players, p)));
        Assert.Equal([gk, def, mid, att], Positions.All.Select(difficulty.SaleMinimums.MustKeep));
        int after = difficulty.MarketAverage(players);
        // With the weakest gone first, the average of those left climbs, and the classic market
        // must climb with it. On the other levels it may stay level or fall.
        if (pressed == null) Assert.True(after > before, "the classic market follows the players left: " + before + " then " + after);
        else Assert.True(after <= before, "selling made the market stronger: " + before + " then " + after);
        string proceeds = pressed == null ? "" : "; below 22 players it pays 25%";
        Assert.Equal("A sale keeps at least " + difficulty.SaleMinimums.Describe() + proceeds,
            test.Named<TextLabel>("squad-description").text.Split('\n')[1]);
    }

    [Theory]
    [InlineData(new[] { 40, 50, 0, 0 }, 30, 37)]
    [InlineData(new[] { 40, 50, 60, 70 }, 30, 55)]
    [InlineData(new[] { 20, 50, 0, 0 }, 30, 35)]
    [InlineData(new int[0], 39, GeneratedPlayer.StartingRatingMidpoint)]
    public void TheSlotAverageCountsAnEmptySlotAtTheGivenRating(int[] ratings, int empty, int average)
    {
        // A rating of 0 becomes an empty slot through its name. The given rating is also a floor
        // for filled slots: 20, 50 and two empty ones at 30 give (30+50+30+30)/4 = 35, while 40,
        // 50 and two empty ones give 150/4, cut to 37.
        var players = ratings.Select(r => new Touchline.Core.Player { playerRating = r, playerName = r == 0 ? Touchline.Core.Player.EmptySlot : "P" }).ToArray();
        Assert.Equal(average, MarketRating.SlotAverage(players, empty));
    }

    /// <summary>Sales leaving 22 or more pay in full (a swap from a squad a retirement or two short); the next, a quarter beyond Classic.</summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData("normal", 25)]
    [InlineData("easy", 25)]
    public void OnlyASaleLeavingTwentyTwoPaysTheWholeValueBeyondClassic(string? pressed, int shortPercent)
    {
        using var test = new TestGame(seed: 5);
        if (pressed != null) test.ClickOn(test.Named<ButtonView>("difficulty-" + pressed));
        test.Found();
        var game = test.game;
        var players = game.SquadManagement.players;
        Assert.Equal(25, SquadSlot.CountFilled(players));
        var paid = new List<(long value, long paid)>();
        var told = new List<long>();
        game.Events.SquadChanged += change => told.Add(change.value);
        foreach (var position in Positions.All)
        {
            int slot = Array.FindIndex(players, p => p.playerPosition == position && SquadSlot.IsFilled(p));
            // Value and budget are both read before the sale, which empties the slot and moves the
            // money.
            long value = players[slot].playerValue, before = game.MoneyController.money;
            game.PlayerController.CheckPlayerCount(slot);
            paid.Add((value, game.MoneyController.money - before));
        }
        Assert.Equal(21, SquadSlot.CountFilled(players));
        Assert.All(paid.Take(3), sale => Assert.Equal(sale.value, sale.paid));
        // The four sales leave 24, 23, 22 and 21 players, so only the last one falls below 22 and
        // pays the percentage.
        Assert.Equal(paid[3].value * shortPercent / 100, paid[3].paid);
        // The sale's note and the club's story tell what it paid.
        Assert.Equal(paid.Select(p => p.paid), told);
    }
}
