using Touchline.Core;

namespace Touchline.Events;

/// <summary>Builds the event of a squad slot's change from the slot's record.</summary>
public static class SquadChanges
{
    /// <summary>True when the change brought a player into the slot, false when one left it.</summary>
    public static bool Joins(SquadChangeReason reason) => reason is SquadChangeReason.Bought or SquadChangeReason.FromAcademy;

    public static SquadChange Of(int slot, SquadChangeReason reason, Player player) =>
        new(slot, reason, player.playerName ?? "", player.playerPosition, player.playerRating, player.age, player.games, player.goals, player.playerValue);
}
