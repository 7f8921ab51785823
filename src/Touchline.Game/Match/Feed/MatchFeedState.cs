using Touchline.Events;
using Touchline.League.Records;

namespace Touchline.Match.Feed;

/// <summary>Everything the match feed keeps, as plain data for the career snapshot: a resumed match day reads as it did.</summary>
public sealed class MatchFeedState
{
    public int version { get; set; } = 1;
    /// <summary>Whether a match screen has been read; the fields of the sides mean nothing without it.</summary>
    public bool prepared { get; set; }
    public MatchKind kind { get; set; }
    public string club { get; set; } = "";
    public string opponent { get; set; } = "";
    public bool clubAtHome { get; set; }
    public float elevenAverage { get; set; }
    public int opponentPerPlayer { get; set; }
    /// <summary>The first leg's goals (club at home, away, opponent at home, away) in a second leg; empty otherwise.</summary>
    public int[] firstLeg { get; set; } = [];
    public List<MatchResult> opponentForm { get; set; } = [];
    /// <summary>The competition of a final, empty for any other match.</summary>
    public string finalOf { get; set; } = "";
    public List<FeedLineState> lines { get; set; } = [];
    public int minute { get; set; }
    public float clubChance { get; set; }
    public float opponentChance { get; set; }
    public double clubExpected { get; set; }
    public double opponentExpected { get; set; }
    public MatchStatus status { get; set; }
    /// <summary>Game seconds the status has stood, so a beat goes on where it was.</summary>
    public double statusAge { get; set; }
    public bool kickedOff { get; set; }
    public bool extraTimeNoted { get; set; }
    /// <summary>The tie so far in a second leg, as <see cref="firstLeg"/>; empty otherwise.</summary>
    public int[] tie { get; set; } = [];
    public int matches { get; set; }
}
