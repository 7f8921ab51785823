using Touchline.Platform;

namespace Touchline.League.Records;

/// <summary>A scoreline that fits a result: the winner ahead, a draw level. Low scores are the likeliest.</summary>
public static class Scorelines
{
    // Goals of one side, weighted towards the scores a league match usually ends with.
    private static readonly int[] Goals = [0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 3, 3, 4, 5];

    public static (int scored, int conceded) Draw(RandomSource random, MatchResult result)
    {
        int a = Goals[random.Range(0, Goals.Length)];
        int b = Goals[random.Range(0, Goals.Length)];
        return result switch
        {
            MatchResult.Draw => (a, a),
            MatchResult.Win => a == b ? (a + 1, b) : (Math.Max(a, b), Math.Min(a, b)),
            _ => a == b ? (a, a + 1) : (Math.Min(a, b), Math.Max(a, b)),
        };
    }
}
