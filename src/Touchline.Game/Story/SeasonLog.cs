namespace Touchline.Story;

/// <summary>
/// The current season as the book has seen it so far: the league place after every matchday, every match, and
/// every player who joined or left. This is all the book holds beyond its file, so it is what a career snapshot
/// keeps and gives back.
/// </summary>
public sealed class SeasonLog
{
    public int season;
    public List<MatchdayStanding> standings = [];
    public List<MatchRecord> matches = [];
    public List<SquadMove> moves = [];
}
