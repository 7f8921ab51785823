/*
 * Checks what SeasonController.ResetSeason does when a season closes: final place, promotion or
 * relegation, titles, cups, European entry, prize money, ageing of the squad and the save. Most
 * tests skip the matches and set the place or cup fields directly, then call ResetSeason and read
 * the overview texts and controllers. The last test plays a full season with ScriptedPlayer and
 * follows it through the overview into the next one. Values that the season end overwrites are
 * copied before the call, so the order of reading and resetting matters in these tests.
 */
using System.Text.Json.Nodes;
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;

namespace Touchline.Tests.Season;

public sealed class SeasonEndTests
{
    /// <summary>
    /// Placement money is twice the division's TV money divided by the place, with the fraction
    /// dropped: sixth in division 1 gives 100000000 / 6 = 16666666. The text shows it in millions
    /// to at most seven significant digits, hence $16.66667 Million. The rows sit around the
    /// borders: third in division 2 goes up and fourth stays, 17th in division 1 stays and 18th
    /// goes down, fourth and fifth separate the two European competitions, and 24th in division 4
    /// has nowhere lower to go.
    /// </summary>
    [Theory]
    // division, place, shown place, next division, titles, first European, second European, TV money, placement, prize text
    [InlineData(2, 1, "1st (Promoted!)", 1, 1, false, false, 20000000, 40000000, "TV Money: $20 Million\nPlacement money: $40 Million")]
    [InlineData(1, 1, "1st", 1, 1, true, false, 50000000, 100000000, "TV Money: $50 Million\nPlacement money: $100 Million")]
    [InlineData(1, 3, "3rd", 1, 0, true, false, 50000000, 33333333, "TV Money: $50 Million\nPlacement money: $33.33333 Million")]
    [InlineData(1, 4, "4th", 1, 0, true, false, 50000000, 25000000, "TV Money: $50 Million\nPlacement money: $25 Million")]
    [InlineData(1, 5, "5th", 1, 0, false, true, 50000000, 20000000, "TV Money: $50 Million\nPlacement money: $20 Million")]
    [InlineData(1, 6, "6th", 1, 0, false, true, 50000000, 16666666, "TV Money: $50 Million\nPlacement money: $16.66667 Million")]
    [InlineData(1, 7, "7th", 1, 0, false, false, 50000000, 14285714, "TV Money: $50 Million\nPlacement money: $14.28571 Million")]
    [InlineData(1, 17, "17th", 1, 0, false, false, 50000000, 5882352, "TV Money: $50 Million\nPlacement money: $5.882352 Million")]
    [InlineData(1, 18, "18th", 2, 0, false, false, 50000000, 5555555, "TV Money: $50 Million\nPlacement money: $5.555555 Million")]
    [InlineData(2, 3, "3rd (Promoted!)", 1, 0, false, false, 20000000, 13333333, "TV Money: $20 Million\nPlacement money: $13.33333 Million")]
    [InlineData(2, 4, "4th", 2, 0, false, false, 20000000, 10000000, "TV Money: $20 Million\nPlacement money: $10 Million")]
    [InlineData(2, 21, "21st", 2, 0, false, false, 20000000, 1904761, "TV Money: $20 Million\nPlacement money: $1.904761 Million")]
    [InlineData(3, 22, "22nd", 4, 0, false, false, 10000000, 909090, "TV Money: $10 Million\nPlacement money: $0.90909 Million")]
    [InlineData(3, 23, "23rd", 4, 0, false, false, 10000000, 869565, "TV Money: $10 Million\nPlacement money: $0.869565 Million")]
    [InlineData(4, 2, "2nd (Promoted!)", 3, 0, false, false, 5000000, 5000000, "TV Money: $5 Million\nPlacement money: $5 Million")]
    [InlineData(4, 4, "4th", 4, 0, false, false, 5000000, 2500000, "TV Money: $5 Million\nPlacement money: $2.5 Million")]
    [InlineData(4, 24, "24th", 4, 0, false, false, 5000000, 416666, "TV Money: $5 Million\nPlacement money: $0.416666 Million")]
    public void TheFinalPlaceDecidesTitlePromotionRelegationEuropeAndPrizeMoney(int division, int place, string shown, int next,
        int titles, bool firstEuropean, bool secondEuropean, int tvMoney, int placement, string prizeText)
    {
        using var test = TestGame.InDivision(division).Found();
        var game = test.game;
        var season = game.SeasonController;
        // The place is set by hand, so the season end works from it without a match being played.
        season.place = place;
        // Read before the reset, because the reset pays the prize money into the same balance.
        long budget = game.MoneyController.money;

        season.ResetSeason();

        Assert.Equal(shown, season.leagueFinish.text);
        Assert.Equal(next, game.DivisionController.currentDivision);
        Assert.Equal(titles, season.titlesWon);
        Assert.Equal(titles + " titles", game.History.titlesWon.text);
        Assert.Equal(firstEuropean, game.ChampionsLeagueManager.inCL);
        Assert.Equal(secondEuropean, game.EuropaLeagueController.inEL);
        Assert.Equal(tvMoney + placement, game.MoneyController.prizeMoney);
        Assert.Equal(budget + tvMoney + placement, game.MoneyController.money);
        Assert.Equal(prizeText, season.priceMoney.text);
        // The overview names the division of the season that ended, while the season line already
        // names the next one.
        Assert.Equal(DivisionNames[division - 1], season.league.text);
        Assert.Equal("Season 2 - " + DivisionNames[next - 1], season.seasonInfo.text);
        // The new season's table is the new division's, and the save holds the new division and season.
        Assert.Equal(game.DivisionController.DivisionClubs(next)!.Count + 1, game.LeagueTable.clubsInLeague.Count);
        // The save is parsed from its text, so these checks cover what was written and not only
        // what the game holds in memory.
        var saved = JsonNode.Parse(test.SaveText)!;
        Assert.Equal(next, (int)saved["currentDivision"]!);
        Assert.Equal(2, (int)saved["season"]!);
        Assert.Equal(firstEuropean, (bool)saved["inCl"]!);
    }

    /// <summary>
    /// Ordered from the top down, so division n is at index n - 1.
    /// </summary>
    private static readonly string[] DivisionNames = ["Premier League", "EFL Championship", "EFL League One", "EFL League Two"];

    /// <summary>
    /// No place is set here. An unplayed season must not be read as a top finish, which in division
    /// 2 would promote the club and in division 1 would bring a title and Europe.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void ASeasonEndBeforeAnyLeagueMatchMovesNobodyAndPaysOnlyTvMoney(int division)
    {
        using var test = TestGame.InDivision(division).Found();
        var game = test.game;
        game.SeasonController.ResetSeason();
        Assert.Equal(division, game.DivisionController.currentDivision);
        Assert.False(game.ChampionsLeagueManager.inCL || game.EuropaLeagueController.inEL);
        Assert.Equal(0, game.SeasonController.titlesWon);
        Assert.DoesNotContain("Promoted", game.SeasonController.leagueFinish.text);
        Assert.Equal(PrizeMoney.TvMoney(division), game.MoneyController.prizeMoney);
    }

    /// <summary>
    /// cupMatchIndex tells how far the club got: 0 is no match, 1 to 5 are numbered rounds, and 6
    /// to 8 are the last three. Index 8 without cupWin is a lost final, so no cup is counted.
    /// </summary>
    [Theory]
    [InlineData(0, "Not played")]
    [InlineData(1, "Round 1")]
    [InlineData(5, "Round 5")]
    [InlineData(6, "Quarter-Final")]
    [InlineData(7, "Semi-Final")]
    [InlineData(8, "Final")]
    public void TheCupLineNamesTheRoundTheClubWentOutIn(int cupMatchIndex, string line)
    {
        using var test = new TestGame().Found();
        test.game.SeasonController.place = 10;
        test.game.CupMatches.cupMatchIndex = cupMatchIndex;
        test.game.SeasonController.ResetSeason();
        Assert.Equal(line, test.game.SeasonController.faCupFinish.text);
        Assert.Equal(0, test.game.SeasonController.cupsWon);
        // The new season starts the cup afresh: the index returns to 0 and the club is entered
        // again, even after going out.
        Assert.Equal(0, test.game.CupMatches.cupMatchIndex);
        Assert.True(test.game.CupMatches.inCup);
    }

    [Fact]
    public void ACupWinnerOfTheBottomDivisionQualifiesForTheSecondEuropeanCompetition()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        // Twelfth place earns no European entry by itself, so the entry checked below has to come
        // from the trophies.
        game.SeasonController.place = 12;
        game.CupMatches.cupWin = true;
        // The same index 8 reads "Final" for a loser; cupWin is what turns the line into "WINNER".
        game.CupMatches.cupMatchIndex = 8;
        game.EuropaLeagueController.ELWon = true;

        game.SeasonController.ResetSeason();

        Assert.Equal("WINNER", game.SeasonController.faCupFinish.text);
        Assert.Equal(1, game.SeasonController.cupsWon);
        // The win moves from the flag into the count. A flag left set would let the next season
        // end count the same cup again.
        Assert.False(game.CupMatches.cupWin);
        Assert.True(game.EuropaLeagueController.inEL);
        Assert.Equal(1, game.SeasonController.elwins);
        Assert.False(game.EuropaLeagueController.ELWon);
        Assert.Equal("1 cups", game.History.cupsWon.text);
    }

    [Fact]
    public void TheSeasonEndAgesTheSquadAndTheOverviewNamesWhoRetired()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var players = game.SquadManagement.players;
        // One birthday takes these two from 39 to 40, the age at which retirement is certain, so
        // the test does not depend on chance.
        players[4].age = 39;
        players[20].age = 39;
        // Names and ages are copied first, because the season end changes the players in their
        // slots and a retired player's slot becomes empty.
        string[] names = [.. players.Select(p => p.playerName!)];
        int[] ages = [.. players.Select(p => p.age)];
        game.SeasonController.place = 8;

        game.SeasonController.ResetSeason();

        // The two at 40 always go; others from 35 may go too. The overview names them all, in slot order.
        var gone = Enumerable.Range(0, players.Length).Where(i => names[i] != Touchline.Core.Player.EmptySlot && players[i].playerName == Touchline.Core.Player.EmptySlot).ToList();
        Assert.Contains(4, gone);
        Assert.Contains(20, gone);
        // The copied ages are from before the birthday, so 34 here is the 35 from which a player
        // may retire.
        Assert.All(gone, i => Assert.True(ages[i] >= 34));
        Assert.Equal(string.Join(", ", gone.Select(i => names[i])), game.SeasonController.retiredPlayers.text);
        // The list of retired players is emptied once the overview text is made, so the names do
        // not carry over into the next season.
        Assert.Empty(game.SquadManagement.retired);
        Assert.All(players, p => Assert.True(p.age < 40));
        // Anyone younger than 34 before the birthday is too young to retire, so those slots must
        // hold the same player one year older: 33 becomes 34.
        Assert.All(Enumerable.Range(0, players.Length).Where(i => players[i].playerName != Touchline.Core.Player.EmptySlot && ages[i] < 34),
            i => Assert.Equal(ages[i] + 1, players[i].age));
        // The saved squad is the one after the birthdays and retirements.
        Assert.Equal(Touchline.Core.Player.EmptySlot, (string)JsonNode.Parse(test.SaveText)!["squad"]![4]!["playerName"]!);
    }

    /// <summary>
    /// Plays the league to its end, then lets the season close by itself instead of calling
    /// ResetSeason.
    /// </summary>
    [Fact]
    public void APlayedSeasonEndsOnTheOverviewAndTheNewSeasonStartsFromItsSave()
    {
        using var test = new TestGame(seed: 3).Found("Overview Town");
        var game = test.game;
        var season = game.SeasonController;
        var player = new ScriptedPlayer(game);
        // Uses up the reward, so that its being available again further down shows the season end
        // restored it.
        game.Ads.reward.Click();
        Assert.False(game.Ads.reward.interactable);
        while (player.AdvanceToLeagueMatch()) player.FinishLeagueMatch();
        // Taken after the last league match and before the season closes, since the season end
        // sets these figures back to zero.
        string lastRecord = season.record.text;
        var (points, wins, draws, losses, place) = (season.points, season.wins, season.draws, season.losses, season.place);
        var (goalsFor, goalsAgainst) = (season.goalsFor, season.goalsAgainst);
        long budget = game.MoneyController.money;

        player.PlaySeason();

        Assert.True(game.Navigation.seasonOverview.IsVisible);
        Assert.False(game.Navigation.mainMenu.shown);
        Assert.False(game.Navigation.staticUI.shown);
        Assert.Equal("EFL League Two", season.league.text);
        // Only the start is compared, because a promoted club has " (Promoted!)" after its place.
        Assert.StartsWith(PlaceText.Ordinal(place), season.leagueFinish.text);
        Assert.Equal(wins + "-" + draws + "-" + losses, season.seasonRecord.text);
        Assert.Equal("Points: " + points + "\n Record: " + wins + "-" + draws + "-" + losses, season.seasonOver.text);
        Assert.Equal(goalsFor + " - " + goalsAgainst, season.goalDifference.text);
        Assert.Equal(("Not in Europe", null), (season.europeanFinish.text, season.europeanRun));
        Assert.Equal(budget + game.MoneyController.prizeMoney, game.MoneyController.money);
        Assert.Equal(2, season.season);
        // None of these counts goes below zero, so a sum of zero means that each of them was
        // reset.
        Assert.Equal(0, season.points + season.wins + season.draws + season.losses + season.goalsFor + season.goalsAgainst);
        // The record label still shows the finished season although the numbers behind it are
        // zero.
        Assert.Equal(lastRecord, season.record.text);
        Assert.True(game.Ads.reward.interactable);

        // Read before the continue button is pressed: the save already holds the new season while
        // the overview is still open.
        var saved = JsonNode.Parse(test.SaveText)!;
        Assert.Equal(2, (int)saved["season"]!);
        Assert.Equal(game.DivisionController.currentDivision, (int)saved["currentDivision"]!);
        Assert.Equal(game.MoneyController.money, (int)saved["budget"]!);

        test.Named<ButtonView>("overview-continue").Click();
        Assert.True(game.Navigation.mainMenu.IsVisible);
        Assert.True(game.Navigation.staticUI.IsVisible);
        // The calendar has to be rebuilt as well, or there would be no league match to advance to.
        Assert.True(player.AdvanceToLeagueMatch());
    }
}
