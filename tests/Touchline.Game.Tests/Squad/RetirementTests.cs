/*
 * Tests the yearly ageing of the squad: who retires, what that draws from the random source, and
 * what an emptied slot does afterwards. PlayerAgeUp is called directly instead of playing seasons.
 * Where the outcome must be certain, FixedRolls supplies the game's float rolls and counts them.
 * The draw count matters because every draw shifts all later ones from the same seed, so empty
 * slots have to draw in a fixed rhythm too.
 */
using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public class RetirementTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void EverySlotAgesAndFromThirtyFiveARollAboveAHalfRetiresWhileFortyAlwaysDoes(float roll, bool rollRetires)
    {
        // Not started, because it only lends its directory here; the game under test is built on
        // the fixed rolls instead.
        using var test = new TestGame(start: false);
        var rolls = new FixedRolls(3);
        var game = rolls.StartGame(test.directory);
        var squad = game.SquadManagement;
        var players = squad.players;
        // At 20 nobody is near retirement. The four ages set next become 34, 35, 39 and 40 when
        // the squad ages, one on each side of both limits.
        foreach (var p in players) p.age = 20;
        (players[1].age, players[2].age, players[3].age, players[4].age) = (33, 34, 38, 39);
        SquadSlot.Empty(players[5]);
        SquadSlot.Empty(players[6]);
        // Slot 6 has stood empty 39 seasons: it draws nothing at 40, like a player, and starts counting again.
        squad.seasonsEmpty = new int[players.Length];
        squad.seasonsEmpty[6] = 39;
        var names = players.Select(p => p.playerName).ToArray();
        long budget = game.MoneyController.money;
        // Set only now, so that building the game used ordinary seeded draws, and the count is
        // cleared so that it holds those of PlayerAgeUp alone.
        rolls.roll = roll;
        rolls.floatDraws = 0;

        squad.PlayerAgeUp();

        // Only the ages 35 to 39 roll; 40 retires without a draw.
        Assert.Equal(2, rolls.floatDraws);
        // Retired names come in slot order. Slot 6 also reaches 40 but held no player, so it adds
        // no name.
        string?[] expected = rollRetires ? [names[2], names[3], names[4]] : [names[4]];
        Assert.Equal(expected, squad.retired);
        int[] gone = rollRetires ? [2, 3, 4, 6] : [4, 6];
        foreach (int i in gone)
        {
            Assert.Equal((Player.EmptySlot, 0, 0, 0, 0), (players[i].playerName, players[i].age, players[i].playerRating, players[i].playerPotential, players[i].playerValue));
            Assert.Equal(Player.EmptySlot, squad.playerViews[i].Labels()[0].text);
        }
        Assert.Equal(34, players[1].age);
        // Empty slots do not age; they only count their seasons empty.
        Assert.Equal((0, 1), (players[5].age, squad.seasonsEmpty[5]));
        Assert.Equal((0, 0), (players[6].age, squad.seasonsEmpty[6]));
        Assert.Equal("21", squad.playerViews[0].Labels()[4].text);
        if (!rollRetires) Assert.Equal((35, 39), (players[2].age, players[3].age));
        // A retirement pays nothing and costs nothing, unlike a sale.
        Assert.Equal(budget, game.MoneyController.money);
    }

    [Fact]
    public void AnEmptySlotNeverAgesYetDrawsInTheSeasonsASlotThatAgedWould()
    {
        using var test = new TestGame(start: false);
        var rolls = new FixedRolls(5);
        var game = rolls.StartGame(test.directory);
        var squad = game.SquadManagement;
        foreach (var p in squad.players) SquadSlot.Empty(p);
        // Never above a half: only the certain retirement at 40 ends a count.
        rolls.roll = 0.25f;

        // One entry per season, compared with the expected rhythm as a whole at the end.
        var drawsBySeason = new List<int>();
        for (int season = 1; season <= 80; season++)
        {
            rolls.floatDraws = 0;
            squad.PlayerAgeUp();
            drawsBySeason.Add(rolls.floatDraws);
            Assert.All(squad.players, p => Assert.Equal((Player.EmptySlot, 0, 0), (p.playerName, p.age, p.playerRating)));
        }

        // Like an age, the count reaches 35 to 39 (one draw per slot), then 40 without a draw, and starts again from 0.
        var expected = Enumerable.Range(1, 80).Select(n => n % 40 is >= 35 and <= 39 ? squad.players.Length : 0);
        Assert.Equal(expected, drawsBySeason);
        Assert.Empty(squad.retired);
    }

    [Fact]
    public void SeasonAfterSeasonNoSquadPlayerIsFortyOrOlder()
    {
        using var test = new TestGame(seed: 9);
        var squad = test.game.SquadManagement;
        var retired = new List<string>();

        for (int season = 0; season < 40; season++)
        {
            squad.PlayerAgeUp();
            retired.AddRange(squad.retired);
            // Emptied once copied, so that a name is not collected again the next season.
            squad.retired.Clear();
            Assert.All(squad.players, p => Assert.True(p.age < 40, p.playerName + " is " + p.age));
        }

        Assert.Contains(retired, name => name != Player.EmptySlot);
        // Nobody joins during the loop, and after 40 seasons even the youngest starter has reached
        // 40, so the whole squad must be gone.
        Assert.All(squad.players, p => Assert.False(SquadSlot.IsFilled(p)));
    }

    [Fact]
    public void WhenEveryoneHasRetiredTheNextMarketStillComes()
    {
        using var test = new TestGame();
        var squad = test.game.SquadManagement;
        // One year short of the certain retirement, so no roll decides who leaves.
        foreach (var p in squad.players) p.age = 39;

        squad.PlayerAgeUp();
        test.game.TransfermarketController.PopulateTransfermarket();

        Assert.Equal(squad.players.Length, squad.retired.Count);
        // Offers must still come out in a sensible range when the squad has no filled slot to
        // measure them by.
        Assert.All(test.game.TransfermarketController.buyables, offer => Assert.InRange(offer.playerRating, 25, 50));
    }

    [Fact]
    public void ASlotEmptiedWhileTheSquadIsHiddenShowsItsVacancyWhenTheSquadOpens()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var squad = game.SquadManagement;
        var hint = test.Named<Touchline.Platform.Ui.TextLabel>(squad.playerViews[6].name + "-vacancy");
        // The slot is filled at first, so the hint seen at the end can only come from emptying it.
        Assert.False(hint.shown);

        SquadSlot.Empty(squad.players[6]);
        // Runs while another screen is showing. The change must not be lost: the hint has to be
        // there once the squad is entered and a frame has passed.
        squad.UpdatePlayerViews(6);
        game.Frame();
        game.Navigation.EnterSquad();
        game.Frame();

        Assert.True(hint.shown);
    }
}
