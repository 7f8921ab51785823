using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>
/// Selling squad players and buying market offers while the transfer window is open, and the squad's daily
/// development. Every refused transfer changes nothing and says nothing; the screens show the reasons.
/// </summary>
public sealed class PlayerController(Calendar time, RandomSource random, GameEvents events, MoneyController money,
    UpgradeManager up, SquadManagement squad, TransfermarketController transfer, ISquadLevelRules levelRules) : Controller
{

    /// <summary>A squad card's Sell button: sells slot i unless its position would fall below the minimum.</summary>
    public void CheckPlayerCount(int i)
    {
        var position = squad.players[i].playerPosition;
        if (levelRules.SaleMinimums.Allows(position, SquadSlot.CountFilled(squad.players, position))) SellPlayer(i);
    }

    // A sale that leaves the squad short may pay only part of his value (the level's rule).
    private void SellPlayer(int i) =>
        SellFor(i, levelRules.SaleProceeds.Of(squad.players[i].playerValue, SquadSlot.CountFilled(squad.players) - 1));

    /// <summary>Sells slot i at a price agreed with another club, under the sale's rules; false (nothing changed) when they forbid it.</summary>
    public bool SellAtPrice(int i, long price)
    {
        var player = squad.players[i];
        if (!SquadSlot.IsFilled(player) || !levelRules.SaleMinimums.Allows(player.playerPosition, SquadSlot.CountFilled(squad.players, player.playerPosition)))
            return false;
        return SellFor(i, price);
    }

    private bool SellFor(int i, long price)
    {
        if (!time.transferwindowOpen) return false;
        var player = squad.players[i];
        money.Credit(price, BudgetReason.PlayerSale);
        money.UpdateMoneyText();
        // The note and the club's story tell what the sale paid; the slot is emptied just after.
        player.playerValue = price;
        events.RaiseSquadChanged(SquadChanges.Of(i, SquadChangeReason.Sold, player));
        SquadSlot.Empty(player);
        squad.UpdatePlayerViews(i);
        return true;
    }

    /// <summary>What making room in slot i for an academy prospect pays: his value in the window, else nothing (a release).</summary>
    public long RoomPrice(int i) => time.transferwindowOpen ? squad.players[i].playerValue : 0;

    /// <summary>Empties slot i for an academy prospect: sold in the window (the squad keeps its size, so in full), else released.</summary>
    public void MakeRoom(int i)
    {
        var player = squad.players[i];
        long paid = RoomPrice(i);
        if (paid > 0)
        {
            money.Credit(paid, BudgetReason.PlayerSale);
            money.UpdateMoneyText();
        }
        player.playerValue = paid;
        events.RaiseSquadChanged(SquadChanges.Of(i, SquadChangeReason.Sold, player));
        SquadSlot.Empty(player);
        squad.UpdatePlayerViews(i);
    }

    /// <summary>A market card's Buy button.</summary>
    public void BuyPlayer(int i)
    {
        if (time.transferwindowOpen) CheckForEmptySlots(i);
    }

    /// <summary>Signs offer j into the lowest empty slot of its position, if the budget covers his value.</summary>
    private void CheckForEmptySlots(int j)
    {
        var offer = transfer.buyables[j];
        var players = squad.players;
        for (int s = 0; s < players.Length; s++)
        {
            var slot = players[s];
            if (SquadSlot.IsFilled(slot) || slot.playerPosition != offer.playerPosition || money.money < offer.playerValue) continue;
            money.Spend(offer.playerValue, BudgetReason.PlayerSigning);
            money.UpdateMoneyText();
            // The slot and the offer stay two records.
            squad.SignInto(s, offer.playerName, offer.playerPosition, offer.playerRating, offer.age, offer.playerPotential);
            events.RaiseSquadChanged(SquadChanges.Of(s, SquadChangeReason.Bought, slot));
            transfer.ReplaceBought(j);
            return;
        }
    }

    /// <summary>One growth roll for every slot, empty ones included, so the draws do not depend on the squad.</summary>
    public void ChanceOfUpgrading()
    {
        int level = up.upgrades[2].level;
        var players = squad.players;
        for (int i = 0; i < players.Length; i++)
        {
            float roll = random.Range(0f, 1f);
            if (!levelRules.Grows(roll, players[i], level)) continue;
            players[i].playerRating += 1;
            squad.UpdatePlayerViews(i);
        }
    }

    /// <summary>
    /// One decline roll for every slot, empty ones included, so the draws do not depend on the squad; only players
    /// from 30 lose points, never below 0, and an empty slot has nobody to lose them.
    /// </summary>
    public void ChanceOfDowngrading()
    {
        var players = squad.players;
        for (int i = 0; i < players.Length; i++)
        {
            float roll = random.Range(0f, 1f);
            if (!Development.Declines(roll, players[i].age) || !SquadSlot.IsFilled(players[i]) || players[i].playerRating <= 0) continue;
            players[i].playerRating -= 1;
            squad.UpdatePlayerViews(i);
        }
    }
}
