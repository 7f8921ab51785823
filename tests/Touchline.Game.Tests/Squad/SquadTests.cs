/*
 * Checks the generated squad, the value formula and the text and colours on the squad cards. The
 * card tests change a Player directly and then call UpdatePlayerViews for its slot, because the
 * card shows new figures only once it is updated. Labels are read by position: name, info line,
 * rating, potential and age.
 */
using Touchline.Core;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public class SquadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ANewSquadFillsEverySlotInPositionOrderWithinTheGenerationRanges(ulong seed)
    {
        using var test = new TestGame(seed);
        var squad = test.game.SquadManagement;

        Assert.Equal(Enumerable.Repeat("GK", 3).Concat(Enumerable.Repeat("DEF", 8)).Concat(Enumerable.Repeat("MID", 8)).Concat(Enumerable.Repeat("ATT", 6)),
            squad.players.Select(p => p.playerPosition));
        Assert.All(squad.players, p =>
        {
            Assert.InRange(p.playerRating, 30, 39);
            Assert.InRange(p.age, 16, 37);
            Assert.InRange(p.playerPotential, p.playerRating, 60);
            // From 31 on a player has no room left to grow, so his potential is his rating.
            if (p.age >= 31) Assert.Equal(p.playerRating, p.playerPotential);
            Assert.Equal(PlayerValue.Of(p), p.playerValue);
            var words = p.playerName!.Split(' ');
            Assert.Equal(2, words.Length);
            Assert.Contains(words[0], squad.voornamen);
            Assert.Contains(words[1], squad.achternamen);
            Assert.Equal((0, 0), (p.games, p.goals));
        });
        // Lists split at the wrong line ends would leave empty names or a trailing '\r', which
        // would then show up on the cards.
        Assert.True(squad.voornamen.Length >= 200 && squad.achternamen.Length >= 300);
        Assert.DoesNotContain(squad.voornamen.Concat(squad.achternamen), n => n.Length == 0 || n.Contains('\r'));
    }

    /// <summary>
    /// Ratings of 25 and 24 are worth 0, even with a potential of 80. In the last row 72022500 lies
    /// halfway between two multiples of 8, and single precision rounds it to 72022496.
    /// </summary>
    [Theory]
    [InlineData(25, 80, 20, 0)]
    [InlineData(24, 30, 20, 0)]
    [InlineData(30, 30, 37, 97500)]
    [InlineData(35, 50, 18, 3615000)]
    [InlineData(99, 99, 16, 82020000)]
    // 72022500 in whole numbers; single precision holds only every eighth integer up there.
    [InlineData(90, 99, 17, 72022496)]
    public void TheValueComesFromRatingPotentialAndAgeAndIsNeverNegative(int rating, int potential, int age, int value) =>
        Assert.Equal(value, PlayerValue.Of(rating, potential, age));

    /// <summary>
    /// At level 0 the card shows 8 below to 12 above: 50 gives 42 - 62, while 95 gives 87 and a 107
    /// that is cut to 99. Level 5 shows the exact figure.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "42 - 62")]
    [InlineData(0, 95, "87 - 99")]
    [InlineData(5, 50, "50")]
    public void TheCardShowsThePlayerAndThePotentialRange(int analyticsLevel, int potential, string shown)
    {
        using var test = new TestGame();
        var squad = test.game.SquadManagement;
        test.game.UpgradeManager.upgrades[1].level = analyticsLevel;
        // Slots 0 to 2 are goalkeepers, so slot 4 is a defender; the expected DEF and marker
        // colour rest on that.
        var player = squad.players[4];
        player.playerName = "John Smith";
        player.playerRating = 35;
        player.playerPotential = potential;
        player.age = 20;
        player.games = 12;
        player.goals = 3;

        squad.UpdatePlayerViews(4);

        var labels = squad.playerViews[4].Labels();
        Assert.Equal("John Smith", labels[0].text);
        Assert.Equal("DEF - $" + MoneyText.Millions(PlayerValue.Of(35, potential, 20)) + " million - Games / Goals: 12 / 3", labels[1].text);
        Assert.Equal("35", labels[2].text);
        Assert.Equal(shown, labels[3].text);
        Assert.Equal("20", labels[4].text);
        Assert.Equal(PositionColors.Defender, squad.playerViews[4].Images()[1].color);
    }

    [Fact]
    public void TheInfoLineWritesTheValueInMillions()
    {
        using var test = new TestGame();
        var squad = test.game.SquadManagement;
        var player = squad.players[5];
        (player.playerRating, player.playerPotential, player.age, player.games, player.goals) = (35, 50, 20, 12, 3);

        squad.UpdatePlayerViews(5);

        // Spelled out in full, since the card test builds its expected text with MoneyText and
        // would not notice a change in that format.
        Assert.Equal("DEF - $3.6 million - Games / Goals: 12 / 3", squad.playerViews[5].Labels()[1].text);
    }

    [Fact]
    public void AnEmptySlotShowsItsPositionAndAGreyMarker()
    {
        using var test = new TestGame();
        var squad = test.game.SquadManagement;
        // Only name and position are set, so the figures are 0 and must appear as blanks, not as
        // "0".
        squad.players[20] = new Player { playerName = Player.EmptySlot, playerPosition = "ATT" };

        squad.UpdatePlayerViews(20);

        var labels = squad.playerViews[20].Labels();
        Assert.Equal([Player.EmptySlot, "ATT", "", "", ""], labels.Take(5).Select(l => l.text));
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1f), squad.playerViews[20].Images()[1].color);
    }

    [Fact]
    public void EveryCardHasItsSellButton()
    {
        using var test = new TestGame();
        var squad = test.game.SquadManagement;

        // There may be more cards than players, so only the cards that have a player are checked.
        Assert.True(squad.playerViews.Length >= squad.players.Length);
        Assert.All(squad.playerViews.Take(squad.players.Length), card =>
        {
            var button = Assert.Single(card.Buttons());
            Assert.Equal("Sell", button.caption!.text);
            // A second handler would run the sale twice on one click.
            Assert.Equal(1, button.handlerCount);
        });
    }
}
