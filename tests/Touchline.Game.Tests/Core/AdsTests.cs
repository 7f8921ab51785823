/*
 * Covers the two kinds of advertisement: the interstitial at start-up and the sponsor's reward,
 * which pays 2,500,000 once a season. The tests steer the fake platform through its "ready" set
 * and read back what was shown, what was paid and whether the button is still on.
 */
using Touchline.Layout;
using Touchline.Platform.Ui;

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
        // The second click must pay nothing, as the first one switched the button off: 1,000,000 +
        // 2,500,000 = 3,500,000.
        ads.reward.Click();
        Assert.Equal(1000000 + 2500000, money.money);
        Assert.False(ads.reward.interactable);
        Assert.Equal("$3.5 Million", money.moneyText.text);

        test.game.SeasonController.ResetSeason();
        Assert.True(ads.reward.interactable);
        ads.reward.Click();
        // The season reset adds the prize money as well, so it belongs in the sum beside the two
        // rewards.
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
    public void TheSponsorButtonPaysAtOnceWithANoteAndNoCardOverTheGame()
    {
        using var test = new TestGame();
        test.Found(budget: 0.05f);
        test.ClickOn(test.game.Ads.reward);

        // "video" comes from the start-up of the game, "reward" from the click.
        Assert.Equal(["video", "reward"], test.platform.ads.shown);
        Assert.Equal([BarBuilder.BonusReceived], test.game.Notices.posted);
        // Nothing covers the game: the next click reaches the main menu beneath.
        test.game.Notices.Dismiss();
        test.ClickOn(test.Named<ButtonView>("tile-squad"));
        Assert.True(test.game.Navigation.squadView.shown);

        // A bonus refused (taken already this season) says nothing.
        test.game.Navigation.Back();
        // The paid click switched the button off; it is switched on by hand so that the next click
        // reaches the refusal.
        test.game.Ads.reward.interactable = true;
        test.platform.ads.ready.Remove("reward");
        test.ClickOn(test.game.Ads.reward);
        Assert.Single(test.game.Notices.posted);
    }

    [Fact]
    public void InterstitialShowsAtStartUpOnlyWhenReady()
    {
        using var ready = new TestGame();
        Assert.Equal(["video"], ready.platform.ads.shown);

        // Start is held back so that the ready set can be emptied before start-up looks at it.
        using var notReady = new TestGame(start: false);
        notReady.platform.ads.ready.Clear();
        notReady.game.Start();
        Assert.Empty(notReady.platform.ads.shown);
    }
}
