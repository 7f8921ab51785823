/*
 * Turns a history book into CSV text. Write starts with the header and appends one Line per row in
 * the book's own order, ending each with a bare line feed; nothing is sorted or stored here.
 */
using System.Globalization;
using System.Text;
using Touchline.League;

namespace Touchline.Story;

/// <summary>The book's seasons as CSV: a header line, then one line per finished season, oldest first.</summary>
public static class HistoryCsv
{
    /// <summary>
    /// These 22 names pair with Line's values by position alone, so a column added, removed or
    /// moved here needs the same change there.
    /// </summary>
    public const string Header =
        "season,division,division_name,place,points,wins,draws,losses,goals_for,goals_against,cup,europe,prize_money,budget," +
        "top_scorer,top_scorer_goals,most_games,most_games_count,next_division,title,promoted,relegated";

    public static string Write(HistoryBook book)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var row in book.seasons) text.Append(Line(row)).Append('\n');
        return text.ToString();
    }

    public static string Line(SeasonRow row) => string.Join(",",
        Number(row.season), Number(row.division), Field(DivisionController.DivisionName(row.division) ?? ""), Number(row.place), Number(row.points),
        Number(row.wins), Number(row.draws), Number(row.losses), Number(row.goalsFor), Number(row.goalsAgainst), Field(row.cup), Field(row.europe),
        Number(row.prizeMoney), Number(row.budget), Field(row.topScorer), Number(row.topScorerGoals), Field(row.mostGames), Number(row.mostGamesCount),
        Number(row.nextDivision), Flag(row.Title), Flag(row.Promoted), Flag(row.Relegated));

    /// <summary>
    /// The invariant culture keeps a negative budget's minus sign the same whatever the player's
    /// regional settings.
    /// </summary>
    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool on) => on ? "1" : "0";

    /// <summary>A text field, quoted when it holds a comma, a quote or a line break.</summary>
    public static string Field(string text)
    {
        // Text without special characters passes unchanged; otherwise inner quotes are doubled
        // before wrapping, so Al "Ace" Fox becomes "Al ""Ace"" Fox".
        if (text.AsSpan().IndexOfAny(",\"\n\r") < 0) return text;
        return "\"" + text.Replace("\"", "\"\"") + "\"";
    }
}
