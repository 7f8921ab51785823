/*
 * Works out the club's records from the history book on each call and keeps no state of its own.
 * Lines returns the same six records in a fixed order, with a dash and a short message where the
 * book has nothing to show. Leaders ranks careers through Games or Goals; these, like Seasons, ask
 * Card whether the player still stands in his squad slot, and fall back on the book's own totals
 * when he does not.
 */
using Touchline.Core;
using Touchline.League;

namespace Touchline.Story;

/// <summary>The club's all-time records worked out from the book; players still at the club count with their cards' numbers.</summary>
public static class AllTimeRecords
{
    public const string None = "-";

    public static List<RecordLine> Lines(HistoryBook book)
    {
        var lines = new List<RecordLine>
        {
            MatchLine("Biggest win", book.biggestWin, "No win yet"),
            MatchLine("Biggest defeat", book.biggestDefeat, "No defeat yet"),
        };
        SeasonRow? points = null, goals = null;
        foreach (var row in book.seasons)
        {
            // A strict comparison keeps the earlier row on a tie: with 80, 85 and 85 points the
            // second row stands.
            if (points == null || row.points > points.points) points = row;
            if (goals == null || row.goalsFor > goals.goalsFor) goals = row;
        }
        lines.Add(points is { } p ? new("Most points in a season", p.points.ToString(), SeasonText(p)) : new("Most points in a season", None, "No season finished yet"));
        lines.Add(goals is { } g ? new("Most league goals in a season", g.goalsFor.ToString(), SeasonText(g)) : new("Most league goals in a season", None, "No season finished yet"));
        lines.Add(BestPlayerSeason(book));
        var run = book.longestUnbeaten;
        lines.Add(run.length == 0
            ? new("Longest unbeaten league run", None, "No league match unbeaten yet")
            : new("Longest unbeaten league run", run.length + (run.length == 1 ? " match" : " matches"),
                "Season " + run.fromSeason + " matchday " + run.fromMatchday + " to season " + run.toSeason + " matchday " + run.toMatchday));
        return lines;
    }

    /// <summary>The careers with the most of a number, highest first, live cards counted; ties by name.</summary>
    public static List<(PlayerCareer career, int value)> Leaders(HistoryBook book, Player[] squad, bool byGoals, int count)
    {
        var all = new List<(PlayerCareer career, int value)>(book.players.Count);
        foreach (var career in book.players) all.Add((career, byGoals ? Goals(career, squad) : Games(career, squad)));
        // List.Sort is not stable, so the name decides between equal values; the ordinal
        // comparison does not depend on the machine's culture.
        all.Sort((a, b) => b.value != a.value ? b.value.CompareTo(a.value) : string.CompareOrdinal(a.career.name, b.career.name));
        if (all.Count > count) all.RemoveRange(count, all.Count - count);
        return all;
    }

    /// <summary>Games at the club, the season under way included for a player still there.</summary>
    public static int Games(PlayerCareer career, Player[] squad) => Card(career, squad)?.games ?? career.TotalGames;

    /// <summary>
    /// The card's goals replace the book's total and are not added to it, since the card already
    /// counts all goals since he joined.
    /// </summary>
    public static int Goals(PlayerCareer career, Player[] squad) => Card(career, squad)?.goals ?? career.TotalGoals;

    /// <summary>Seasons at the club, the one under way counted for a player still there.</summary>
    public static int Seasons(PlayerCareer career, Player[] squad) => career.Seasons + (Card(career, squad) != null ? 1 : 0);

    /// <summary>
    /// A slot can pass to another player, so the name must match as well; a slot outside the squad
    /// gives null before the array is read.
    /// </summary>
    private static Player? Card(PlayerCareer career, Player[] squad) =>
        career.AtClub && career.slot >= 0 && career.slot < squad.Length && squad[career.slot].playerName == career.name ? squad[career.slot] : null;

    private static RecordLine BestPlayerSeason(HistoryBook book)
    {
        const string title = "Most goals by a player in a season";
        PlayerCareer? best = null;
        int bestGoals = 0, bestSeason = 0;
        foreach (var career in book.players)
        {
            for (int i = 0; i < career.goals.Count; i++)
            {
                // Starting from 0, a goalless season never counts, and a tie keeps the one found
                // first. Entry i belongs to season joinedSeason + i: joined in season 3 with 4 and
                // then 9 goals gives 9 in season 4.
                if (career.goals[i] <= bestGoals) continue;
                (best, bestGoals, bestSeason) = (career, career.goals[i], career.joinedSeason + i);
            }
        }
        return best == null ? new(title, None, "No goal in a finished season yet") : new(title, bestGoals.ToString(), best.name + ", season " + bestSeason);
    }

    private static RecordLine MatchLine(string title, MatchRecord? match, string none) => match == null
        ? new(title, None, none)
        : new(title, match.Score, "v " + match.opponent + (match.venue.Length > 0 ? " (" + match.venue + ")" : "") + "\n" + match.competition + ", season " + match.season);

    private static string SeasonText(SeasonRow row) => "Season " + row.season + ", " + (DivisionController.DivisionName(row.division) ?? "");
}
