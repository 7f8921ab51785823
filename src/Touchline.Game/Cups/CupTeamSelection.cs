using Touchline.Core;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>
/// The eleven of a cup or European match: the best of each position block, and one place per outfield line drawn
/// from the rest of that block. Empty slots take part like players rated 0.
/// </summary>
public static class CupTeamSelection
{
    /// <summary>The eleven by place: each one's name, rating and squad slot, which is what games and goals are credited to.</summary>
    public sealed record Eleven(string[] names, int[] ratings, int[] slots);

    private readonly record struct Candidate(string name, int rating, int slot);

    /// <summary>The manager's chosen eleven when there is one (no draw is made), else the cup-style pick.</summary>
    public static Eleven Pick(SquadManagement sq, RandomSource random, Player?[]? chosen = null)
    {
        if (chosen != null)
            return new Eleven([.. chosen.Select(p => p?.playerName ?? Player.EmptySlot)], [.. chosen.Select(p => p?.playerRating ?? 0)],
                [.. chosen.Select(p => p == null ? -1 : Array.IndexOf(sq.players, p))]);
        var goalkeepers = Block(sq.players, 0, sq.numGK);
        var defenders = Block(sq.players, sq.numGK, sq.numDEF);
        var midfielders = Block(sq.players, sq.numGK + sq.numDEF, sq.numMID);
        var attackers = Block(sq.players, sq.numGK + sq.numDEF + sq.numMID, sq.numATT);

        var picked = new Candidate[MatchdayController.TeamSize];
        picked[0] = Best(goalkeepers, 1);
        for (int k = 1; k <= 3; k++) picked[k] = Best(defenders, k);
        picked[4] = FromTheRest(defenders, random.Range(4, sq.numDEF + 1), 4);
        for (int k = 1; k <= 2; k++) picked[4 + k] = Best(midfielders, k);
        picked[7] = FromTheRest(midfielders, random.Range(3, sq.numMID + 1), 3);
        for (int k = 1; k <= 2; k++) picked[7 + k] = Best(attackers, k);
        picked[10] = FromTheRest(attackers, random.Range(3, sq.numATT + 1), 3);

        return new Eleven([.. picked.Select(c => c.name)], [.. picked.Select(c => c.rating)], [.. picked.Select(c => c.slot)]);
    }

    /// <summary>The slots of one position, weakest first.</summary>
    private static Candidate[] Block(Player[] players, int first, int count) =>
        [.. players.Skip(first).Take(count).Select((p, k) => new Candidate(p.playerName ?? "", p.playerRating, first + k)).OrderBy(c => c.rating)];

    /// <summary>The k-th best of a block (1 = the best).</summary>
    private static Candidate Best(Candidate[] block, int k) => block[block.Length - k];

    /// <summary>The candidate at position n - drawn; an empty slot there gives way to the fallback-th best.</summary>
    private static Candidate FromTheRest(Candidate[] block, int drawn, int fallback)
    {
        var candidate = block[block.Length - drawn];
        return candidate.name == Player.EmptySlot ? Best(block, fallback) : candidate;
    }
}
