/*
 * Turns finished seasons into text and returns it, leaving the output to the caller. Header and
 * Line fill the same column format, so headings and rows stay aligned only while both pass nine
 * values in the same order. The two summaries are lazy iterators: their counts are taken from the
 * season list as the lines are enumerated.
 */
using System.Globalization;
using Touchline.Core;
using Touchline.Difficulty;
using Touchline.League;
using Touchline.Season;

namespace Touchline.Simulation;

/// <summary>The simulator's printout: an aligned line per season, then what the seasons added up to.</summary>
public static class SimulationReport
{
    /// <summary>
    /// A negative width aligns left, a positive one right. Widths are minimums: a longer value is
    /// not cut but pushes the rest of its row to the right.
    /// </summary>
    private const string Columns = "{0,6}  {1,-16}  {2,5}  {3,3}  {4,-8}  {5,-7}  {6,16}  {7,-13}  {8}";

    public static string Header() =>
        string.Format(CultureInfo.InvariantCulture, Columns, "Season", "Division", "Place", "Pts", "W-D-L", "Goals", "Budget", "Cup", "Europe");

    public static string Line(SimulatedSeason s) => string.Format(CultureInfo.InvariantCulture, Columns,
        s.season, DivisionController.DivisionName(s.division), PlaceText.Ordinal(s.place), s.points, s.wins + "-" + s.draws + "-" + s.losses,
        s.goalsFor + "-" + s.goalsAgainst, "$" + MoneyText.Millions(s.budget) + " Million", s.cup, s.europe);

    private static string Seasons(int n) => n + (n == 1 ? " season" : " seasons");

    /// <summary>The lines of a run with a chosen level or habit: which, and the season of the first promotion.</summary>
    public static IEnumerable<string> ManagerSummary(IReadOnlyList<SimulatedSeason> seasons, DifficultyLevel difficulty, SimulatedManager manager)
    {
        yield return "Difficulty:  " + SeasonSimulator.CommandName(difficulty) + ", manager: " + SeasonSimulator.CommandName(manager);
        yield return "First-season wins: " + (seasons.Count > 0 ? seasons[0].wins.ToString(CultureInfo.InvariantCulture) : "-");
        // Division 1 is the top, so going up lowers the number: 4 to 3 is a promotion.
        var first = seasons.FirstOrDefault(s => s.nextDivision < s.division);
        yield return "First promotion: " + (first != null ? "season " + first.season : "none in " + Seasons(seasons.Count));
    }

    public static IEnumerable<string> Summary(IReadOnlyList<SimulatedSeason> seasons)
    {
        yield return Seasons(seasons.Count) + " played";
        yield return "Titles:      " + seasons.Count(s => s.place == 1);
        yield return "Promotions:  " + seasons.Count(s => s.nextDivision < s.division);
        yield return "Relegations: " + seasons.Count(s => s.nextDivision > s.division);
        yield return "Cups won:    " + seasons.Count(s => s.cup == SeasonController.Winner);
        // The text carries the competition before the stage, as in "CL WINNER", so a win is
        // matched by its ending.
        yield return "In Europe:   " + Seasons(seasons.Count(s => s.europe != "-")) + ", " + seasons.Count(s => s.europe.EndsWith(EuropeanRun.Winner)) + " won";
        // Division outranks place: 20th in division 1 beats 1st in division 2. Equal finishes go
        // to the earliest season, and an empty run gets no line.
        if (seasons.OrderBy(s => s.division).ThenBy(s => s.place).ThenBy(s => s.season).FirstOrDefault() is { } best)
            yield return "Best place:  " + PlaceText.Ordinal(best.place) + " in " + DivisionController.DivisionName(best.division) + " (season " + best.season + ")";
    }
}
