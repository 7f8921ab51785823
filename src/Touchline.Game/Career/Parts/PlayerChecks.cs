using Touchline.Core;

namespace Touchline.Career.Parts;

/// <summary>The ranges a squad player or a market offer stays in through play.</summary>
public static class PlayerChecks
{
    public const int MaxNameLength = 200;
    // Ratings grow and decline a point a day at most; these bounds are far beyond what a career reaches.
    public const int RatingBound = 1000;
    public const int MaxAge = 200;

    public static string? Problem(Player player)
    {
        if (player.playerName is not { Length: <= MaxNameLength }) return "has a name of no playable length";
        if (player.playerRating is < -RatingBound or > RatingBound) return "has a rating of " + player.playerRating;
        if (player.playerPotential is < -RatingBound or > RatingBound) return "has a potential of " + player.playerPotential;
        if (player.age is < 0 or > MaxAge) return "is aged " + player.age;
        if (player.playerValue < 0 || player.games < 0 || player.goals < 0) return "has a negative value or count";
        if (!float.IsFinite(player.selectedFactor)) return "has a selection factor out of range";
        return null;
    }
}
