using Touchline.Squad;

namespace Touchline.Difficulty;

/// <summary>
/// The starting ratings of each level. Normal and Easy lift the whole Classic range, so a squad keeps the
/// draws it was generated with and no new draw is made.
/// </summary>
public static class DifficultyRules
{
    public static readonly DifficultyLevel[] All = [DifficultyLevel.Classic, DifficultyLevel.Normal, DifficultyLevel.Easy];

    /// <summary>Points added to every starting rating.</summary>
    public static int RatingLift(DifficultyLevel level) => level switch
    {
        DifficultyLevel.Normal => 9,
        DifficultyLevel.Easy => 14,
        _ => 0,
    };

    public static int LowestRating(DifficultyLevel level) => GeneratedPlayer.LowestStartingRating + RatingLift(level);

    public static int HighestRating(DifficultyLevel level) => GeneratedPlayer.HighestStartingRating + RatingLift(level);

    /// <summary>"Normal: squad rated 38-47".</summary>
    public static string Describe(DifficultyLevel level) => level + ": squad rated " + LowestRating(level) + "-" + HighestRating(level);

    public static string Name(DifficultyLevel level) => level.ToString();

    /// <summary>Beyond Classic, the share of the classic rate a rating-led value is priced at: Easy's market is the cheapest.</summary>
    public static float ValueShare(DifficultyLevel level) => level == DifficultyLevel.Easy ? 0.15f : 0.25f;

    /// <summary>Whether a new club's Team screen starts on Best XI before every match; Classic starts on Rotate.</summary>
    public static bool BestElevenByDefault(DifficultyLevel level) => level != DifficultyLevel.Classic;

    /// <summary>The creation screen's line under the level buttons.</summary>
    public static string Summary(DifficultyLevel level) => level switch
    {
        DifficultyLevel.Normal => "Normal: a stronger squad, a climb for a good manager",
        DifficultyLevel.Easy => "Easy: the strongest squad, the gentlest climb",
        _ => "Classic: the original rules, the hardest climb",
    };
}
