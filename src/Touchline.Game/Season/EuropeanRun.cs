using Touchline.Cups;

namespace Touchline.Season;

/// <summary>How far the club came in Europe in a season: the competition it played and the stage it reached.</summary>
public sealed record EuropeanRun(EuropeanRules competition, string stage)
{
    public const string Winner = "WINNER";
    public const string NotInEurope = "Not in Europe";

    /// <summary>The run of the season now ending; null for a season without a European match.</summary>
    public static EuropeanRun? Of(ChampionsLeagueManager cl, EuropaLeagueController el)
    {
        // Only the competition the club played has moved past its first match.
        if (cl.CLMatchIndex > 0) return new(ChampionsLeagueManager.Competition, Stage(cl.CLMatchIndex, cl.CLWon));
        if (el.ELMatchIndex > 0) return new(EuropaLeagueController.Competition, Stage(el.ELMatchIndex, el.ELWon));
        return null;
    }

    /// <summary>The round the club went out in, from the match index it stopped at.</summary>
    public static string Stage(int matchIndex, bool won) => matchIndex switch
    {
        <= EuropeanCompetition.GroupMatches => "Group stage",
        <= 8 => "Round of 16",
        <= 10 => "Quarter-final",
        <= 12 => "Semi-final",
        _ => won ? Winner : "Final",
    };

    /// <summary>"Champions League" over "Quarter-final", for the season summary.</summary>
    public string Summary => competition.name + "\n" + stage;

    /// <summary>"CL Quarter-final", for a line of the simulator's report.</summary>
    public string Short => competition.shortName + " " + stage;
}
