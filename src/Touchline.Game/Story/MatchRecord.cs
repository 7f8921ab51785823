using System.Text.Json.Serialization;
using Touchline.Events;
using Touchline.Match.Statistics;

namespace Touchline.Story;

/// <summary>One match of the club: where it belonged, against whom, the score and the club's scorers.</summary>
public sealed class MatchRecord
{
    public int season;
    public int day;
    public MatchKind kind;
    /// <summary>The competition and round as the fixture names it: "EFL League Two", "FA Cup - Round 2".</summary>
    public string competition = "";
    public string opponent = "";
    public string venue = "";
    public int clubGoals;
    public int opponentGoals;
    /// <summary>The shoot-out's kicks when there was one, else -1.</summary>
    public int clubPenalties = -1;
    public int opponentPenalties = -1;
    public List<GoalLine> scorers = [];
    /// <summary>Shots, shots on target, expected goals and possession; null in a book written before they were kept.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public MatchStats? statistics;

    public int Margin => clubGoals - opponentGoals;

    /// <summary>"3-1", or "1-1 (4-3 pens)" after a shoot-out.</summary>
    public string Score => clubGoals + "-" + opponentGoals +
        (clubPenalties >= 0 ? " (" + clubPenalties + "-" + opponentPenalties + " pens)" : "");

    /// <summary>"W", "D" or "L" for the result on the day, the shoot-out deciding a level match.</summary>
    public char Result => Margin > 0 || (Margin == 0 && clubPenalties > opponentPenalties) ? 'W'
        : Margin < 0 || (Margin == 0 && clubPenalties >= 0 && clubPenalties < opponentPenalties) ? 'L' : 'D';
}
