using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The transfer value of a player: the classic one from rating, potential and age, or one led by the rating.</summary>
public static class PlayerValue
{
    public static long Of(Player player) => Of(player.playerRating, player.playerPotential, player.age);

    public static long Of(int rating, int potential, int age)
    {
        int value = unchecked(15000 * (rating - 25) * (potential - 25) - 7500 * age);
        float single = value;
        return (long)MathF.Round(MathF.Max(single, 0f), MidpointRounding.ToEven);
    }

    /// <summary>
    /// A value that follows the rating: the points above 25 squared, half the room to the potential on top, at a
    /// share of the classic rate, so that what a player gives now costs what a season's income can pay.
    /// </summary>
    public static long RatingLed(int rating, int potential, float share)
    {
        int above = Math.Max(rating - 25, 0);
        float room = Math.Max(potential - rating, 0) / 2f;
        return (long)MathF.Round(share * ClassicRate * above * (above + room), MidpointRounding.ToEven);
    }

    private const float ClassicRate = 15000f;
}
