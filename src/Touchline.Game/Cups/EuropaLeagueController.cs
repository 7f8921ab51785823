namespace Touchline.Cups;

/// <summary>The second European competition.</summary>
public sealed class EuropaLeagueController : EuropeanCompetition
{
    public int[] ELDays = [];
    public bool inEL;

    public void InitiateELMatch() => InitiateMatch();
}
