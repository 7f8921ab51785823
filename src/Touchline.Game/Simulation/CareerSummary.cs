using System.Globalization;
using Touchline.League;
using Touchline.Season;

namespace Touchline.Simulation;

/// <summary>What many careers came to: the median and the range over the careers of each figure.</summary>
public static class CareerSummary
{
    public static IEnumerable<string> Lines(IReadOnlyList<IReadOnlyList<SimulatedSeason>> careers, ulong firstSeed)
    {
        int n = careers.Count;
        int seasons = n == 0 ? 0 : careers[0].Count;
        yield return "Careers:           " + n + " (seeds " + firstSeed + " to " + unchecked(firstSeed + (ulong)n - 1) + "), "
            + seasons + (seasons == 1 ? " season" : " seasons") + " each";
        var promoted = careers.Select(FirstPromotion).OfType<int>().ToArray();
        yield return "First promotion:   " + (promoted.Length == 0 ? "none in " + n + (n == 1 ? " career" : " careers")
            : "in season " + Spread(promoted) + (promoted.Length == n ? "" : "; none in " + (n - promoted.Length) + " of " + n));
        var best = careers.Where(c => c.Count > 0).Select(c => c.Min(s => s.division)).ToArray();
        if (best.Length > 0)
        {
            // Division 1 is the best: the range runs from the best career's division to the worst one's.
            yield return "Best division:     " + Spread(best) + " (best " + DivisionController.DivisionName(best.Min())
                + ", worst " + DivisionController.DivisionName(best.Max()) + ")";
        }
        yield return "Titles:            " + Spread(careers.Select(c => c.Count(s => s.place == 1)));
        yield return "Cups won:          " + Spread(careers.Select(c => c.Count(s => s.cup == SeasonController.Winner)));
        yield return "Seasons in Europe: " + Spread(careers.Select(c => c.Count(s => s.europe != "-")));
    }

    /// <summary>The season of a career's first promotion, or null when it never went up.</summary>
    public static int? FirstPromotion(IReadOnlyList<SimulatedSeason> career) =>
        career.FirstOrDefault(s => s.nextDivision < s.division)?.season;

    /// <summary>"median 3, range 1 to 6"; with an even count the median is the mean of the middle two.</summary>
    public static string Spread(IEnumerable<int> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return "-";
        int mid = sorted.Length / 2;
        double median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        return "median " + median.ToString("0.#", CultureInfo.InvariantCulture) + ", range " + sorted[0] + " to " + sorted[^1];
    }
}
