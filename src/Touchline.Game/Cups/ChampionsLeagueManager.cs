namespace Touchline.Cups;

/// <summary>The first European competition.</summary>
public sealed class ChampionsLeagueManager : EuropeanCompetition
{
    public int[] CLDays = [];
    public bool inCL;
    public bool CLWon;

    /// <summary>The new season's group draw.</summary>
    public void ResetCL() { }

    public void InitiateCLMatch() => InitiateMatch();
}
