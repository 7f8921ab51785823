using Touchline.Composition;

namespace Touchline.Simulation;

/// <summary>
/// A facility plan: after the day's trading, the next level of the first unfinished facility in the plan's order
/// when its price leaves a reserve in the budget for the next window.
/// </summary>
public sealed class FacilityPlan(GameContext game)
{
    /// <summary>The stadium first (it pays back), then the training ground, then scouting.</summary>
    private static readonly int[] Order = [3, 2, 0];

    /// <summary>What the plan leaves in the budget for the next window.</summary>
    private const long Reserve = 3000000;

    public void BeforeEachDay()
    {
        var manager = game.UpgradeManager;
        foreach (int facility in Order)
        {
            var upgrade = manager.upgrades[facility];
            if (upgrade.level >= Facilities.UpgradeManager.MaxLevel) continue;
            if (game.MoneyController.money < upgrade.price + Reserve) return;
            manager.upgradeViews[facility].Find<Platform.Ui.ButtonView>()[0].Click();
            return;
        }
    }
}
