using Touchline.Platform;

namespace Touchline.Cups;

/// <summary>A shoot-out after a level extra time: the opponent scores 2 to 4, the club one or two more or fewer.</summary>
public static class PenaltyShootout
{
    private static readonly int[] Margins = [-2, -1, 1, 2];

    /// <summary>The successful kicks of the club and of the opponent; never equal.</summary>
    public static (int team, int opp) Draw(RandomSource random)
    {
        int opp = random.Range(2, 5);
        int team = opp + Margins[random.Range(0, Margins.Length)];
        return (team, opp);
    }
}
