using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The transfer value of a player: the classic one from rating, potential and age, or one led by the rating.</summary>
public static class PlayerValue
{
    public static int Of(Player player) => Of(player.playerRating, player.playerPotential, player.age);

    public static int Of(int rating, int potential, int age)
    {
        int value = unchecked(15000 * (rating - 25) * (potential - 25) - 7500 * age);
        float single = value;
        return (int)MathF.Round(MathF.Max(single, 0f), MidpointRounding.ToEven);
    }

    /// <summary>
    /// A value that follows the rating: the points above 25 squared, half the room to the potential on top, at
    /// three tenths of the classic rate, so what a player gives now costs what a season's income can pay.
    /// </summary>
    public static int RatingLed(int rating, int potential)
    {
        int above = Math.Max(rating - 25, 0);
        float room = Math.Max(potential - rating, 0) / 2f;
        return (int)MathF.Round(RatingLedRate * above * (above + room), MidpointRounding.ToEven);
    }

    private const float RatingLedRate = 0.3f * 15000f;
}
