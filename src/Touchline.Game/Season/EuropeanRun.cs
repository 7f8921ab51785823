using Touchline.Cups;

namespace Touchline.Season;

/// <summary>How far the club came in Europe in a season: the competition it played and the stage it reached.</summary>
public sealed record EuropeanRun(EuropeanRules competition, string stage)
{
    public const string Winner = SeasonController.Winner;
    public const string NotInEurope = "Not in Europe";

    /// <summary>The run of the season now ending; null for a season without a European match.</summary>
    public static EuropeanRun? Of(ChampionsLeagueManager cl, EuropaLeagueController el)
    {
        // Only the competition the club played has moved past its first match.
        if (cl.CLMatchIndex > 0) return new(ChampionsLeagueManager.Competition, Stage(cl.CLMatchIndex, cl.CLWon));
        if (el.ELMatchIndex > 0) return new(EuropaLeagueController.Competition, Stage(el.ELMatchIndex, el.ELWon));
        return null;
    }

    /// <summary>The stage of the club's last match, from the match index it stopped at; a won final is "WINNER".</summary>
    public static string Stage(int matchIndex, bool won) =>
        won && matchIndex > EuropeanCompetition.FinalIndex ? Winner : EuropeanCompetition.Stage(matchIndex - 1);

    /// <summary>"Champions League" over "Quarter-final", for the season summary.</summary>
    public string Summary => competition.name + "\n" + stage;

    /// <summary>"CL Quarter-final", for a line of the simulator's report.</summary>
    public string Short => competition.shortName + " " + stage;
}
