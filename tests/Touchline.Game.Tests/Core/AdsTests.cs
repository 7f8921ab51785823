using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Tests.Core;

public class AdsTests
{
    [Fact]
    public void RewardPaysOncePerSeasonAndAgainAfterTheSeasonEnd()
    {
        using var test = new TestGame();
        test.Found(budget: 0.05f);
        var ads = test.game.Ads;
        var money = test.game.MoneyController;

        ads.reward.Click();
        ads.reward.Click();
        Assert.Equal(1000000 + 2500000, money.money);
        Assert.False(ads.reward.interactable);
        Assert.Equal("$3.5 Million", money.moneyText.text);

        test.game.SeasonController.ResetSeason();
        Assert.True(ads.reward.interactable);
        ads.reward.Click();
        Assert.Equal(1000000 + 2 * 2500000 + money.prizeMoney, money.money);
    }

    [Fact]
    public void RewardThatIsNotReadyPaysNothingAndStaysOn()
    {
        using var test = new TestGame();
        test.Found(budget: 0.05f);
        test.platform.ads.ready.Remove("reward");

        test.game.Ads.ShowReward();

        Assert.Equal(1000000, test.game.MoneyController.money);
        Assert.True(test.game.Ads.reward.interactable);
    }

    [Fact]
    public void TheSponsorCardCoversTheGameUntilDismissed()
    {
        using var test = new TestGame(start: false);
        test.platform.ads.presentsCards = true;
        test.game.Start();
        var overlay = test.game.layout.screens["sponsor"];
        Assert.True(overlay.IsVisible);
        Assert.Equal("video", test.platform.ads.showing);

        // Clicks on the game beneath reach nothing while the card is up.
        test.ClickOn(test.Named<ButtonView>("swatch-red"));
        Assert.NotEqual(ClubColors.Red, test.game.GameInitalization.clubColor);

        Assert.True(test.game.router.PressBack());
        Assert.False(overlay.IsVisible);
        Assert.Null(test.platform.ads.showing);
        test.ClickOn(test.Named<ButtonView>("swatch-red"));
        Assert.Equal(ClubColors.Red, test.game.GameInitalization.clubColor);
    }

    [Fact]
    public void InterstitialShowsAtStartUpOnlyWhenReady()
    {
        using var ready = new TestGame();
        Assert.Equal(["video"], ready.platform.ads.shown);

        using var notReady = new TestGame(start: false);
        notReady.platform.ads.ready.Clear();
        notReady.game.Start();
        Assert.Empty(notReady.platform.ads.shown);
    }
}
