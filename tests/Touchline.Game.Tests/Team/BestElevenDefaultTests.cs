using Touchline.Core;
using Touchline.Platform.Ui;
using Touchline.Squad;
using Touchline.Team;

namespace Touchline.Tests.Team;

/// <summary>Normal and Easy start on Best XI before every match, so signings play without the manager remembering.</summary>
public class BestElevenDefaultTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("normal", true)]
    [InlineData("easy", true)]
    public void TheLevelChoosesTheDefaultAndABetterSigningWalksIntoTheEleven(string? pressed, bool best)
    {
        using var test = new TestGame(seed: 9);
        if (pressed != null) test.ClickOn(test.Named<ButtonView>("difficulty-" + pressed));
        test.Found();
        var game = test.game;
        var eleven = game.ChosenEleven;
        Assert.Equal((best, best), (eleven.IsChosen, eleven.BestBeforeEachMatch));
        Assert.Equal(best ? "Best XI (every match)" : "Rotate (drawn each match)", test.Named<TextLabel>("menu-team-mode").text.Split(" - ")[0]);
        if (!best) return;

        // Room for a goalkeeper, and a market offer better than the one in goal.
        var players = game.SquadManagement.players;
        int keeper = eleven.SlotAt(0);
        int reserve = Enumerable.Range(0, players.Length).First(s => s != keeper && players[s].playerPosition == Positions.Goalkeeper && SquadSlot.IsFilled(players[s]));
        game.PlayerController.CheckPlayerCount(reserve);
        int card = Array.FindIndex(game.TransfermarketController.buyables, o => o.playerPosition == Positions.Goalkeeper);
        var offer = game.TransfermarketController.buyables[card];
        offer.playerRating = players[keeper].playerRating + 5;
        offer.playerValue = 0;
        string name = offer.playerName!;
        game.PlayerController.BuyPlayer(card);

        int signed = Array.FindIndex(players, p => p.playerName == name);
        Assert.Equal(signed, eleven.SlotAt(0));
        Assert.Equal("Best XI: " + name + " comes into your eleven.", eleven.lastNews);
        // Pressing a place himself ends the picking afresh: his own eleven stays.
        eleven.Assign(0, keeper);
        Assert.Equal((true, false), (eleven.IsChosen, eleven.BestBeforeEachMatch));
    }
}
