using Touchline.Story;

namespace Touchline.Fixtures;

/// <summary>A line of the season's calendar: a match (played, with its record, or to come) or a date of the season.</summary>
/// <param name="played">The played match's record, null for one to come and for a date.</param>
/// <param name="mark">For a date of the season (a window, the academy intake): what happens; null for a match.</param>
public readonly record struct FixtureRow(int day, string competition, string? opponent, string? venue, MatchRecord? played, string? mark)
{
    public bool IsMatch => mark == null;
}
