using Touchline.Core;
using Touchline.Facilities;
using Touchline.Squad;

namespace Touchline.Feedback;

/// <summary>
/// Why Buy, Sell or Upgrade would be refused at this moment, in plain words, or null when the press would go
/// through. Each reads the same conditions, in the same order, as the controller that refuses.
/// </summary>
public static class ActionRefusals
{
    public static string WindowClosed(int day) =>
        "The transfer window is closed: it opens " + (day < TransferWindowOpens ? "on day " + TransferWindowOpens : "with the new season");

    private const int TransferWindowOpens = 44;

    /// <summary>A market card's Buy.</summary>
    public static string? Buy(TimeController time, TransfermarketController market, SquadManagement squad, MoneyController budget, int card)
    {
        if (!time.transferwindowOpen) return WindowClosed(time.day);
        var offer = market.buyables[card];
        var players = squad.players;
        if (SquadSlot.CountEmpty(players, offer.playerPosition) == 0) return "No free " + offer.playerPosition + " slot: sell a " + offer.playerPosition + " first";
        long money = budget.money;
        if (money < offer.playerValue) return Short(offer.playerValue, money);
        return null;
    }

    /// <summary>A squad card's Sell; an empty slot has nothing to sell.</summary>
    public static string? Sell(SquadManagement squad, TimeController time, SaleMinimums minimums, int slot)
    {
        var player = squad.players[slot];
        if (!SquadSlot.IsFilled(player)) return "An empty slot has nobody to sell";
        if (!minimums.Allows(player.playerPosition, SquadSlot.CountFilled(squad.players, player.playerPosition)))
            return "A sale must keep at least " + minimums.MustKeep(player.playerPosition) + " " + player.playerPosition;
        if (!time.transferwindowOpen) return WindowClosed(time.day);
        return null;
    }

    /// <summary>A facility card's Upgrade.</summary>
    public static string? Upgrade(UpgradeManager facilities, MoneyController budget, int facility)
    {
        var upgrade = facilities.upgrades[facility];
        if (upgrade.level >= UpgradeManager.MaxLevel) return "Fully built: level " + UpgradeManager.MaxLevel + " is the top";
        long money = budget.money;
        if (money < upgrade.price) return Short(upgrade.price, money);
        return null;
    }

    private static string Short(long price, long money) =>
        "Costs " + MoneyText.Amount(price) + ": the budget is " + MoneyText.Amount(money);
}
