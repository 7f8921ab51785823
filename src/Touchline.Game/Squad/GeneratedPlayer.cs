using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>The draws that a newly generated player of the squad or of the market shares.</summary>
public static class GeneratedPlayer
{
    public const int YoungestAge = 16;
    public const int OldestAge = 37;
    public const int LowestStartingRating = 30;
    public const int HighestStartingRating = 39;

    /// <summary>The middle of the starting ratings, where the market starts from when the squad has no rated player left.</summary>
    public const int StartingRatingMidpoint = (LowestStartingRating + HighestStartingRating + 1) / 2;

    /// <summary>A first name, one blank and a last name, each drawn from its list; names may repeat.</summary>
    public static string Name(RandomSource random, string[] firstNames, string[] lastNames)
    {
        int a = random.Range(0, firstNames.Length);
        int b = random.Range(0, lastNames.Length);
        return firstNames[a] + " " + lastNames[b];
    }

    public static int Age(RandomSource random) => random.Range(YoungestAge, OldestAge + 1);

    public static int StartingRating(RandomSource random) => random.Range(LowestStartingRating, HighestStartingRating + 1);
}
