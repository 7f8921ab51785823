namespace Touchline.Story;

/// <summary>A player joining or leaving the club's squad, with his card's numbers at that moment.</summary>
public sealed class SquadMove
{
    public int slot;
    public bool joins;
    public JoinKind joined;
    public LeaveKind left;
    public string name = "";
    public string position = "";
    public int games;
    public int goals;
}
