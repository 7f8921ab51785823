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

/// <summary>How many places a club went up (down when below zero) on the last league matchday.</summary>
public sealed class PlaceMove
{
    public string club { get; set; } = "";
    public int places { get; set; }
}

/// <summary>The division's other results of the last league matchday, for the career snapshot.</summary>
public sealed class OtherResultsState
{
    public int version { get; set; } = 1;
    public List<OtherResult> results { get; set; } = [];
    /// <summary>The table's changes; a snapshot from before they were kept has none.</summary>
    public List<PlaceMove> moves { get; set; } = [];
}
