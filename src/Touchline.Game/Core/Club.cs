namespace Touchline.Core;

/// <summary>One club of the four divisions, or the own club's table row; the field names are the save file's keys.</summary>
public sealed class Club
{
    public string? clubName;
    public int clubRating;
    public League league;
    public int points;
    public int goalsFor;
    public int goalsAgainst;

    public Club() { }

    public Club(string name, int rating, int points)
    {
        clubName = name;
        clubRating = rating;
        this.points = points;
    }
}
