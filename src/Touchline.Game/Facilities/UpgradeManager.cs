using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Facilities;

/// <summary>
/// The club's facilities: one card each with five level stars. A click buys the next level from the budget and
/// doubles the price; the market is regenerated at once so that the new levels show on the offers.
/// </summary>
public sealed class UpgradeManager(MoneyController money, GameInitalization game) : Controller
{
    public const int MaxLevel = 5;
    public const int StarsPerFacility = 5;
    public const string MaxLevelText = "Max level reached";

    public Upgrade[] upgrades = [];
    public ImageView[] upgradeViews = [];
    public ImageView[] stars = [];
    private TransfermarketController transfer = null!;

    public void Connect(TransfermarketController transfer) => this.transfer = transfer;

    public override void Begin()
    {
        UpdateUpgradeViews();
        UpdateStars();
        InitializeButton();
    }

    /// <summary>Redraws each facility card's name, price line and description.</summary>
    public void UpdateUpgradeViews()
    {
        for (int i = 0; i < upgradeViews.Length; i++)
        {
            var upgrade = upgrades[i];
            var labels = upgradeViews[i].Find<TextLabel>();
            labels[0].text = upgrade.name ?? "";
            labels[1].text = upgrade.level == MaxLevel ? MaxLevelText : "Upgrade for \n$" + MoneyText.ExactMillions(upgrade.price) + " million";
            labels[2].text = upgrade.description ?? "";
        }
    }

    /// <summary>Paints each facility's stars in the club colour up to its level; the stars above keep their colour.</summary>
    public void UpdateStars()
    {
        for (int i = 0; i < upgrades.Length; i++)
        {
            for (int k = 0; k < upgrades[i].level; k++) stars[StarsPerFacility * i + k].color = game.clubColor;
        }
    }

    private void Upgrade(int i)
    {
        var upgrade = upgrades[i];
        if (money.money < upgrade.price || upgrade.level >= MaxLevel) return;
        money.Spend(upgrade.price, BudgetReason.Facility);
        money.UpdateMoneyText();
        // The card itself is image 0, so the star of the level being bought is image level + 1.
        upgradeViews[i].Find<ImageView>()[upgrade.level + 1].color = game.clubColor;
        upgrade.level += 1;
        upgrade.price *= 2;
        UpdateUpgradeViews();
        UpdateAllViews();
    }

    private void InitializeButton()
    {
        for (int i = 0; i < upgradeViews.Length; i++)
        {
            int card = i;
            if (upgradeViews[i].Find<ButtonView>().FirstOrDefault() is { } button) button.AddClickHandler(() => Upgrade(card));
        }
    }

    private void UpdateAllViews()
    {
        for (int k = 0; k < transfer.buyableNumber; k++)
        {
            transfer.PotentialRangeCalc(k);
            transfer.BuyableUpdatePlayerViews(k);
        }
        transfer.PopulateTransfermarket();
    }
}
