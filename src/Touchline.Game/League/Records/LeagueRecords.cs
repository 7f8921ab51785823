using Touchline.Core;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Season;

namespace Touchline.League.Records;

/// <summary>
/// Wins, draws, losses, goals and form for every club of the table. Another club's result follows from the
/// points the table gave it on the matchday (3, 1 or 0); its scoreline is drawn to fit, from the features' own
/// random source. The own club's figures are its season record, its form the league matches it played.
/// </summary>
public sealed class LeagueRecords
{
    private readonly Dictionary<string, ClubRecord> clubs = [];
    private readonly List<MatchResult> ownForm = [];
    private readonly LeagueTable table;
    private readonly SeasonController season;
    private readonly RandomSource random;

    /// <param name="random">The features' own source, never the core's.</param>
    public LeagueRecords(LeagueTable table, SeasonController season, RandomSource random, GameEvents events)
    {
        this.table = table;
        this.season = season;
        this.random = random;
        events.MatchStarted += kind =>
        {
            if (kind == MatchKind.League) TakeBaseline();
        };
        events.MatchEnded += ended =>
        {
            if (ended.kind == MatchKind.League) Book(ended);
        };
        events.SeasonEnded += _ => Clear();
    }

    /// <summary>The own club's last league results, newest first.</summary>
    public IReadOnlyList<MatchResult> OwnForm => ownForm;

    /// <summary>The record of a club of the table; the own club's row is built from the season record.</summary>
    public ClubRecord RecordOf(Club club)
    {
        if (club == table.MyClub)
        {
            var own = new ClubRecord
            {
                name = club.clubName ?? "",
                wins = season.wins,
                draws = season.draws,
                losses = season.losses,
                goalsFor = season.goalsFor,
                goalsAgainst = season.goalsAgainst,
                lastPoints = club.points,
            };
            own.form.AddRange(ownForm);
            return own;
        }
        return clubs.TryGetValue(club.clubName ?? "", out var record) ? record : new ClubRecord { name = club.clubName ?? "" };
    }

    /// <summary>Bumped whenever a result is booked or the records are replaced, so screens redraw only then.</summary>
    public int Version { get; private set; }

    public ClubRecordsState Capture() => new()
    {
        clubs = [.. clubs.Values.Select(c => c.Copy())],
        ownForm = [.. ownForm],
    };

    /// <summary>What makes kept records impossible, or null: counts below 0, forms too long, results unknown.</summary>
    public static string? Problem(ClubRecordsState state)
    {
        if (state.clubs == null || state.ownForm == null) return "the records are missing a list";
        if (state.clubs.Count > MostClubs) return "more than " + MostClubs + " clubs";
        if (state.ownForm.Count > ClubRecord.FormLength || !state.ownForm.All(Enum.IsDefined)) return "the club's form is not a list of results";
        foreach (var c in state.clubs)
        {
            if (c?.name == null || c.form == null) return "a club record is incomplete";
            if (c.wins < 0 || c.draws < 0 || c.losses < 0 || c.goalsFor < 0 || c.goalsAgainst < 0 || c.lastPoints < 0) return c.name + " has a count below 0";
            if (c.form.Count > ClubRecord.FormLength || !c.form.All(Enum.IsDefined)) return c.name + "'s form is not a list of results";
        }
        return null;
    }

    // Far above the 88 clubs of the four divisions; only a damaged file has more.
    private const int MostClubs = 1000;

    public void Restore(ClubRecordsState state)
    {
        Clear();
        foreach (var record in state.clubs)
        {
            if (record.name.Length > 0) clubs[record.name] = record.Copy();
        }
        ownForm.AddRange(state.ownForm.Take(ClubRecord.FormLength));
    }

    /// <summary>Every club of the table that has no record yet starts one from its points now.</summary>
    private void TakeBaseline()
    {
        foreach (var club in table.clubsInLeague)
        {
            if (club == table.MyClub || club.clubName is not { } name || clubs.ContainsKey(name)) continue;
            clubs[name] = new ClubRecord { name = name, lastPoints = club.points };
        }
    }

    private void Book(MatchEnded ended)
    {
        var own = ended.clubGoals > ended.opponentGoals ? MatchResult.Win : ended.clubGoals == ended.opponentGoals ? MatchResult.Draw : MatchResult.Loss;
        ownForm.Insert(0, own);
        if (ownForm.Count > ClubRecord.FormLength) ownForm.RemoveAt(ClubRecord.FormLength);
        foreach (var club in table.clubsInLeague)
        {
            if (club == table.MyClub || club.clubName is not { } name) continue;
            if (!clubs.TryGetValue(name, out var record))
            {
                // Seen for the first time after its result: nothing to tell the result by, only the points from now on.
                clubs[name] = new ClubRecord { name = name, lastPoints = club.points };
                continue;
            }
            MatchResult? result = (club.points - record.lastPoints) switch
            {
                3 => MatchResult.Win,
                1 => MatchResult.Draw,
                0 => MatchResult.Loss,
                _ => null,
            };
            record.lastPoints = club.points;
            if (result is not { } r) continue;
            var (scored, conceded) = Scorelines.Draw(random, r);
            record.Add(r, scored, conceded);
        }
        Version++;
    }

    private void Clear()
    {
        clubs.Clear();
        ownForm.Clear();
        Version++;
    }
}
