using Touchline.Core;
using Touchline.League;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Career.Parts;

/// <summary>
/// Every club record with its rating and points, once each, and where each one is referred to: the league's
/// list, the four divisions, the table's rows in their order and the own club's row. A record shared by two of
/// them is one record again after a resume.
/// </summary>
public sealed class DivisionsPart(DivisionController divisions, LeagueTable table, SaveDataCheck check) : SnapshotPart<DivisionsPart.DivisionsState>("divisions", SnapshotJson.Core<DivisionsState>())
{
    public const int MaxClubs = 1000;
    public const int DivisionCount = 4;

    public sealed class DivisionsState
    {
        public int currentDivision;
        public Club[]? records;
        public int[]? clubs;
        public int[][]? divisions;
        public int[]? table;
        /// <summary>The record of the own club's row, or -1 before it has one.</summary>
        public int ownRow;
    }

    protected override DivisionsState Capture()
    {
        var div = divisions;
        var records = new List<Club>();
        var index = new Dictionary<Club, int>(ReferenceEqualityComparer.Instance);
        int Ref(Club club)
        {
            if (index.TryGetValue(club, out int i)) return i;
            index[club] = records.Count;
            records.Add(club);
            return records.Count - 1;
        }
        int[] Refs(IEnumerable<Club> clubs) => [.. clubs.Select(Ref)];
        var state = new DivisionsState
        {
            currentDivision = div.currentDivision,
            clubs = Refs(div.clubs),
            divisions = [Refs(div.premierLeagueClubs), Refs(div.championshipClubs), Refs(div.leagueOneClubs), Refs(div.leagueTwoClubs)],
            table = Refs(table.clubsInLeague),
            ownRow = table.MyClub is { } own ? Ref(own) : -1,
        };
        state.records = [.. records];
        return state;
    }

    protected override string? Problem(DivisionsState state)
    {
        if (state.currentDivision is < 1 or > DivisionCount) return "division " + state.currentDivision;
        if (state.records is not { Length: <= MaxClubs } records) return "no club records";
        if (state.ownRow < -1 || state.ownRow >= records.Length) return "an own row out of range";
        for (int i = 0; i < records.Length; i++)
        {
            if (records[i] is not { } club) return "a club record is missing";
            if (check.ClubRecordProblem(club, own: i == state.ownRow) is { } problem) return problem;
        }
        if (!Valid(state.clubs, records.Length) || state.clubs!.Length == 0) return "no league";
        if (state.divisions is not { Length: DivisionCount } divisions || divisions.Any(d => !Valid(d, records.Length))) return "not four divisions";
        if (divisions[state.currentDivision - 1].Length == 0) return "a division without opponents";
        if (!Valid(state.table, records.Length) || state.table!.Length > table.views.Length) return "a table that does not fit";
        return null;
    }

    private static bool Valid(int[]? refs, int count) => refs is not null && refs.All(i => i >= 0 && i < count);

    protected override void AddFacts(DivisionsState state, CareerFacts facts)
    {
        var records = state.records!;
        facts.division = state.currentDivision;
        facts.clubs = [.. state.clubs!.Select(i => records[i])];
        facts.divisions = [.. state.divisions!.Select(d => (IReadOnlyList<Club>)[.. d.Select(i => records[i])])];
        facts.table = [.. state.table!.Select(i => records[i])];
        facts.ownRow = state.ownRow < 0 ? null : records[state.ownRow];
    }

    /// <summary>The divisions' part judges the whole reading by the season save's rules between values.</summary>
    public override string? CareerProblem(CareerFacts facts) => check.state.Problem(facts);

    protected override void Apply(DivisionsState state)
    {
        var records = state.records!;
        List<Club> Clubs(int[] refs) => [.. refs.Select(i => records[i])];
        var div = divisions;
        div.currentDivision = state.currentDivision;
        div.clubs = [.. Clubs(state.clubs!)];
        div.premierLeagueClubs = Clubs(state.divisions![0]);
        div.championshipClubs = Clubs(state.divisions[1]);
        div.leagueOneClubs = Clubs(state.divisions[2]);
        div.leagueTwoClubs = Clubs(state.divisions[3]);
        // Sizes the table's scroll content for the division; the rows are then put back as they were.
        table.InitiateLeague();
        table.Resume(Clubs(state.table!), state.ownRow < 0 ? null : records[state.ownRow]);
    }
}
