using Touchline.Composition;

namespace Touchline.Simulation;

/// <summary>
/// A facility plan: outside the transfer window, the next level of the first facility in the plan's order whose
/// price leaves at least as much again in the budget, so the next window still has money.
/// </summary>
public sealed class FacilityPlan(GameContext game)
{
    /// <summary>The stadium first (it pays back), then the training ground, then scouting.</summary>
    private static readonly int[] Order = [3, 2, 0];

    public void BeforeEachDay()
    {
        if (game.TimeController.transferwindowOpen) return;
        var manager = game.UpgradeManager;
        foreach (int facility in Order)
        {
            var upgrade = manager.upgrades[facility];
            if (upgrade.level >= Facilities.UpgradeManager.MaxLevel) continue;
            if (game.MoneyController.money < 2 * upgrade.price) return;
            manager.upgradeViews[facility].Find<Platform.Ui.ButtonView>()[0].Click();
            return;
        }
    }
}
