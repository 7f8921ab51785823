using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Match.Opponents;

/// <summary>How another club's squad is drawn, picked and renewed; every draw is the second source's.</summary>
public static class OpponentSquadRules
{
    /// <summary>The squad by position, and how many of each start in the 1-4-3-3.</summary>
    public static readonly (string position, int squad, int eleven)[] Positions =
        [("GK", 2, 1), ("DEF", 6, 4), ("MID", 6, 3), ("ATT", 4, 3)];

    public const int Spread = 6;
    /// <summary>In a hundred: the players who leave at a season end, each replaced by a newcomer of his position.</summary>
    public const int LeavePercent = 20;

    public static int SquadSize => Positions.Sum(p => p.squad);

    public static OpponentPlayer Draw(RandomSource random, string[] firstNames, string[] lastNames, string position, int perPlayer) => new()
    {
        name = GeneratedPlayer.Name(random, firstNames, lastNames),
        position = position,
        rating = Math.Max(1, perPlayer + random.Range(-Spread, Spread + 1)),
    };

    public static OpponentSquad NewSquad(RandomSource random, string[] firstNames, string[] lastNames, string club, int perPlayer)
    {
        var squad = new OpponentSquad { club = club, perPlayer = perPlayer };
        foreach (var (position, count, _) in Positions)
            for (int i = 0; i < count; i++) squad.players.Add(Draw(random, firstNames, lastNames, position, perPlayer));
        return squad;
    }

    /// <summary>The highest rated of each position, goalkeeper first; of equals the one earlier in the squad. No draw.</summary>
    public static OpponentPlayer[] Eleven(OpponentSquad squad)
    {
        var eleven = new List<OpponentPlayer>(11);
        foreach (var (position, _, starting) in Positions)
            eleven.AddRange(squad.players.Where(p => p.position == position).OrderByDescending(p => p.rating).Take(starting));
        return [.. eleven];
    }

    /// <summary>Who scored against the club: attackers most often, never the goalkeeper.</summary>
    public static OpponentPlayer? Scorer(RandomSource random, IReadOnlyList<OpponentPlayer> eleven)
    {
        int total = 0;
        foreach (var p in eleven) total += Weight(p.position);
        if (total == 0) return null;
        int pick = random.Range(0, total);
        foreach (var p in eleven)
        {
            pick -= Weight(p.position);
            if (pick < 0) return p;
        }
        return null;
    }

    private static int Weight(string position) => position switch { "ATT" => 6, "MID" => 3, "DEF" => 1, _ => 0 };

    /// <summary>The season end: some leave for newcomers of their position, the others' ratings move a little.</summary>
    public static void Renew(RandomSource random, string[] firstNames, string[] lastNames, OpponentSquad squad)
    {
        for (int i = 0; i < squad.players.Count; i++)
        {
            var player = squad.players[i];
            if (random.Range(0, 100) < LeavePercent) squad.players[i] = Draw(random, firstNames, lastNames, player.position, squad.perPlayer);
            else player.rating = Math.Max(1, player.rating + random.Range(-2, 3));
        }
    }
}
