using Touchline.Composition;
using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using Touchline.Team;

namespace Touchline.Simulation;

/// <summary>The simulated manager's presses before each day, by his habit; only buttons a player can press.</summary>
public sealed class ManagerHabits(GameContext game, SimulatedManager habit)
{
    private readonly SquadFiller filler = new(game);
    private readonly SensibleTrading trading = new(game, keep: habit switch
    {
        SimulatedManager.SellDown => Formation.Places,
        SimulatedManager.Bench18 => 18,
        _ => game.SquadManagement.players.Length,
    });
    private readonly ApproachChooser approach = new(game);
    private readonly FacilityPlan facilities = new(game);
    private ButtonView? bestEleven;

    public void BeforeEachDay()
    {
        switch (habit)
        {
            case SimulatedManager.Filler:
                filler.SignForEmptySlots();
                break;
            case SimulatedManager.BestEleven:
                PressBestEleven();
                break;
            case SimulatedManager.Trader:
                SignStrongerOffers();
                PressBestEleven();
                break;
            case SimulatedManager.Sensible:
            case SimulatedManager.SellDown:
            case SimulatedManager.AlwaysAttacking:
            case SimulatedManager.Bench18:
                trading.BeforeEachDay();
                PressBestEleven();
                break;
            case SimulatedManager.SensibleFacilities:
                trading.BeforeEachDay();
                facilities.BeforeEachDay();
                PressBestEleven();
                break;
            case SimulatedManager.NeverBuying:
                PressBestEleven();
                break;
        }
    }

    /// <summary>Before each kick-off: the sensible managers choose their approach.</summary>
    public void BeforeEachMatch()
    {
        if (habit == SimulatedManager.AlwaysAttacking) approach.Always(Approach.Attacking);
        else if (habit is SimulatedManager.Sensible or SimulatedManager.SellDown or SimulatedManager.NeverBuying or SimulatedManager.Bench18
            or SimulatedManager.SensibleFacilities) approach.BeforeKickOff();
    }

    /// <summary>The Team screen's Best XI, so the eleven follows the day's ratings.</summary>
    private void PressBestEleven()
    {
        bestEleven ??= (ButtonView)(game.layout.root.FindNamed("team-best") ?? throw new InvalidOperationException("no Best XI button"));
        bestEleven.Click();
    }

    /// <summary>
    /// While the window is open, each offer from the strongest down that would play (he beats the weakest of the
    /// best eleven in his group) is bought: into an empty slot, or else after selling the weakest player of his
    /// position when the sale pays for the rest.
    /// </summary>
    private void SignStrongerOffers()
    {
        if (!game.TimeController.transferwindowOpen) return;
        var market = game.TransfermarketController;
        var squad = game.SquadManagement;
        var money = game.MoneyController;
        var order = Enumerable.Range(0, market.buyables.Length).OrderByDescending(i => market.buyables[i].playerRating).ToArray();
        foreach (int i in order)
        {
            var offer = market.buyables[i];
            var position = offer.playerPosition;
            if (offer.playerRating <= Starters.WeakestRating(squad.players, position)) continue;
            bool room = SquadSlot.CountEmpty(squad.players, position) > 0;
            if (room)
            {
                if (money.money >= offer.playerValue) market.buyableViews[i].Buttons()[0].Click();
                continue;
            }
            int weakest = Starters.Weakest(squad.players, position);
            if (weakest < 0) continue;
            if (money.money + squad.players[weakest].playerValue < offer.playerValue) continue;
            if (!game.ClubDifficulty.SaleMinimums.Allows(position, SquadSlot.CountFilled(squad.players, position))) continue;
            squad.playerViews[weakest].Buttons()[0].Click();
            market.buyableViews[i].Buttons()[0].Click();
        }
    }
}
