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
        Assert.Equal(1000000 + 2 * 2500000, money.money);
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
