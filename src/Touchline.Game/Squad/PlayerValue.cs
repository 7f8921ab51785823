using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The transfer value of a player, from rating, potential and age.</summary>
public static class PlayerValue
{
    public static long Of(Player player) => Of(player.playerRating, player.playerPotential, player.age);

    public static long Of(int rating, int potential, int age)
    {
        int value = unchecked(15000 * (rating - 25) * (potential - 25) - 7500 * age);
        float single = value;
        return (long)MathF.Round(MathF.Max(single, 0f), MidpointRounding.ToEven);
    }
}
