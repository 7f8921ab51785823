namespace Touchline.Match.Feed;

/// <summary>The status words as the scoreboard shows them.</summary>
public static class MatchStatusText
{
    public static string Of(MatchStatus status) => status switch
    {
        MatchStatus.HalfTime => "HT",
        MatchStatus.ExtraTime => "ET",
        MatchStatus.FullTime => "FT",
        MatchStatus.AfterExtraTime => "AET",
        MatchStatus.Penalties => "Penalties",
        _ => "",
    };
}
