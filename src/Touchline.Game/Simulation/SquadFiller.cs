using Touchline.Composition;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Simulation;

/// <summary>
/// The simulated manager's one transfer habit, so that retirements do not empty the squad over the seasons: while
/// the window is open, each empty slot is filled with the strongest offer of its position the budget covers.
/// </summary>
public sealed class SquadFiller(GameContext game)
{
    /// <summary>Presses Buy on the market cards, strongest first, whose offer has a free slot and is affordable.</summary>
    public void SignForEmptySlots()
    {
        if (!game.TimeController.transferwindowOpen) return;
        var market = game.TransfermarketController;
        var players = game.SquadManagement.players;
        for (int i = 0; i < market.buyables.Length; i++)
        {
            var offer = market.buyables[i];
            if (game.MoneyController.money < offer.playerValue || SquadSlot.CountEmpty(players, offer.playerPosition) == 0) continue;
            market.buyableViews[i].Buttons()[0].Click();
        }
    }
}
