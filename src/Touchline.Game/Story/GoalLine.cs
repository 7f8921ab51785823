namespace Touchline.Story;

/// <summary>A goal of the club in a kept match: the minute and the scorer.</summary>
public sealed class GoalLine
{
    public int minute;
    public string scorer = "";
}
