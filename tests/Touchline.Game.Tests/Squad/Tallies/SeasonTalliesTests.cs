/*
 * Checks the games and goals each squad slot has gathered in the current season, which
 * SeasonTallies derives from the players' running totals and the figures kept at the season's
 * start. ScriptedPlayer plays the matches, and clicking the continue button of the season overview
 * begins the next season, which resets the counts. The tests also follow a slot through a sale and
 * a signing, and check which kept tallies are refused.
 */
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Squad.Tallies;

public class SeasonTalliesTests
{
    [Fact]
    public void SeasonGamesCountFromTheSeasonsStartWhileTheTotalsRunOn()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly()).Found();
        var game = test.game;
        var players = game.SquadManagement.players;
        var tallies = game.SeasonTallies;
        var player = new ScriptedPlayer(game);
        Assert.True(player.PlayLeagueMatchdays(3));
        // In the first season everyone started from zero, so totals and season figures agree.
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal((players[i].games, players[i].goals), (tallies.GamesThisSeason(i), tallies.GoalsThisSeason(i))));
        Assert.Contains(players, p => p.games > 0);

        // Plays the season out. The tallies start again only with the click on the continue button
        // that follows.
        player.PlaySeason();
        ((ButtonView)game.layout.root.FindNamed(Touchline.Layout.SeasonOverviewBuilder.ContinueButtonName)!).Click();
        // A copy of the totals at the new season's start. A player with 30 games here and 32 after
        // two more matches must show 2.
        var totals = players.Select(p => p.games).ToList();
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal(0, tallies.GamesThisSeason(i)));
        Assert.True(player.PlayLeagueMatchdays(2));
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal(players[i].games - totals[i], tallies.GamesThisSeason(i)));

        // Restored from its capture, the tallies tell the same.
        var before = Enumerable.Range(0, players.Length).Select(tallies.GamesThisSeason).ToList();
        // Goes through JSON text, so a figure that the state does not serialise would be lost and
        // show up in the comparison.
        tallies.Restore(System.Text.Json.JsonSerializer.Deserialize<Touchline.Squad.Tallies.SeasonTalliesState>(System.Text.Json.JsonSerializer.Serialize(tallies.Capture()))!);
        Assert.Equal(before, Enumerable.Range(0, players.Length).Select(tallies.GamesThisSeason));
    }

    [Fact]
    public void ASoldPlayersSlotCountsNothingAndHisSuccessorCountsFromTheDayHeJoined()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly()).Found();
        var game = test.game;
        var squad = game.SquadManagement;
        var tallies = game.SeasonTallies;
        var player = new ScriptedPlayer(game);
        player.PlaySeason();
        ((ButtonView)game.layout.root.FindNamed(Touchline.Layout.SeasonOverviewBuilder.ContinueButtonName)!).Click();
        // The most capped outfield player: his games of last season are the slot's start for this one.
        int slot = Enumerable.Range(0, squad.players.Length).Where(i => squad.players[i].playerPosition != "GK").MaxBy(i => squad.players[i].games);
        // Remembered before the sale, to find a successor who fits the same slot.
        var position = squad.players[slot].playerPosition;
        Assert.True(squad.players[slot].games > 0);

        squad.playerViews[slot].Buttons()[0].Click();

        Assert.Equal(Touchline.Core.Player.EmptySlot, squad.players[slot].playerName);
        // The emptied slot's totals are 0. Had last season's start figure stayed, say 30, the slot
        // would show -30 games.
        Assert.Equal((0, 0), (tallies.GamesThisSeason(slot), tallies.GoalsThisSeason(slot)));

        var market = game.TransfermarketController;
        // Makes any offer affordable, so the first one for the position can be taken.
        game.MoneyController.Set(int.MaxValue, Touchline.Events.BudgetReason.Loaded);
        market.buyableViews[Array.FindIndex(market.buyables, p => p.playerPosition == position)].Buttons()[0].Click();
        Assert.NotEqual(Touchline.Core.Player.EmptySlot, squad.players[slot].playerName);
        squad.players[slot].playerRating = 99;
        Assert.True(player.PlayLeagueMatchdays(3));

        // His totals began when he joined, so they must equal the slot's season figures; a start
        // left over from the sold player would pull them down.
        var signed = squad.players[slot];
        Assert.Equal((signed.games, signed.goals), (tallies.GamesThisSeason(slot), tallies.GoalsThisSeason(slot)));
    }

    /// <summary>
    /// Problem returns null when the tallies are acceptable. Two empty lists pass even for a squad
    /// of two; otherwise both need one entry per slot, and a negative figure in either is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 0, 1 }, 2, false)]
    [InlineData(new int[0], new int[0], 2, false)]
    [InlineData(new[] { 1, 2 }, new[] { 0 }, 2, true)]
    [InlineData(new[] { 1, 2 }, new[] { 0, 1 }, 3, true)]
    [InlineData(new[] { 1, -1 }, new[] { 0, 1 }, 2, true)]
    [InlineData(new[] { 1, 2 }, new[] { -3, 1 }, 2, true)]
    public void KeptTalliesNeedOneEntryPerSlotAndNoneBelowZero(int[] games, int[] goals, int squadSize, bool refused) =>
        Assert.Equal(refused, Touchline.Squad.Tallies.SeasonTallies.Problem(new() { gamesAtStart = games, goalsAtStart = goals }, squadSize) != null);

    [Fact]
    public void TalliesMissingAListAreRefused()
    {
        // A null list must be reported as a problem, not end in an exception. The squad size of 0
        // keeps a missing player from being the cause.
        Assert.NotNull(Touchline.Squad.Tallies.SeasonTallies.Problem(new() { gamesAtStart = null! }, 0));
        Assert.NotNull(Touchline.Squad.Tallies.SeasonTallies.Problem(new() { goalsAtStart = null! }, 0));
    }
}
