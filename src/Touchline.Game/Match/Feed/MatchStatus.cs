namespace Touchline.Match.Feed;

/// <summary>The word beside the match clock.</summary>
public enum MatchStatus { None, HalfTime, ExtraTime, FullTime, AfterExtraTime, Penalties }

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
