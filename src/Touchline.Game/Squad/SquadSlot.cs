using Touchline.Core;

namespace Touchline.Squad;

/// <summary>Squad slots that hold a player or stand empty; an emptied slot keeps its position.</summary>
public static class SquadSlot
{
    public static bool IsFilled(Player player) => player.playerName != Player.EmptySlot;

    /// <summary>Clears the slot of a sold or retired player; its position and selection key stay.</summary>
    public static void Empty(Player player)
    {
        player.playerName = Player.EmptySlot;
        player.playerRating = 0;
        player.goals = 0;
        player.games = 0;
        player.age = 0;
        player.playerPotential = 0;
        player.playerValue = 0;
    }

    public static int CountFilled(Player[] players, string? position) => Count(players, position, filled: true);

    /// <summary>Filled slots of every position.</summary>
    public static int CountFilled(Player[] players) => players.Count(IsFilled);

    public static int CountEmpty(Player[] players, string? position) => Count(players, position, filled: false);

    private static int Count(Player[] players, string? position, bool filled)
    {
        int count = 0;
        foreach (var player in players)
        {
            if (player.playerPosition == position && IsFilled(player) == filled) count++;
        }
        return count;
    }
}
