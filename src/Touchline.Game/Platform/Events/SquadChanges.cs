using Touchline.Core;

namespace Touchline.Platform.Events;

/// <summary>Builds the event of a squad slot's change from the slot's record.</summary>
public static class SquadChanges
{
    public static SquadChange Of(int slot, SquadChangeReason reason, Player player) =>
        new(slot, reason, player.playerName ?? "", player.playerPosition, player.playerRating, player.age, player.games, player.goals, player.playerValue);
}
