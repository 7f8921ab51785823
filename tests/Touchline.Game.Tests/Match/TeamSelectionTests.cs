/*
 * Checks how the eleven is picked from the squad, how it is shown, and who is credited for a
 * match. Players are picked by position group with a drawn key, and the pick stays as it is until
 * the match has been played. The tests vary the squad, from a full one to one of exactly eleven
 * and one with too few players, and compare the picked records with the games and goals on the
 * squad's cards. One test asks for credits before any pick exists.
 */
using Touchline.Core;
using Touchline.Layout;
using Touchline.Match;

namespace Touchline.Tests.Match;

public class TeamSelectionTests
{
    /// <summary>
    /// Only the first two words count, so "Jan de Vries" shows "J. de". An empty first word leaves
    /// the second without an initial, and an initial made of two UTF-16 units is kept whole.
    /// </summary>
    [Theory]
    [InlineData("John Smith", 35, "J. Smith (35)")]
    [InlineData("Jan de Vries", 35, "J. de (35)")]
    [InlineData("Plato", 31, "Plato (31)")]
    [InlineData(" Smith", 30, "Smith (30)")]
    [InlineData("\U0001F600mma Stone", 33, "\U0001F600. Stone (33)")]
    // Split at each blank: two blanks leave an empty second word.
    [InlineData("Ann  Lee", 32, "A.  (32)")]
    [InlineData("Ann ", 32, "A.  (32)")]
    [InlineData("", 30, " (30)")]
    public void TheMatchLineShowsTheInitialTheSecondWordAndTheRating(string name, int rating, string line) =>
        Assert.Equal(line, MatchdayController.MatchLine(name, rating));

    [Fact]
    public void ThePickFillsTheFormationFromThePositionGroupsAndKeepsItUntilFullTime()
    {
        using var test = new TestGame(seed: 9);
        test.Found();
        var players = test.game.SquadManagement.players;
        players[1].playerName = Player.EmptySlot;
        // A mark outside the range a key can have for this player; finding it unchanged later
        // shows that the pick passes an empty slot over without drawing for it.
        players[1].selectedFactor = 123f;
        test.AdvanceTo(2);
        var match = test.game.MatchdayController;

        string[] positions = ["GK", "DEF", "DEF", "DEF", "DEF", "MID", "MID", "MID", "ATT", "ATT", "ATT"];
        // The slots follow a fixed order, goalkeeper first, then four defenders, three midfielders
        // and three attackers.
        Assert.Equal(positions, match.selectedTeam.Select(p => p!.playerPosition));
        Assert.Equal(11, match.selectedTeam.Distinct().Count());
        Assert.All(match.selectedTeam, p => Assert.Contains(p!, players));
        Assert.DoesNotContain(players[1], match.selectedTeam);
        Assert.Equal(123f, players[1].selectedFactor);
        // Within a position the higher key plays, and every key lies within [0, rating / 10].
        foreach (var group in players.Where(p => p.playerName != Player.EmptySlot).GroupBy(p => p.playerPosition))
        {
            var picked = group.Where(match.selectedTeam.Contains).ToList();
            var benched = group.Except(picked).ToList();
            // A group may have nobody on the bench, and Max over an empty list of floats would
            // throw.
            if (benched.Count > 0) Assert.True(picked.Min(p => p.selectedFactor) >= benched.Max(p => p.selectedFactor));
            Assert.All(group, p => Assert.InRange(p.selectedFactor, 0f, p.playerRating / 10f));
        }
        Assert.All(match.selectionText, line => Assert.False(line.Find<Touchline.Platform.Ui.ImageView>()[0].shown));
        Assert.Equal(MatchdayController.MatchLine(match.selectedTeam[0]!.playerName!, match.selectedTeam[0]!.playerRating), match.selectionText[0].text);

        // Copies of the pick, the keys and the lines. Picking again before the match is played
        // must change none of them, or the eleven on the screen would not be the one that plays.
        var picks = match.selectedTeam.ToArray();
        var keys = players.Select(p => p.selectedFactor).ToArray();
        var lines = match.selectionText.Select(l => l.text).ToArray();
        match.SelectTeam();
        Assert.Equal(picks, match.selectedTeam);
        Assert.Equal(keys, players.Select(p => p.selectedFactor));
        Assert.Equal(lines, match.selectionText.Select(l => l.text));
    }

    [Fact]
    public void ASquadOfExactlyElevenAlwaysFieldsEveryone()
    {
        // 1 + 4 + 3 + 3 is exactly the formation, so whatever keys are drawn there is nobody to
        // leave out.
        using var test = new TestGame(config: TestGame.LeagueOnly(new GameConfig { numGK = 1, numDEF = 4, numMID = 3, numATT = 3 }));
        test.Found();
        var players = test.game.SquadManagement.players;
        var match = test.game.MatchdayController;
        for (int i = 0; i < 3; i++)
        {
            Assert.True(test.AdvanceToLeagueMatch());
            // Compared as sets, because the keys may change the order within a position from match
            // to match.
            Assert.Equal(players.ToHashSet<Player?>(), match.selectedTeam.ToHashSet());
            test.PlayShownLeagueMatch();
        }
        Assert.All(players, p => Assert.Equal(3, p.games));
    }

    [Fact]
    public void PlacesTheSquadCannotFillStayEmptyAndAreNeverCredited()
    {
        using var test = new TestGame(seed: 4, config: TestGame.LeagueOnly());
        test.Found();
        var squad = test.game.SquadManagement;
        // No goalkeeper and two defenders left, as retirements can leave a squad.
        for (int i = 0; i < 9; i++)
        {
            // Empties the slot but keeps its position, since the squad's slots stay sorted by
            // position.
            squad.players[i] = new Player { playerName = Player.EmptySlot, playerPosition = squad.players[i].playerPosition };
            squad.UpdatePlayerViews(i);
        }
        var match = test.game.MatchdayController;

        for (int k = 0; k < 4; k++)
        {
            Assert.True(test.AdvanceToLeagueMatch());
            // The two defenders left take slots 1 and 2; slots 0, 3 and 4 stay null rather than
            // being filled from another position.
            Assert.Null(match.selectedTeam[0]);
            Assert.NotNull(match.selectedTeam[1]);
            Assert.NotNull(match.selectedTeam[2]);
            Assert.Null(match.selectedTeam[3]);
            Assert.Null(match.selectedTeam[4]);
            Assert.Equal(Player.EmptySlot, match.selectionText[0].text);
            Assert.Equal(Player.EmptySlot, match.selectionText[4].text);
            test.PlayShownLeagueMatch();
        }

        Assert.All(squad.players.Take(9), p => Assert.Equal((0, 0), (p.games, p.goals)));
        // Goals still add up to the season's total, so none is lost on an empty place.
        Assert.Equal(test.game.SeasonController.goalsFor, squad.players.Sum(p => p.goals));
        // Eleven places less three empty ones leave eight players, credited once in each of four
        // matches: 32.
        Assert.Equal(4 * 8, squad.players.Sum(p => p.games));
    }

    [Fact]
    public void BeforeTheFirstPickGoalsAndGamesCreditNobody()
    {
        using var test = new TestGame();
        test.Found();
        var match = test.game.MatchdayController;

        // Called by hand while no eleven has been picked; neither call may throw or credit a
        // player.
        match.CountGoals(3);
        match.GamesPlayed();

        Assert.All(test.game.SquadManagement.players, p => Assert.Equal((0, 0), (p.games, p.goals)));
    }
}
