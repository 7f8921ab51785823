namespace Touchline.Cups;

/// <summary>The second European competition.</summary>
public sealed class EuropaLeagueController : EuropeanCompetition
{
    public int[] ELDays = [];
    public bool inEL;
    public bool ELWon;

    /// <summary>The new season's group draw.</summary>
    public void ResetEL() { }

    public void InitiateELMatch() => InitiateMatch();
}
