using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.League;
using Touchline.Match;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Story;

/// <summary>
/// Keeps the club's history book: listens to the matches, goals, squad changes and season ends the core
/// reports, writes the book beside the save at every season end, and reads it back with the saved club. It
/// draws no random number and changes nothing in the game.
/// </summary>
public sealed class ClubStory
{
    private const string UnknownName = "Unknown";

    private readonly HistoryFile file;
    private readonly GameInitalization founding;
    private readonly SeasonController seasons;
    private readonly DivisionController divisions;
    private readonly SquadManagement squad;
    private readonly MoneyController money;
    private readonly TimeController time;
    private readonly MatchdayController league;
    private readonly IReadOnlyList<CupStyleMatch> cupStyleCompetitions;
    private MatchRecord? playing;
    private bool open;
    /// <summary>The last season end's book could not be written; it is tried again each day, so a quit does not lose it.</summary>
    private bool unwritten;

    /// <summary>Every finished season, career and record, with the season under way applied.</summary>
    public HistoryBook Book { get; private set; } = new();

    /// <summary>The season under way as seen so far.</summary>
    public SeasonLog Season { get; private set; } = new();

    /// <summary>Goes up with every change, so the screens redraw only then.</summary>
    public int Version { get; private set; }

    public ClubStory(HistoryFile file, GameEvents events, GameInitalization founding, SeasonController seasons, DivisionController divisions,
        SquadManagement squad, MoneyController money, TimeController time, MatchdayController league, IReadOnlyList<CupStyleMatch> cupStyleCompetitions)
    {
        this.file = file;
        this.founding = founding;
        this.seasons = seasons;
        this.divisions = divisions;
        this.squad = squad;
        this.money = money;
        this.time = time;
        this.league = league;
        this.cupStyleCompetitions = cupStyleCompetitions;
        events.ClubFounded += _ => OnFounded();
        events.MatchStarted += OnMatchStarted;
        events.GoalScored += OnGoal;
        events.MatchEnded += OnMatchEnded;
        events.SquadChanged += OnSquadChanged;
        events.SeasonEnding += OnSeasonEnding;
        events.SeasonEnded += OnSeasonEnded;
        events.DayProcessed += _ => RetryWrite();
    }

    /// <summary>After start-up: a loaded club's book is read (a club founded later starts one when it is founded).</summary>
    public void Open()
    {
        if (founding.clubExists) OpenLoaded();
    }

    /// <summary>What makes a stored season impossible in itself, without looking at the game; null when it is sound.</summary>
    public static string? Problem(SeasonLog state) => HistoryCheck.Problem(state);

    /// <summary>
    /// Puts a captured season back on the book as at the last season end; null when it was taken, else what
    /// makes it impossible (the book is then left as it was). It checks the season against the club's, so it
    /// runs after the season number and the squad are back.
    /// </summary>
    public string? Restore(SeasonLog state)
    {
        if (HistoryCheck.Problem(state) is { } problem) return problem;
        if (state.season != seasons.season) return "the season " + state.season + " is not the club's season " + seasons.season;
        // A career resumed from its snapshot alone (no save loaded at start-up) still has its book's file.
        if (!open) file.Begin(ReadBook());
        var book = file.LastSeasonEnd();
        if (book.NextSeason > state.season) return "the history book has already finished season " + state.season;
        if (state.moves.Exists(m => m.slot >= squad.players.Length)) return "a squad change names a slot the squad does not have";
        Book = book;
        Season = new SeasonLog { season = state.season };
        foreach (var move in state.moves) ApplyMove(move);
        foreach (var match in state.matches) ApplyMatch(match);
        Season.standings = [.. state.standings];
        // A book begun anew at this start-up (its file was damaged) has not heard of the squad the season holds.
        MatchSquad();
        open = true;
        Version++;
        return null;
    }

    private HistoryBook NewBook() => new() { clubName = founding.clubName };

    /// <summary>The club's book from its files; a season end cut short after its save is completed with the save's season and division.</summary>
    private HistoryBook ReadBook() => file.Read(founding.clubName, seasons.season, divisions.currentDivision) ?? NewBook();

    private void OnFounded()
    {
        if (open) return;
        file.PutEarlierClubAside();
        Start(NewBook());
        var players = squad.players;
        for (int slot = 0; slot < players.Length; slot++)
        {
            if (SquadSlot.IsFilled(players[slot])) ApplyMove(Join(slot, JoinKind.Founded, players[slot]));
        }
    }

    /// <summary>The saved club's book; a squad the book does not know counts as joined now.</summary>
    private void OpenLoaded()
    {
        int season = seasons.season;
        var book = ReadBook();
        if (book.NextSeason > season) book.TrimTo(season);
        Start(book);
        MatchSquad();
    }

    /// <summary>Each squad slot against the book: a player it does not hold there joins now, one it holds in an empty slot is gone.</summary>
    private void MatchSquad()
    {
        var players = squad.players;
        for (int slot = 0; slot < players.Length; slot++)
        {
            var held = Book.OpenCareerIn(slot);
            bool filled = SquadSlot.IsFilled(players[slot]);
            if (filled && held?.name == players[slot].playerName) continue;
            if (filled) ApplyMove(Join(slot, JoinKind.Founded, players[slot]));
            else if (held != null) ApplyMove(new SquadMove { slot = slot, left = LeaveKind.Unrecorded, name = held.name, games = held.CardGames, goals = held.CardGoals });
        }
    }

    private void Start(HistoryBook book)
    {
        Book = book;
        file.Begin(book);
        Season = new SeasonLog { season = seasons.season };
        open = true;
        Version++;
    }

    private static SquadMove Join(int slot, JoinKind how, Player player) => new()
    {
        slot = slot,
        joins = true,
        joined = how,
        name = player.playerName ?? UnknownName,
        position = player.playerPosition ?? "",
        games = player.games,
        goals = player.goals,
    };

    private void ApplyMove(SquadMove move)
    {
        Season.moves.Add(move);
        Book.ApplyMove(move, Season.season);
        Version++;
    }

    private void ApplyMatch(MatchRecord match)
    {
        Season.matches.Add(match);
        int leagueMatchday = 0;
        foreach (var played in Season.matches)
        {
            if (played.kind == MatchKind.League) leagueMatchday++;
        }
        Book.ApplyMatch(match, leagueMatchday);
        Version++;
    }

    private void OnSquadChanged(SquadChange change)
    {
        if (!open) return;
        switch (change.reason)
        {
            case SquadChangeReason.Bought or SquadChangeReason.FromAcademy:
                var from = change.reason == SquadChangeReason.Bought ? JoinKind.Bought : JoinKind.Academy;
                ApplyMove(new SquadMove { slot = change.slot, joins = true, joined = from, name = change.name, position = change.position ?? "", games = change.games, goals = change.goals });
                break;
            case SquadChangeReason.Sold or SquadChangeReason.Retired when change.name != Player.EmptySlot && change.name.Length > 0:
                var how = change.reason == SquadChangeReason.Sold ? LeaveKind.Sold : LeaveKind.Retired;
                ApplyMove(new SquadMove { slot = change.slot, left = how, name = change.name, position = change.position ?? "", games = change.games, goals = change.goals });
                break;
        }
    }

    private void OnMatchStarted(MatchKind kind)
    {
        if (!open) return;
        int day = time.day;
        var record = new MatchRecord { season = Season.season, day = day, kind = kind };
        if (kind == MatchKind.League)
        {
            var match = league;
            record.competition = DivisionController.DivisionName(divisions.currentDivision) ?? "League";
            record.opponent = match.nextOpponent;
            record.venue = match.CurrentVenue ?? "";
        }
        else if (Competition(kind)?.NextFixture(day) is { } fixture)
        {
            record.competition = fixture.competition;
            record.opponent = fixture.opponent ?? "";
            record.venue = fixture.venue ?? "";
        }
        if (record.opponent.Length == 0) record.opponent = UnknownName;
        playing = record;
    }

    private CupStyleMatch? Competition(MatchKind kind)
    {
        // Indexed: a foreach over the list would allocate its enumerator at every kick-off.
        for (int i = 0; i < cupStyleCompetitions.Count; i++)
        {
            if (cupStyleCompetitions[i].Kind == kind) return cupStyleCompetitions[i];
        }
        return null;
    }

    private void OnGoal(GoalScored goal)
    {
        if (playing == null || !goal.byClub) return;
        playing.scorers.Add(new GoalLine { minute = goal.minute, scorer = goal.scorer is { Length: > 0 } name ? name : UnknownName });
    }

    private void OnMatchEnded(MatchEnded ended)
    {
        if (playing is not { } record) return;
        playing = null;
        record.clubGoals = ended.clubGoals;
        record.opponentGoals = ended.opponentGoals;
        record.clubPenalties = ended.clubPenalties;
        record.opponentPenalties = ended.opponentPenalties;
        if (record.kind == MatchKind.League)
            Season.standings.Add(new MatchdayStanding { place = Math.Max(1, seasons.place), points = seasons.points });
        ApplyMatch(record);
    }

    private void OnSeasonEnding(SeasonEnded ending)
    {
        if (!open) return;
        int division = divisions.currentDivision;
        var row = new SeasonRow
        {
            season = ending.season,
            division = division,
            place = seasons.place,
            points = seasons.points,
            wins = seasons.wins,
            draws = seasons.draws,
            losses = seasons.losses,
            goalsFor = seasons.goalsFor,
            goalsAgainst = seasons.goalsAgainst,
            cup = seasons.faCupFinish.text,
            europe = seasons.europeanRun?.Short ?? "",
            prizeMoney = money.prizeMoney,
            budget = money.money,
            nextDivision = division,
        };
        Book.CloseSeason(row, squad.players, Season.standings);
        // Written before the season save, so a kill after the save leaves the season to complete, not to lose.
        file.WriteAhead(Book);
        Version++;
    }

    private void RetryWrite()
    {
        if (unwritten) unwritten = !file.Retry();
    }

    private void OnSeasonEnded(SeasonEnded ended)
    {
        if (!open) return;
        if (Book.seasons.Count > 0 && Book.seasons[^1].season == ended.season)
            Book.seasons[^1].nextDivision = divisions.currentDivision;
        unwritten = !file.Write(Book);
        Season = new SeasonLog { season = seasons.season };
        Version++;
    }
}
