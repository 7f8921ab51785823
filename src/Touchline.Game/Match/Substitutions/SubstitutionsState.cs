using Touchline.Events;

namespace Touchline.Match.Substitutions;

/// <summary>One substitution: in which minute, in which place, who went off and who came on (squad slots).</summary>
public sealed class Substitution
{
    public int minute { get; set; }
    public int place { get; set; }
    public int off { get; set; }
    public int on { get; set; }
}

/// <summary>The substitutions of the match under way, for the career snapshot.</summary>
public sealed class SubstitutionsState
{
    public int version { get; set; } = 1;
    /// <summary>Whether a match is under way; the rest means nothing without it.</summary>
    public bool live { get; set; }
    public MatchKind kind { get; set; }
    public List<Substitution> made { get; set; } = [];
    /// <summary>How many of <see cref="made"/> the match has not taken yet (the last ones).</summary>
    public int waiting { get; set; }
}
