using Touchline.Core;
using Touchline.Squad;
using Touchline.Team;

namespace Touchline.Simulation;

/// <summary>Who of the squad would start in the 1-4-3-3: each group's highest ratings in its places.</summary>
public static class Starters
{
    private static IEnumerable<int> Ranked(Player[] players, string? position) =>
        Enumerable.Range(0, players.Length).Where(s => players[s].playerPosition == position && SquadSlot.IsFilled(players[s]))
            .OrderByDescending(s => players[s].playerRating);

    /// <summary>The squad slots of the best eleven.</summary>
    public static IEnumerable<int> BestSlots(Player[] players) =>
        Positions.All.SelectMany(p => Ranked(players, p).Take(Formation.PlacesOf(p).Count()));

    public static int Count(Player[] players, string? position) => Math.Min(Ranked(players, position).Count(), Formation.PlacesOf(position).Count());

    /// <summary>The rating of the last of a group's best eleven, or -1 while the group cannot fill its places.</summary>
    public static int WeakestRating(Player[] players, string? position)
    {
        int places = Formation.PlacesOf(position).Count();
        var ratings = Ranked(players, position).Select(s => players[s].playerRating).ToArray();
        return ratings.Length < places ? -1 : ratings[places - 1];
    }

    /// <summary>The slot of the position's lowest-rated player (the first of equals), or -1.</summary>
    public static int Weakest(Player[] players, string? position) =>
        Enumerable.Range(0, players.Length).Where(s => players[s].playerPosition == position && SquadSlot.IsFilled(players[s]))
            .OrderBy(s => players[s].playerRating).DefaultIfEmpty(-1).First();
}
