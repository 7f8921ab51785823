using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Composition;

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
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal((players[i].games, players[i].goals), (tallies.GamesThisSeason(i), tallies.GoalsThisSeason(i))));
        Assert.Contains(players, p => p.games > 0);

        player.PlaySeason();
        ((ButtonView)game.layout.root.FindNamed(Touchline.Layout.SeasonOverviewBuilder.ContinueButtonName)!).Click();
        var totals = players.Select(p => p.games).ToList();
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal(0, tallies.GamesThisSeason(i)));
        Assert.True(player.PlayLeagueMatchdays(2));
        Assert.All(Enumerable.Range(0, players.Length), i => Assert.Equal(players[i].games - totals[i], tallies.GamesThisSeason(i)));

        // Restored from its capture, the tallies tell the same.
        var before = Enumerable.Range(0, players.Length).Select(tallies.GamesThisSeason).ToList();
        tallies.Restore(System.Text.Json.JsonSerializer.Deserialize<Touchline.Squad.Tallies.SeasonTalliesState>(System.Text.Json.JsonSerializer.Serialize(tallies.Capture()))!);
        Assert.Equal(before, Enumerable.Range(0, players.Length).Select(tallies.GamesThisSeason));
    }
}
