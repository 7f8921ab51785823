using Touchline.Composition;
using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Simulation;

/// <summary>
/// A sensible manager's market habits while the window is open: empty slots filled with the strongest affordable
/// offer of their position while the squad is below the size he keeps (or the eleven lacks a player), and each
/// day one swap: the strongest offer that would play for the weakest player of his position. Keeping fewer than a
/// full squad, he also sells the weakest outside the best eleven, while the Sell button lets them go, down to
/// that size.
/// </summary>
public sealed class SensibleTrading(GameContext game, int keep)
{
    public void BeforeEachDay()
    {
        if (!game.TimeController.transferwindowOpen) return;
        FillEmptySlots();
        SwapForABetterOffer();
        SellOutsideTheEleven();
    }

    private void FillEmptySlots()
    {
        var players = game.SquadManagement.players;
        foreach (var position in Positions.All)
        {
            while (SquadSlot.CountEmpty(players, position) > 0
                && (SquadSlot.CountFilled(players) < keep || Starters.Count(players, position) < Team.Formation.PlacesOf(position).Count()))
            {
                int offer = StrongestAffordable(position, game.MoneyController.money);
                if (offer < 0 || !Buy(offer)) break;
            }
        }
    }

    /// <summary>The strongest offer that beats the weakest of his group's starters, bought after selling the weakest of his position.</summary>
    private bool SwapForABetterOffer()
    {
        var market = game.TransfermarketController;
        var squad = game.SquadManagement;
        var money = game.MoneyController;
        foreach (int i in Enumerable.Range(0, market.buyables.Length).OrderByDescending(i => market.buyables[i].playerRating))
        {
            var offer = market.buyables[i];
            if (offer.playerRating <= Starters.WeakestRating(squad.players, offer.playerPosition)) continue;
            if (SquadSlot.CountEmpty(squad.players, offer.playerPosition) > 0)
            {
                if (money.money >= offer.playerValue && Buy(i)) return true;
                continue;
            }
            int weakest = Starters.Weakest(squad.players, offer.playerPosition);
            if (weakest < 0 || money.money + squad.players[weakest].playerValue < offer.playerValue) continue;
            if (!Sell(weakest)) continue;
            return Buy(i);
        }
        return false;
    }

    private void SellOutsideTheEleven()
    {
        var players = game.SquadManagement.players;
        var eleven = new HashSet<int>(Starters.BestSlots(players));
        foreach (int s in Enumerable.Range(0, players.Length).Where(s => SquadSlot.IsFilled(players[s]) && !eleven.Contains(s))
            .OrderBy(s => players[s].playerRating).ToArray())
        {
            if (SquadSlot.CountFilled(players) <= keep) return;
            Sell(s);
        }
    }

    private int StrongestAffordable(string position, long budget)
    {
        var market = game.TransfermarketController.buyables;
        int best = -1;
        for (int i = 0; i < market.Length; i++)
        {
            if (market[i].playerPosition != position || market[i].playerValue > budget) continue;
            if (best < 0 || market[i].playerRating > market[best].playerRating) best = i;
        }
        return best;
    }

    /// <summary>Presses the card's Buy; true when the offer was signed.</summary>
    private bool Buy(int card)
    {
        var market = game.TransfermarketController;
        int before = market.generation;
        market.buyableViews[card].Buttons()[0].Click();
        return market.generation != before;
    }

    /// <summary>Presses the squad card's Sell; true when the sale rules let him go.</summary>
    private bool Sell(int slot)
    {
        game.SquadManagement.playerViews[slot].Buttons()[0].Click();
        return !SquadSlot.IsFilled(game.SquadManagement.players[slot]);
    }
}
