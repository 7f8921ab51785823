namespace Touchline.Match.Opponents;

/// <summary>One player of another club, as plain data for the career snapshot.</summary>
public sealed class OpponentPlayer
{
    public string name { get; set; } = "";
    public string position { get; set; } = "";
    public int rating { get; set; }

    public OpponentPlayer Copy() => new() { name = name, position = position, rating = rating };
}

/// <summary>Another club's squad: its players and the strength per player they were drawn around.</summary>
public sealed class OpponentSquad
{
    public string club { get; set; } = "";
    public int perPlayer { get; set; }
    public List<OpponentPlayer> players { get; set; } = [];

    public OpponentSquad Copy() => new() { club = club, perPlayer = perPlayer, players = [.. players.Select(p => p.Copy())] };
}

/// <summary>Every other club's squad drawn so far.</summary>
public sealed class OpponentSquadsState
{
    public int version { get; set; } = 1;
    public List<OpponentSquad> squads { get; set; } = [];
    /// <summary>Today's opponent, one of the squads' clubs; empty before the first match screen.</summary>
    public string today { get; set; } = "";
    public Events.MatchKind todayKind { get; set; }
}
