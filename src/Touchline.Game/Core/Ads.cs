/*
 * Shows one advert when the controller begins and pays a bonus for another, with the reward
 * button's interactable flag marking whether it is still unclaimed.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Core;

/// <summary>The interstitial at start-up and season end, and the once-a-season reward bonus.</summary>
public sealed class Ads(MoneyController money, AdService service) : Controller
{
    public const long RewardBonus = 2500000;

    public string videoID = "video";
    public string rewardID = "reward";
    public ButtonView reward = new("reward", default, Rgba.White);

    public override void Begin() => ShowAd();

    public void ShowAd()
    {
        if (service.IsReady(videoID)) service.Show(videoID);
    }

    public void ShowReward()
    {
        // Leaves the button enabled, so the bonus stays claimable later.
        if (!service.IsReady(rewardID)) return;
        if (!reward.interactable) return;
        service.Show(rewardID);
        reward.interactable = false;
        money.Credit(RewardBonus, BudgetReason.SponsorBonus);
        // Credit changes the budget but does not redraw its text.
        money.UpdateMoneyText();
    }
}
