using Touchline.Cups;
using Touchline.Events;
using Touchline.League;
using Touchline.League.Records;
using Touchline.Platform;

namespace Touchline.Match.Feed;

/// <summary>
/// The live match told as it happens: kick-off, every goal with its minute, scorer and score, half-time,
/// extra time, the result, a shoot-out's winner and, in a second leg, the aggregate and how the tie went. It
/// listens to the match events only, so a skipped match tells every minute it played, and it changes nothing.
/// </summary>
public sealed class MatchFeed
{
    public const int HalfTimeMinute = 45;
    /// <summary>How long "HT" (and "Penalties") stays beside the clock, in game seconds and at most in match minutes.</summary>
    public const double BeatSeconds = 1.5;
    public const int BeatMinutes = 10;

    private readonly RepeatingTimer timer;
    private readonly MatchSidesReader reader;
    private readonly LeagueTable table;
    private readonly LeagueRecords records;
    private readonly IOpponentScorer opponentScorer;
    private readonly ShootoutKicks? penaltyKicks;
    private readonly List<FeedLine> lines = [];
    private MatchStatus status;
    private double statusSince;
    private bool kickedOff;
    private bool extraTimeNoted;
    private TieSoFar tie;

    /// <summary>Each side's chances, this minute and summed.</summary>
    public readonly MatchNumbers numbers = new();

    /// <summary>Today's match, or null before the first match screen of the run.</summary>
    public MatchSides? sides { get; private set; }

    /// <summary>Changes whenever a line, a number or the sides change, so a screen redraws only then.</summary>
    public int version { get; private set; }

    /// <summary>How many match screens the feed has been prepared for.</summary>
    public int matches { get; private set; }

    /// <param name="opponentScorer">Subscribed to the goals before the feed, so it has named the scorer when the feed tells the goal.</param>
    /// <param name="shootout">Lays out a shoot-out's kicks, told one line each before its result.</param>
    public MatchFeed(GameEvents events, RepeatingTimer timer, MatchSidesReader reader, LeagueTable table, LeagueRecords records, IOpponentScorer opponentScorer,
        ShootoutKicks? shootout = null)
    {
        penaltyKicks = shootout;
        this.opponentScorer = opponentScorer;
        this.timer = timer;
        this.reader = reader;
        this.table = table;
        this.records = records;
        events.DayProcessed += _ =>
        {
            if (reader.ShownMatch() is { } kind) Prepare(kind);
        };
        events.MatchStarted += KickOff;
        events.GoalScored += Goal;
        events.MinutePlayed += Minute;
        events.MatchEnded += Ended;
    }

    /// <summary>The lines in the order they happened.</summary>
    public IReadOnlyList<FeedLine> Lines => lines;

    /// <summary>The i-th line counted from the newest.</summary>
    public FeedLine Newest(int i) => lines[lines.Count - 1 - i];

    /// <summary>The aggregate of a second leg so far, the club's goals first; null in any other match.</summary>
    /// <summary>"Kingsbridge Harriers win 3-2 on penalties" once the shown match went to a shoot-out; empty otherwise.</summary>
    public string ShootoutLine { get; private set; } = "";

    public TieSoFar? Tie => sides?.firstLeg != null ? tie : null;

    /// <summary>The word beside the clock now: "HT" and "Penalties" last a beat, then give way.</summary>
    public MatchStatus Status
    {
        get
        {
            double elapsed = timer.time - statusSince;
            if (status == MatchStatus.HalfTime && (elapsed > BeatSeconds || numbers.minute >= HalfTimeMinute + BeatMinutes)) return MatchStatus.None;
            if (status == MatchStatus.Penalties && elapsed > BeatSeconds) return MatchStatus.AfterExtraTime;
            return status;
        }
    }

    /// <summary>A new match screen: the sides before kick-off, no lines yet.</summary>
    private void Prepare(MatchKind kind)
    {
        var read = reader.Read(kind);
        sides = read with { opponentForm = [.. OpponentForm(read.opponent)] };
        lines.Clear();
        numbers.Reset();
        status = MatchStatus.None;
        statusSince = timer.time;
        kickedOff = false;
        extraTimeNoted = false;
        ShootoutLine = "";
        tie = sides.firstLeg ?? default;
        matches++;
        version++;
    }

    private bool Follows(MatchKind kind) => sides?.kind == kind;

    /// <summary>A club of the division's table: its last league results; any other club has none here.</summary>
    private IReadOnlyList<MatchResult> OpponentForm(string opponent)
    {
        foreach (var club in table.clubsInLeague)
        {
            if (club.clubName == opponent && club != table.MyClub) return records.RecordOf(club).form;
        }
        return [];
    }

    /// <summary>
    /// Before kick-off the manager may change the eleven (on the Team screen): its average is read again when
    /// the match screen comes back and at the kick-off.
    /// </summary>
    public void RefreshSides()
    {
        if (sides == null || kickedOff) return;
        float average = reader.Read(sides.kind).elevenAverage;
        if (average == sides.elevenAverage) return;
        sides = sides with { elevenAverage = average };
        version++;
    }

    private void KickOff(MatchKind kind)
    {
        // A match started without its day's screen (a test, a resumed game) is read at its kick-off.
        if (!Follows(kind) || kickedOff) Prepare(kind);
        else RefreshSides();
        kickedOff = true;
        var s = sides!;
        Add("", "Kick-off", s.HomeName + " v " + s.AwayName, FeedTone.Whistle);
        if (s.firstLeg is { } first) Add("", "Second leg", "Aggregate " + s.Scoreline(first.Club, first.Opponent), FeedTone.Whistle);
    }

    private void Goal(GoalScored goal)
    {
        if (!Follows(goal.kind)) return;
        var s = sides!;
        NoteExtraTime(goal.minute);
        tie = tie.WithGoal(goal.byClub, s.clubAtHome);
        string score = s.Score(goal.clubGoals, goal.opponentGoals);
        string title = "Goal! " + score + (s.firstLeg != null ? ", aggregate " + s.Score(tie.Club, tie.Opponent) : "");
        string detail = goal.byClub ? MatchdayController.ShortName(goal.scorer ?? "") + " scores for " + s.club
            : opponentScorer.LastScorer is { } scorer ? MatchdayController.ShortName(scorer) + " scores for " + s.opponent : s.opponent + " score";
        Add(Clock(goal.minute), title, detail, goal.byClub ? FeedTone.ClubGoal : FeedTone.OpponentGoal);
    }

    private void Minute(MatchMinute minute)
    {
        if (!Follows(minute.kind)) return;
        NoteExtraTime(minute.minute);
        numbers.Add(minute.minute, minute.clubChance, minute.opponentChance);
        version++;
        if (minute.minute != HalfTimeMinute) return;
        Add(Clock(minute.minute), "Half-time", sides!.Scoreline(minute.clubGoals, minute.opponentGoals), FeedTone.Whistle);
        SetStatus(MatchStatus.HalfTime);
    }

    /// <summary>The first minute past 90 starts extra time; its line comes before anything that minute brings.</summary>
    private void NoteExtraTime(int minute)
    {
        if (extraTimeNoted || minute <= MatchdayController.FullTime) return;
        extraTimeNoted = true;
        string why = sides!.firstLeg != null ? "Level on aggregate and away goals" : "Level after 90 minutes";
        Add(Clock(MatchdayController.FullTime), "Extra time", why, FeedTone.Whistle);
        SetStatus(MatchStatus.ExtraTime);
    }

    private void Ended(MatchEnded ended)
    {
        if (!Follows(ended.kind)) return;
        var s = sides!;
        bool afterExtraTime = ended.minute > MatchdayController.FullTime;
        string scoreline = s.Scoreline(ended.clubGoals, ended.opponentGoals);
        Add(Clock(ended.minute), afterExtraTime ? "After extra time" : "Full time", scoreline, FeedTone.Result);
        bool shootout = ended.clubPenalties >= 0;
        if (shootout)
        {
            TellKicks(s, ended);
            bool clubWins = ended.clubPenalties > ended.opponentPenalties;
            int winner = Math.Max(ended.clubPenalties, ended.opponentPenalties), loser = Math.Min(ended.clubPenalties, ended.opponentPenalties);
            ShootoutLine = (clubWins ? s.club : s.opponent) + " win " + winner + "-" + loser + " on penalties";
            Add("", "Penalties " + s.Score(ended.clubPenalties, ended.opponentPenalties), ShootoutLine, FeedTone.Result);
        }
        if (s.firstLeg != null) Add("", "Aggregate " + s.Score(tie.Club, tie.Opponent), TieResult(s, shootout ? ended.clubPenalties > ended.opponentPenalties : null, afterExtraTime), FeedTone.Result);
        if (s.finalOf is { } competition)
        {
            // A drawn European final is lost; a cup final goes on to penalties.
            bool clubWins = shootout ? ended.clubPenalties > ended.opponentPenalties : ended.clubGoals > ended.opponentGoals;
            Add("", clubWins ? "Winners!" : "Runners-up", (clubWins ? s.club : s.opponent) + " win the " + competition, FeedTone.Result);
        }
        SetStatus(shootout ? MatchStatus.Penalties : afterExtraTime ? MatchStatus.AfterExtraTime : MatchStatus.FullTime);
    }

    private void TellKicks(MatchSides s, MatchEnded ended)
    {
        if (penaltyKicks == null) return;
        int club = 0, opponent = 0;
        foreach (var kick in penaltyKicks.Take(ended.kind, ended.clubPenalties, ended.opponentPenalties, matches))
        {
            if (kick.scored && kick.club) club++;
            else if (kick.scored) opponent++;
            string who = kick.kicker.Length > 0 ? kick.kicker : kick.club ? s.club : s.opponent;
            string side = kick.club ? s.club : s.opponent;
            var tone = !kick.scored ? FeedTone.Whistle : kick.club ? FeedTone.ClubGoal : FeedTone.OpponentGoal;
            Add("", "Penalty " + s.Score(club, opponent), who + (kick.scored ? " scores for " : " misses for ") + side, tone);
        }
    }

    /// <summary>"Kingsbridge Harriers through on away goals", decided by the competition's own rule.</summary>
    private string TieResult(MatchSides s, bool? clubWonShootout, bool afterExtraTime)
    {
        string how;
        bool clubThrough;
        if (clubWonShootout is { } won)
        {
            clubThrough = won;
            how = "on penalties";
        }
        else
        {
            var outcome = TieDecision.Decide(tie.teamHome, tie.teamAway, tie.oppHome, tie.oppAway, afterExtraTime);
            clubThrough = outcome == TieOutcome.Through;
            how = tie.Club != tie.Opponent ? "on aggregate" : "on away goals";
        }
        return (clubThrough ? s.club : s.opponent) + " through " + how;
    }

    private void SetStatus(MatchStatus next)
    {
        status = next;
        statusSince = timer.time;
        version++;
    }

    private void Add(string minute, string title, string detail, FeedTone tone)
    {
        lines.Add(new FeedLine(minute, title, detail, tone));
        version++;
    }

    private static string Clock(int minute) => minute + "'";

    /// <summary>A line of another feature's, such as a substitution, told at the minute.</summary>
    public void Tell(int minute, string title, string detail, FeedTone tone) => Add(Clock(minute), title, detail, tone);

    /// <summary>Most lines a match can have told; a snapshot with more is not the feed's.</summary>
    private const int MostLines = 1000;

    public MatchFeedState Capture()
    {
        var s = sides;
        return new MatchFeedState
        {
            prepared = s != null,
            kind = s?.kind ?? MatchKind.League,
            club = s?.club ?? "",
            opponent = s?.opponent ?? "",
            clubAtHome = s?.clubAtHome ?? false,
            elevenAverage = s?.elevenAverage ?? 0,
            opponentPerPlayer = s?.opponentPerPlayer ?? 0,
            firstLeg = s?.firstLeg is { } f ? Goals(f) : [],
            opponentForm = [.. s?.opponentForm ?? []],
            finalOf = s?.finalOf ?? "",
            lines = [.. lines.Select(l => new FeedLineState { minute = l.minute, title = l.title, detail = l.detail, tone = l.tone })],
            minute = numbers.minute,
            clubChance = numbers.clubChance,
            opponentChance = numbers.opponentChance,
            clubExpected = numbers.clubExpected,
            opponentExpected = numbers.opponentExpected,
            // A status past its beat is kept as what it became, so only a beat still running keeps its age.
            status = Status,
            statusAge = Status is MatchStatus.HalfTime or MatchStatus.Penalties ? Math.Max(0, timer.time - statusSince) : 0,
            kickedOff = kickedOff,
            extraTimeNoted = extraTimeNoted,
            tie = s?.firstLeg != null ? Goals(tie) : [],
            matches = matches,
        };
    }

    /// <summary>What is wrong with a stored feed, or null when it can be restored.</summary>
    public static string? Problem(MatchFeedState state)
    {
        if (state.firstLeg == null || state.tie == null || state.opponentForm == null || state.lines == null || state.club == null || state.opponent == null || state.finalOf == null)
            return "the feed is missing a part";
        if (!Enum.IsDefined(state.kind) || !Enum.IsDefined(state.status)) return "the feed's competition or status is unknown";
        if (state.firstLeg.Length is not (0 or 4) || state.tie.Length != state.firstLeg.Length || state.firstLeg.Concat(state.tie).Any(g => g < 0))
            return "the tie's goals are not four counts";
        if (state.opponentForm.Count > ClubRecord.FormLength || !state.opponentForm.All(Enum.IsDefined)) return "the opponent's form is not a list of results";
        if (state.lines.Count > MostLines || state.lines.Any(l => l?.minute == null || l.title == null || l.detail == null || !Enum.IsDefined(l.tone)))
            return "a feed line is incomplete";
        double[] figures = [state.elevenAverage, state.clubChance, state.opponentChance, state.clubExpected, state.opponentExpected, state.statusAge];
        if (figures.Any(v => !double.IsFinite(v) || v < 0) || state.minute < 0) return "a number of the feed is below 0 or not a number";
        return null;
    }

    public void Restore(MatchFeedState state)
    {
        sides = state.prepared
            ? new MatchSides(state.kind, state.club, state.opponent, state.clubAtHome, state.elevenAverage, state.opponentPerPlayer,
                state.firstLeg.Length == 4 ? TieOf(state.firstLeg) : null)
            {
                opponentForm = [.. state.opponentForm],
                finalOf = state.finalOf.Length > 0 ? state.finalOf : null,
            }
            : null;
        lines.Clear();
        ShootoutLine = "";
        lines.AddRange(state.lines.Select(l => new FeedLine(l.minute, l.title, l.detail, l.tone)));
        numbers.Restore(state.minute, state.clubChance, state.opponentChance, state.clubExpected, state.opponentExpected);
        status = state.status;
        statusSince = timer.time - state.statusAge;
        kickedOff = state.kickedOff;
        extraTimeNoted = state.extraTimeNoted;
        tie = state.tie.Length == 4 ? TieOf(state.tie) : default;
        matches = state.matches;
        version++;
    }

    private static int[] Goals(TieSoFar t) => [t.teamHome, t.teamAway, t.oppHome, t.oppAway];

    private static TieSoFar TieOf(int[] goals) => new(goals[0], goals[1], goals[2], goals[3]);
}
