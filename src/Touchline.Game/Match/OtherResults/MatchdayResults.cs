using Touchline.Events;
using Touchline.League;
using Touchline.League.Records;

namespace Touchline.Match.OtherResults;

/// <summary>
/// The division's other results of a league matchday, read from the clubs' records once the table has booked
/// the matchday at full time: the classic points decide each result, the records' drawn scorelines tell it.
/// It also keeps how far each club moved in the table on that matchday. Nothing is drawn here.
/// </summary>
public sealed class MatchdayResults
{
    private readonly LeagueTable table;
    private readonly LeagueRecords records;
    private readonly MatchdayController league;
    private readonly Dictionary<string, (int played, int scored, int conceded)> before = [];
    private readonly List<OtherResult> results = [];
    private readonly Dictionary<string, int> placeBefore = [];
    private readonly Dictionary<string, int> moves = [];

    /// <summary>Changes whenever the results do, so a screen redraws only then.</summary>
    public int version { get; private set; }

    /// <param name="records">Made before these results, so it has booked the matchday when they read it.</param>
    public MatchdayResults(LeagueTable table, LeagueRecords records, MatchdayController league, GameEvents events)
    {
        this.league = league;
        this.table = table;
        this.records = records;
        events.MatchStarted += kind =>
        {
            if (kind == MatchKind.League) TakeBaseline();
        };
        events.MatchEnded += ended =>
        {
            if (ended.kind == MatchKind.League) Read();
        };
    }

    /// <summary>
    /// The last league matchday's other results, in the table's order; empty while a match is under way. The
    /// club's opponent is left out: its result is the club's own match.
    /// </summary>
    public IReadOnlyList<OtherResult> Results => results;

    /// <summary>How many places the club went up on the last league matchday (down when below zero); 0 during a match.</summary>
    public int Moved(string? club) => club != null && moves.TryGetValue(club, out int places) ? places : 0;

    private void TakeBaseline()
    {
        before.Clear();
        placeBefore.Clear();
        moves.Clear();
        for (int i = 0; i < table.clubsInLeague.Count; i++)
        {
            if (table.clubsInLeague[i].clubName is { } club) placeBefore[club] = i;
        }
        foreach (var club in table.clubsInLeague)
        {
            if (club == table.MyClub || club.clubName is not { } name) continue;
            var record = records.RecordOf(club);
            before[name] = (record.played, record.goalsFor, record.goalsAgainst);
        }
        results.Clear();
        version++;
    }

    private void Read()
    {
        results.Clear();
        moves.Clear();
        for (int i = 0; i < table.clubsInLeague.Count; i++)
        {
            if (table.clubsInLeague[i].clubName is { } club && placeBefore.TryGetValue(club, out int was) && was != i) moves[club] = was - i;
        }
        foreach (var club in table.clubsInLeague)
        {
            if (club == table.MyClub || club.clubName is not { } name || name == league.nextOpponent || !before.TryGetValue(name, out var was)) continue;
            var record = records.RecordOf(club);
            if (record.played != was.played + 1 || record.form.Count == 0) continue;
            results.Add(new OtherResult { club = name, result = record.form[0], scored = record.goalsFor - was.scored, conceded = record.goalsAgainst - was.conceded });
        }
        version++;
    }

    public OtherResultsState Capture() => new()
    {
        results = [.. results.Select(r => new OtherResult { club = r.club, result = r.result, scored = r.scored, conceded = r.conceded })],
        moves = [.. moves.Select(m => new PlaceMove { club = m.Key, places = m.Value })],
    };

    public static string? Problem(OtherResultsState state)
    {
        if (state.results == null || state.results.Any(r => r?.club == null)) return "a result is missing a part";
        if (state.moves == null || state.moves.Any(m => m?.club == null) || state.moves.Select(m => m.club).Distinct().Count() != state.moves.Count)
            return "a change of place is missing a part";
        if (state.moves.Count > MostClubs || state.moves.Any(m => Math.Abs(m.places) > MostClubs)) return "a change of place is impossible";
        if (state.results.Count > MostClubs || state.results.Any(r => !Enum.IsDefined(r.result) || r.scored < 0 || r.conceded < 0))
            return "a result is impossible";
        return null;
    }

    // Far above a division's clubs; only a damaged file has more.
    private const int MostClubs = 100;

    public void Restore(OtherResultsState state)
    {
        results.Clear();
        results.AddRange(state.results.Select(r => new OtherResult { club = r.club, result = r.result, scored = r.scored, conceded = r.conceded }));
        before.Clear();
        placeBefore.Clear();
        moves.Clear();
        foreach (var move in state.moves) moves[move.club] = move.places;
        version++;
    }
}
