namespace Touchline.Match.Substitutions;

/// <summary>How many changes a match allows.</summary>
public static class SubstitutionRules
{
    public const int PerMatch = 3;
    public const int WithExtraTime = 5;

    /// <summary>Three, or five once the match has gone past 90 minutes.</summary>
    public static int Limit(int minute) => minute > MatchdayController.FullTime ? WithExtraTime : PerMatch;
}
