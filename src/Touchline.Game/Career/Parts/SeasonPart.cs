/*
 * Copies the season controller's counters, European run and label texts into a plain state, and
 * puts them back after Problem has accepted them. The labels are matched to their texts by
 * position alone, through the array that Labels builds for Capture, Problem and Apply alike. A
 * European run is stored as its competition's short name and its stage, then rebuilt around the
 * matching rules object. AddFacts passes on the points and results so that they can be judged
 * together with the other parts' values.
 */
using Touchline.Cups;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;

namespace Touchline.Career.Parts;

/// <summary>
/// The season's record and the all-time counters, and the texts of the season column and the season summary,
/// which the game writes once at the moment they happen (a match, the season end) and never derives again.
/// </summary>
public sealed class SeasonPart(SeasonController season) : SnapshotPart<SeasonPart.SeasonState>("season", SnapshotJson.Core<SeasonState>())
{
    /// <summary>
    /// The limit is inclusive and applies to each text: 20,000 characters pass and 20,001 are
    /// refused.
    /// </summary>
    public const int MaxTextLength = 20_000;

    public sealed class SeasonState
    {
        public int season;
        public int place;
        public int points;
        public int wins;
        public int draws;
        public int losses;
        public int goalsFor;
        public int goalsAgainst;
        public int totalWins;
        public int totalDraws;
        public int totalLosses;
        public int titlesWon;
        public int cupsWon;
        public int clWins;
        public int elWins;
        /// <summary>The initials of the competition of the last summary's European run, or null.</summary>
        public string? europeanRunCompetition;
        /// <summary>
        /// Null together with the competition when there is no run; a competition without a stage
        /// is refused.
        /// </summary>
        public string? europeanRunStage;
        /// <summary>The texts of <see cref="Labels"/>, in its order.</summary>
        public string[]? texts;
    }

    /// <summary>
    /// The order is part of the saved format. Swapping two labels would put their texts in each
    /// other's place without failing any check, and adding or removing one makes Problem refuse
    /// states saved with the former count.
    /// </summary>
    private TextLabel[] Labels()
    {
        var s = season;
        return [s.record, s.seasonOver, s.seasonInfo, s.matchdayText, s.league, s.leagueFinish, s.seasonRecord, s.faCupFinish, s.priceMoney, s.goalDifference, s.europeanFinish, s.retiredPlayers];
    }

    protected override SeasonState Capture()
    {
        var s = season;
        return new()
        {
            season = s.season,
            place = s.place,
            points = s.points,
            wins = s.wins,
            draws = s.draws,
            losses = s.losses,
            goalsFor = s.goalsFor,
            goalsAgainst = s.goalsAgainst,
            totalWins = s.totalWins,
            totalDraws = s.totalDraws,
            totalLosses = s.totalLosses,
            titlesWon = s.titlesWon,
            cupsWon = s.cupsWon,
            clWins = s.clwins,
            elWins = s.elwins,
            europeanRunCompetition = s.europeanRun?.competition.shortName,
            europeanRunStage = s.europeanRun?.stage,
            texts = [.. Labels().Select(l => l.text)],
        };
    }

    protected override string? Problem(SeasonState s)
    {
        if (s.season is < 1 or > SaveLimits.MaxSeason) return "season " + s.season + " is not between 1 and " + SaveLimits.MaxSeason;
        // The season number is left out because it has its own range above, starting at 1. Zero is
        // fine for the rest, as at the start of a career.
        int[] counts = [s.place, s.points, s.wins, s.draws, s.losses, s.goalsFor, s.goalsAgainst, s.totalWins, s.totalDraws, s.totalLosses, s.titlesWon, s.cupsWon, s.clWins, s.elWins];
        if (counts.Any(n => n < 0)) return "a negative count";
        // Initials that match neither competition are refused here, which lets Apply rely on the
        // lookup finding one. A stage without initials passes, and Apply then restores no run.
        if (s.europeanRunCompetition is { } initials && (Competition(initials) is null || s.europeanRunStage is null)) return "a European run in no competition";
        // A null text fails the length pattern, while an empty one passes.
        if (s.texts is not { } texts || texts.Length != Labels().Length || texts.Any(t => t is not { Length: <= MaxTextLength })) return "not every text of the season";
        return null;
    }

    /// <summary>
    /// Returns null for unknown initials instead of throwing, so Problem can turn them into a
    /// reason.
    /// </summary>
    private static EuropeanRules? Competition(string initials) =>
        new[] { ChampionsLeagueManager.Competition, EuropaLeagueController.Competition }.FirstOrDefault(c => c.shortName == initials);

    /// <summary>
    /// Reads the state being checked and not the live controller, which may still hold other values
    /// at this point.
    /// </summary>
    protected override void AddFacts(SeasonState s, CareerFacts facts)
    {
        facts.points = s.points;
        facts.wins = s.wins;
        facts.draws = s.draws;
        facts.losses = s.losses;
    }

    protected override void Apply(SeasonState s)
    {
        season.season = s.season;
        season.place = s.place;
        season.points = s.points;
        season.wins = s.wins;
        season.draws = s.draws;
        season.losses = s.losses;
        season.goalsFor = s.goalsFor;
        season.goalsAgainst = s.goalsAgainst;
        season.totalWins = s.totalWins;
        season.totalDraws = s.totalDraws;
        season.totalLosses = s.totalLosses;
        season.titlesWon = s.titlesWon;
        season.cupsWon = s.cupsWon;
        season.clwins = s.clWins;
        season.elwins = s.elWins;
        // The run is a new object, but its rules are the competition's own shared instance, found
        // again by short name.
        season.europeanRun = s.europeanRunCompetition is { } initials ? new EuropeanRun(Competition(initials)!, s.europeanRunStage!) : null;
        var labels = Labels();
        // The loop runs over the labels, so it depends on Problem having required exactly one text
        // for each.
        for (int i = 0; i < labels.Length; i++) labels[i].text = s.texts![i];
    }
}
