using Touchline.Cups;
using Touchline.Match;

namespace Touchline.Career.Parts;

/// <summary>The eleven a cup or European competition picked for today, by name and rating.</summary>
public sealed class ElevenState
{
    public string[]? names;
    public int[]? ratings;
    public bool selected;

    public static ElevenState Of(CupStyleMatch competition) =>
        new() { names = competition.selectedTeam, ratings = competition.selectedTeamRatings, selected = competition.teamSelected };

    public string? Problem()
    {
        if (names is null || ratings is null || names.Length != ratings.Length || names.Any(n => n is null)) return "an eleven without ratings";
        if (names.Length is not (0 or MatchdayController.TeamSize)) return "an eleven of " + names.Length;
        if (selected && names.Length == 0) return "a picked eleven without players";
        return null;
    }

    public void ApplyTo(CupStyleMatch competition)
    {
        competition.selectedTeam = names!;
        competition.selectedTeamRatings = ratings!;
        competition.teamSelected = selected;
        competition.matchStarted = false;
    }
}
