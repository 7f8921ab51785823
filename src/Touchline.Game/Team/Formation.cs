using Touchline.Squad;

namespace Touchline.Team;

/// <summary>The 1-4-3-3 by place: the goalkeeper, four defenders, three midfielders, three attackers.</summary>
public static class Formation
{
    public const int Places = 11;

    private static readonly string[] positions =
    [
        Positions.Goalkeeper,
        Positions.Defender, Positions.Defender, Positions.Defender, Positions.Defender,
        Positions.Midfielder, Positions.Midfielder, Positions.Midfielder,
        Positions.Attacker, Positions.Attacker, Positions.Attacker,
    ];

    public static string PositionOf(int place) => positions[place];

    /// <summary>The places of one position group, in order.</summary>
    public static IEnumerable<int> PlacesOf(string? position)
    {
        for (int place = 0; place < Places; place++)
        {
            if (positions[place] == position) yield return place;
        }
    }

    /// <summary>"a goalkeeper", "an attacker", ... for the messages.</summary>
    public static string WithArticle(string? position) => (position == Positions.Attacker ? "an " : "a ") + Noun(position);

    /// <summary>"goalkeeper", "defender", ... for the messages.</summary>
    public static string Noun(string? position) => position switch
    {
        Positions.Goalkeeper => "goalkeeper",
        Positions.Defender => "defender",
        Positions.Midfielder => "midfielder",
        Positions.Attacker => "attacker",
        _ => "player",
    };
}
