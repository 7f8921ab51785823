using Touchline.Platform.Ui;

namespace Touchline.Tests.Squad;

/// <summary>Cards written only when seen or read: what is drawn (the labels themselves) must catch up before it is shown.</summary>
public sealed class CardWritingTests
{
    [Fact]
    public void AHiddenMarketIsWrittenOnTheFrameItIsShownAndACardIsCurrentWhenRead()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var market = game.TransfermarketController;
        // The renderer reads the labels as they are, not through the card.
        var firstName = test.Named<TextLabel>(market.buyableViews[0].name + "-name");
        game.TimeController.NextDay();
        game.Frame();
        Assert.NotEqual(market.buyables[0].playerName, firstName.text);

        // Read through the card (as the snapshot and the detail panel do): that card is current at once.
        var lastLabels = market.buyableViews[^1].Labels();
        Assert.Equal(market.buyables[^1].playerName, lastLabels[0].text);

        game.Navigation.EnterTransfermarket();
        game.Frame();
        Assert.Equal(market.buyables[0].playerName, firstName.text);
        Assert.All(Enumerable.Range(0, market.buyables.Length), k =>
            Assert.Equal(market.buyables[k].playerName, test.Named<TextLabel>(market.buyableViews[k].name + "-name").text));
    }
}
