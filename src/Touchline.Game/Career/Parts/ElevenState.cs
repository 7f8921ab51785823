using Touchline.Cups;
using Touchline.Match;

namespace Touchline.Career.Parts;

/// <summary>The eleven a cup or European competition picked for today, by name, rating and squad slot.</summary>
public sealed class ElevenState
{
    public string[]? names;
    public int[]? ratings;
    /// <summary>The squad slot of each place, -1 for a place nobody fills: what games and goals go to.</summary>
    public int[]? slots;
    public bool selected;

    public static ElevenState Of(CupStyleMatch competition) =>
        new() { names = competition.selectedTeam, ratings = competition.selectedTeamRatings, slots = competition.selectedSlots, selected = competition.teamSelected };

    public string? Problem(int squadSize)
    {
        if (names is null || ratings is null || names.Length != ratings.Length || names.Any(n => n is null)) return "an eleven without ratings";
        if (slots is null || slots.Length != names.Length || slots.Any(s => s < -1 || s >= squadSize)) return "an eleven whose places name no squad slot";
        if (names.Length is not (0 or MatchdayController.TeamSize)) return "an eleven of " + names.Length;
        if (selected && names.Length == 0) return "a picked eleven without players";
        return null;
    }

    public void ApplyTo(CupStyleMatch competition)
    {
        competition.selectedTeam = names!;
        competition.selectedTeamRatings = ratings!;
        competition.selectedSlots = slots!;
        competition.teamSelected = selected;
        competition.matchStarted = false;
    }
}
