using Touchline.Platform;

namespace Touchline.Cups;

/// <summary>A shoot-out after a level extra time: the opponent scores 2 to 4, the club one or two more or fewer.</summary>
public static class PenaltyShootout
{
    private static readonly int[] Margins = [-2, -1, 1, 2];
    public const int RegularKicks = 5;
    private const int Tries = 500;

    /// <summary>The successful kicks of the club and of the opponent; never equal.</summary>
    public static (int team, int opp) Draw(RandomSource random)
    {
        int opp = random.Range(2, 5);
        int team = opp + Margins[random.Range(0, Margins.Length)];
        return (team, opp);
    }

    /// <summary>
    /// Kicks that make the drawn counts, the club kicking first, for the telling only (from the second source):
    /// a run that stops as soon as the shoot-out is decided with those counts when one can be found, else every
    /// kick of rounds enough to hold them.
    /// </summary>
    public static (bool[] club, bool[] opponent) Kicks(RandomSource cosmetic, int team, int opp)
    {
        int least = Math.Max(RegularKicks, Math.Max(team, opp));
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            int rounds = least + attempt % 3;
            var club = Spread(cosmetic, team, rounds);
            var opponent = Spread(cosmetic, opp, rounds);
            if (Decided(club, opponent) is var (clubTaken, opponentTaken) && Count(club, clubTaken) == team && Count(opponent, opponentTaken) == opp)
                return (club[..clubTaken], opponent[..opponentTaken]);
        }
        return (Spread(cosmetic, team, least), Spread(cosmetic, opp, least));
    }

    /// <summary>How many kicks each side had taken when the shoot-out was decided; null when it never was.</summary>
    public static (int club, int opponent)? Decided(bool[] club, bool[] opponent)
    {
        int clubGoals = 0, opponentGoals = 0;
        for (int kick = 0; kick < club.Length + opponent.Length; kick++)
        {
            bool clubKicks = kick % 2 == 0;
            int round = kick / 2;
            var side = clubKicks ? club : opponent;
            if (round >= side.Length) return null;
            if (side[round] && clubKicks) clubGoals++;
            else if (side[round]) opponentGoals++;
            int clubTaken = round + 1, opponentTaken = clubKicks ? round : round + 1;
            bool decided = clubTaken <= RegularKicks && opponentTaken <= RegularKicks
                ? clubGoals > opponentGoals + RegularKicks - opponentTaken || opponentGoals > clubGoals + RegularKicks - clubTaken
                : clubTaken == opponentTaken && clubGoals != opponentGoals;
            if (decided) return (clubTaken, opponentTaken);
        }
        return null;
    }

    private static bool[] Spread(RandomSource random, int scored, int kicks)
    {
        var taken = new bool[kicks];
        for (int i = 0; i < scored; i++) taken[i] = true;
        for (int i = kicks - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (taken[i], taken[j]) = (taken[j], taken[i]);
        }
        return taken;
    }

    private static int Count(bool[] kicks, int taken)
    {
        int goals = 0;
        for (int i = 0; i < taken; i++) goals += kicks[i] ? 1 : 0;
        return goals;
    }
}
