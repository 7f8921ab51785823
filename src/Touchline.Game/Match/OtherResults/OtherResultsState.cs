using Touchline.League.Records;

namespace Touchline.Match.OtherResults;

/// <summary>Another club's result of the matchday: what the table gave it and the scoreline drawn to fit.</summary>
public sealed class OtherResult
{
    public string club { get; set; } = "";
    public MatchResult result { get; set; }
    public int scored { get; set; }
    public int conceded { get; set; }
}

/// <summary>The division's other results of the last league matchday, for the career snapshot.</summary>
public sealed class OtherResultsState
{
    public int version { get; set; } = 1;
    public List<OtherResult> results { get; set; } = [];
}
