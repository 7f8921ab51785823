using Touchline.Academy;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Match;
using Touchline.Story;

namespace Touchline.Fixtures;

/// <summary>
/// The whole season in one list, by day: the club's played matches with their scores (from the history book),
/// the matches still to come as far as they are drawn, the transfer windows and the academy intake.
/// </summary>
public sealed class SeasonCalendar(TimeController time, MatchdayController league, IReadOnlyList<CupStyleMatch> cupStyle, ClubStory story, YouthAcademy academy)
{
    private const int MostMatchdays = 200;
    private const int WindowOneCloses = 12, WindowTwoOpens = 44, WindowTwoCloses = 52;

    private readonly List<FixtureRow> rows = [];

    public IReadOnlyList<FixtureRow> Rows => rows;

    /// <summary>What the list depends on; it is built again only when this changes.</summary>
    public (int day, int story) Key => (time.day, story.Version);

    public IReadOnlyList<FixtureRow> Build()
    {
        rows.Clear();
        rows.Add(new FixtureRow(0, "Transfer window", null, null, null, "The transfer window opens with the season"));
        rows.Add(new FixtureRow(WindowOneCloses, "Transfer window", null, null, null, "Last day of the transfer window"));
        rows.Add(new FixtureRow(WindowTwoOpens, "Transfer window", null, null, null, "The winter transfer window opens"));
        rows.Add(new FixtureRow(WindowTwoCloses, "Transfer window", null, null, null, "Last day of the winter window"));
        rows.Add(academy.intakeDay > 0
            ? new FixtureRow(academy.intakeDay, "Youth academy", null, null, null, academy.intakeDone ? "Youngsters joined the academy" : "Youngsters join the academy")
            : new FixtureRow(1, "Youth academy", null, null, null, "Youngsters join on an ordinary day up to day " + AcademyRules.LastIntakeDay));
        foreach (var match in story.Season.matches) rows.Add(new FixtureRow(match.day, match.competition, match.opponent, match.venue, match, null));
        int today = time.day;
        // Bounded: a season has far fewer league matchdays.
        for (int ahead = 0; ahead < MostMatchdays && league.FixtureAhead(today, ahead) is { } next; ahead++) AddComing(next);
        foreach (var competition in cupStyle)
        {
            if (competition.NextFixture(today) is { } next) AddComing(next);
        }
        // Stable: on a shared day the dates come first, then the matches as the calendar plays them.
        var sorted = rows.OrderBy(r => r.day).ToList();
        rows.Clear();
        rows.AddRange(sorted);
        return rows;
    }

    private void AddComing(Fixture fixture)
    {
        // A match played today is in the book already.
        foreach (var row in rows)
        {
            if (row.played != null && row.day == fixture.day && row.competition == fixture.competition) return;
        }
        rows.Add(new FixtureRow(fixture.day, fixture.competition, fixture.opponent, fixture.venue, null, null));
    }
}
