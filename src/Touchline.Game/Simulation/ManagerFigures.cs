using Touchline.Season;

namespace Touchline.Simulation;

/// <summary>
/// What a manager's careers came to, as the balance is judged: first-season wins, how soon the club went up,
/// whether it reached the top division and won it, and European trophies.
/// </summary>
public static class ManagerFigures
{
    public const int TopDivision = 1;

    public static IEnumerable<string> Lines(IReadOnlyList<IReadOnlyList<SimulatedSeason>> careers)
    {
        int n = careers.Count;
        string Of(int count) => count + " of " + n;
        yield return "First-season wins: " + CareerSummary.Spread(careers.Where(c => c.Count > 0).Select(c => c[0].wins));
        yield return "Promoted within 5 / 15 / all seasons: " + Of(careers.Count(c => PromotedWithin(c, 5))) + " / "
            + Of(careers.Count(c => PromotedWithin(c, 15))) + " / " + Of(careers.Count(c => PromotedWithin(c, c.Count)));
        yield return "Top division within 8 / 15 / all seasons: " + Of(careers.Count(c => TopWithin(c, 8))) + " / "
            + Of(careers.Count(c => TopWithin(c, 15))) + " / " + Of(careers.Count(c => TopWithin(c, c.Count)));
        yield return "A title in the top division: " + Of(careers.Count(c => c.Any(s => s.division == TopDivision && s.place == 1)))
            + ", titles " + CareerSummary.Spread(careers.Select(c => c.Count(s => s.division == TopDivision && s.place == 1)));
        yield return "A European trophy: " + Of(careers.Count(c => c.Any(s => s.europe.EndsWith(EuropeanRun.Winner, StringComparison.Ordinal))));
        var ladder = careers.Where(c => c.Count > 0).Select(c => c.Average(LadderPlace)).DefaultIfEmpty(0).Average();
        yield return "Ladder place a season (1 the top division's champion): mean " + ladder.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var reached = careers.Select(FirstTopSeason).OfType<int>().ToArray();
        yield return "Season the top division was reached: " + CareerSummary.Spread(reached);
    }

    /// <summary>The club's place counted down through the divisions above it: 25 is the second division's top.</summary>
    public static int LadderPlace(SimulatedSeason season) => (season.division - TopDivision) * season.tableSize + season.place;

    public static bool PromotedWithin(IReadOnlyList<SimulatedSeason> career, int seasons) =>
        CareerSummary.FirstPromotion(career) is { } first && first - career[0].season < seasons;

    public static bool TopWithin(IReadOnlyList<SimulatedSeason> career, int seasons) =>
        FirstTopSeason(career) is { } first && first - career[0].season < seasons;

    /// <summary>The season the club was promoted into the top division (or began in it), or null.</summary>
    public static int? FirstTopSeason(IReadOnlyList<SimulatedSeason> career) =>
        career.FirstOrDefault(s => s.division == TopDivision || s.nextDivision == TopDivision)?.season;
}
