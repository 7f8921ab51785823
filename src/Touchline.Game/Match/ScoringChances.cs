namespace Touchline.Match;

/// <summary>
/// The per-minute chance of a goal for one slot of the eleven, shared by every competition's live match.
/// The opponent's strength enters per player: its rating divided by 11.
/// </summary>
public static class ScoringChances
{
    /// <summary>A club's strength on the scale of one player's rating: the strength divided by 11, truncated.</summary>
    public static int PerPlayer(int strength) => strength / 11;

    /// <summary>The goalkeeper never scores.</summary>
    public static bool OwnSlotCanScore(int slot) => slot >= 1 && slot <= 10;

    /// <summary>Attackers are never the target of the opponent's chances.</summary>
    public static bool OpponentTargets(int slot) => slot >= 0 && slot <= 7;

    public static float Own(int slot, int rating, int opponentPerPlayer, bool home)
    {
        float baseChance = home ? 0.0001f : 0.000025f;
        float x = rating - 0.75f * opponentPerPlayer;
        return slot switch
        {
            <= 4 => Clamp(baseChance + x * 0.00002f, 0.0001f, 0.001f),
            <= 7 => Clamp(baseChance + x * 0.00008f, 0.00025f, 0.0025f),
            _ => Clamp(baseChance + x * 0.0002f, 0.001f, 0.008f),
        };
    }

    public static float Opponent(int slot, int rating, int opponentPerPlayer, bool opponentAtHome)
    {
        float baseChance = opponentAtHome ? 0.0004f : 0.000025f;
        int y = opponentPerPlayer - rating;
        float chance = baseChance + y * 0.0018f;
        return slot switch
        {
            0 => Clamp(chance, 0.0015f, 0.008f),
            <= 4 => Clamp(chance, 0.0003f, 0.0025f),
            _ => Clamp(chance, 0.00015f, 0.001f),
        };
    }

    private static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
