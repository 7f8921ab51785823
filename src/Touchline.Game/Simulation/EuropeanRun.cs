using Touchline.Cups;

namespace Touchline.Simulation;

/// <summary>How far the club came in Europe this season, read before the season end resets the competitions.</summary>
public static class EuropeanRun
{
    public const string Winner = "WINNER";

    /// <summary>"CL group", "EL quarter-final", "CL WINNER" ...; "-" for a season without a European match.</summary>
    public static string Describe(ChampionsLeagueManager cl, EuropaLeagueController el)
    {
        // Only the competition the club played has moved past its first match.
        if (cl.CLMatchIndex > 0) return "CL " + Stage(cl.CLMatchIndex, cl.CLWon);
        if (el.ELMatchIndex > 0) return "EL " + Stage(el.ELMatchIndex, el.ELWon);
        return "-";
    }

    /// <summary>The round the club went out in, from the match index it stopped at.</summary>
    public static string Stage(int matchIndex, bool won) => matchIndex switch
    {
        <= EuropeanCompetition.GroupMatches => "group",
        <= 8 => "last 16",
        <= 10 => "quarter-final",
        <= 12 => "semi-final",
        _ => won ? Winner : "final",
    };
}
