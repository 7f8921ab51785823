using Touchline.Core;
using Touchline.Events;

namespace Touchline.Story;

/// <summary>
/// The club's story up to the last season end: every finished season, every player's career, and the match
/// records. The season under way is applied to it as it happens, through the same steps a replay of the
/// season's log takes.
/// </summary>
public sealed class HistoryBook
{
    public const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public string clubName = "";
    public List<SeasonRow> seasons = [];
    public List<PlayerCareer> players = [];
    public MatchRecord? biggestWin;
    public MatchRecord? biggestDefeat;
    public UnbeatenRun longestUnbeaten = new();
    public UnbeatenRun currentUnbeaten = new();
    /// <summary>The league place after every matchday of the last finished season.</summary>
    public List<MatchdayStanding> lastSeasonStandings = [];

    /// <summary>A player joins (a new career in his slot) or leaves (his career in that slot ends with this season's line).</summary>
    public void ApplyMove(SquadMove move, int season)
    {
        var holder = OpenCareerIn(move.slot);
        if (move.joins)
        {
            if (holder != null) Close(holder, season, LeaveKind.Unrecorded, holder.CardGames, holder.CardGoals);
            players.Add(new PlayerCareer
            {
                name = move.name,
                position = move.position,
                joinedSeason = season,
                joined = move.joined,
                slot = move.slot,
                gamesBefore = move.games,
                goalsBefore = move.goals,
            });
            return;
        }
        if (holder != null && holder.name == move.name) Close(holder, season, move.left, move.games, move.goals);
    }

    /// <summary>A match of the club: the biggest win and defeat, and for the league the unbeaten run.</summary>
    public void ApplyMatch(MatchRecord match, int leagueMatchday)
    {
        if (match.Margin > 0 && (biggestWin is not { } win || match.Margin > win.Margin || (match.Margin == win.Margin && match.clubGoals > win.clubGoals)))
            biggestWin = match;
        if (match.Margin < 0 && (biggestDefeat is not { } defeat || match.Margin < defeat.Margin || (match.Margin == defeat.Margin && match.opponentGoals > defeat.opponentGoals)))
            biggestDefeat = match;
        if (match.kind != MatchKind.League) return;
        if (match.Margin < 0)
        {
            currentUnbeaten = new UnbeatenRun();
            return;
        }
        if (currentUnbeaten.length == 0)
        {
            currentUnbeaten.fromSeason = match.season;
            currentUnbeaten.fromMatchday = leagueMatchday;
        }
        currentUnbeaten.length += 1;
        currentUnbeaten.toSeason = match.season;
        currentUnbeaten.toMatchday = leagueMatchday;
        if (currentUnbeaten.length > longestUnbeaten.length) longestUnbeaten = currentUnbeaten.Copy();
    }

    /// <summary>
    /// The season end: every player still at the club gets this season's line from his card, then the row
    /// takes the season's top scorer and the player with most games.
    /// </summary>
    public void CloseSeason(SeasonRow row, Player[] squad, List<MatchdayStanding> standings)
    {
        foreach (var career in players)
        {
            if (!career.AtClub) continue;
            if (career.slot < 0 || career.slot >= squad.Length || squad[career.slot].playerName != career.name)
            {
                Close(career, row.season, LeaveKind.Unrecorded, career.CardGames, career.CardGoals);
                continue;
            }
            var card = squad[career.slot];
            career.games.Add(Math.Max(0, card.games - career.CardGames));
            career.goals.Add(Math.Max(0, card.goals - career.CardGoals));
        }
        foreach (var career in players)
        {
            int i = row.season - career.joinedSeason;
            if (i < 0 || i >= career.games.Count || (!career.AtClub && career.leftSeason != row.season)) continue;
            if (career.goals[i] > row.topScorerGoals) (row.topScorer, row.topScorerGoals) = (career.name, career.goals[i]);
            if (career.games[i] > row.mostGamesCount) (row.mostGames, row.mostGamesCount) = (career.name, career.games[i]);
        }
        seasons.Add(row);
        lastSeasonStandings = [.. standings];
    }

    /// <summary>The season the book expects next: one after its last row.</summary>
    public int NextSeason => seasons.Count > 0 ? seasons[^1].season + 1 : 1;

    /// <summary>
    /// Forgets what lies at or after the given season, for a save older than the book (a save restored from
    /// its backup): the rows, the careers begun then, the seasons of the others, and the records set since.
    /// </summary>
    public void TrimTo(int season)
    {
        seasons.RemoveAll(row => row.season >= season);
        players.RemoveAll(career => career.joinedSeason >= season);
        foreach (var career in players)
        {
            int kept = season - career.joinedSeason;
            if (career.games.Count > kept)
            {
                career.games.RemoveRange(kept, career.games.Count - kept);
                career.goals.RemoveRange(kept, career.goals.Count - kept);
            }
            if (!career.AtClub && career.leftSeason >= season) (career.left, career.leftSeason) = (LeaveKind.Stayed, 0);
        }
        if (biggestWin?.season >= season) biggestWin = null;
        if (biggestDefeat?.season >= season) biggestDefeat = null;
        if (longestUnbeaten.toSeason >= season) longestUnbeaten = new UnbeatenRun();
        currentUnbeaten = new UnbeatenRun();
        lastSeasonStandings = [];
    }

    /// <summary>The career of the player in the slot now, or null when the slot is empty in the book.</summary>
    public PlayerCareer? OpenCareerIn(int slot)
    {
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (players[i].AtClub && players[i].slot == slot) return players[i];
        }
        return null;
    }

    private static void Close(PlayerCareer career, int season, LeaveKind how, int cardGames, int cardGoals)
    {
        career.left = how;
        // A player found gone without word, with nothing played since his last line, ended with that line.
        if (how == LeaveKind.Unrecorded && career.games.Count > 0 && cardGames == career.CardGames && cardGoals == career.CardGoals)
        {
            career.leftSeason = career.joinedSeason + career.games.Count - 1;
            return;
        }
        career.games.Add(Math.Max(0, cardGames - career.CardGames));
        career.goals.Add(Math.Max(0, cardGoals - career.CardGoals));
        career.leftSeason = season;
    }
}
