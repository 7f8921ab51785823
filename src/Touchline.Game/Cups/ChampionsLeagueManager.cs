namespace Touchline.Cups;

/// <summary>The first European competition.</summary>
public sealed class ChampionsLeagueManager : EuropeanCompetition
{
    public int[] CLDays = [];
    public bool inCL;

    public void InitiateCLMatch() => InitiateMatch();
}
