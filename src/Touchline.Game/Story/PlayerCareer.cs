using System.Text.Json.Serialization;

namespace Touchline.Story;

/// <summary>
/// One player's time at the club: when and how he came and went, and his games and goals season by season. A
/// career covers consecutive seasons, so the per-season numbers are kept as two lists from the season he joined.
/// </summary>
public sealed class PlayerCareer
{
    public string name = "";
    public string position = "";
    public int joinedSeason;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public JoinKind joined;
    /// <summary>The last season at the club once he has left, else 0.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int leftSeason;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public LeaveKind left;
    /// <summary>The squad slot he holds while at the club.</summary>
    public int slot;
    /// <summary>Games and goals he had on his card when the book began counting him (a loaded squad's history).</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int gamesBefore;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int goalsBefore;
    /// <summary>Games and goals of each finished season at the club, the first entry for <see cref="joinedSeason"/>.</summary>
    public List<int> games = [];
    public List<int> goals = [];

    public bool AtClub => left == LeaveKind.Stayed;

    public int Seasons => games.Count;

    /// <summary>Games at the club in all finished seasons, with those before the book.</summary>
    public int TotalGames => gamesBefore + Sum(games);

    public int TotalGoals => goalsBefore + Sum(goals);

    /// <summary>
    /// His card's games at the last season end (or when he joined), from which the current season is counted:
    /// the card counts every game at the club, so it is the total so far.
    /// </summary>
    public int CardGames => TotalGames;

    public int CardGoals => TotalGoals;

    private static int Sum(List<int> values)
    {
        int sum = 0;
        foreach (int v in values) sum += v;
        return sum;
    }
}
