namespace Touchline.League.Records;

/// <summary>One league result from a club's point of view, as the table's form column shows it.</summary>
public enum MatchResult
{
    Loss,
    Draw,
    Win,
}
