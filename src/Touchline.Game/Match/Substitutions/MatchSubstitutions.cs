using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Match.Feed;
using Touchline.Squad;

namespace Touchline.Match.Substitutions;

/// <summary>
/// The manager's changes during a match: a squad player not in the eleven comes on for one who is, taken by the
/// match from its next minute. Three a match, five once it goes to extra time; a player taken off stays off. The
/// player taken off is credited the game he played, as the one who came on is at full time.
/// </summary>
public sealed class MatchSubstitutions : ILineupChanges
{
    private readonly SquadManagement squad;
    private readonly MatchdayController league;
    private readonly IReadOnlyList<CupStyleMatch> cups;
    private readonly MatchFeed feed;
    private readonly List<Substitution> made = [];
    private int waiting;
    private MatchKind? live;

    /// <summary>A substitution was made; the match takes it at its next minute.</summary>
    public event Action? Changed;

    /// <summary>Changes with every substitution, so a screen redraws only then.</summary>
    public int version { get; private set; }

    public MatchSubstitutions(SquadManagement squad, MatchdayController league, IReadOnlyList<CupStyleMatch> cups, MatchFeed feed, GameEvents events)
    {
        this.squad = squad;
        this.league = league;
        this.cups = cups;
        this.feed = feed;
        events.MatchStarted += kind =>
        {
            live = kind;
            made.Clear();
            waiting = 0;
            version++;
        };
        events.MatchEnded += Ended;
    }

    /// <summary>The substitutions of the match under way, in the order they were made.</summary>
    public IReadOnlyList<Substitution> Made => made;

    /// <summary>The competition whose match is under way, or null between matches.</summary>
    public MatchKind? Live => live;

    public int Limit => SubstitutionRules.Limit(Score()?.minute ?? 0);

    public int Left => live == null ? 0 : Math.Max(0, Limit - made.Count);

    /// <summary>The squad slot playing each place of the match under way (-1 where nobody does), waiting changes included.</summary>
    public int[] Eleven()
    {
        var eleven = ElevenBeforeChanges();
        foreach (var s in made) eleven[s.place] = s.on;
        return eleven;
    }

    /// <summary>The squad players who may come on: not in the eleven and not taken off already.</summary>
    public List<int> Bench()
    {
        var playing = Eleven();
        var bench = new List<int>();
        for (int slot = 0; slot < squad.players.Length; slot++)
        {
            if (!SquadSlot.IsFilled(squad.players[slot]) || Array.IndexOf(playing, slot) >= 0 || made.Exists(s => s.off == slot)) continue;
            bench.Add(slot);
        }
        return bench;
    }

    /// <summary>Brings the squad player on in the place from the next minute; the reason when that cannot be, else null.</summary>
    public string? Substitute(int place, int squadSlot)
    {
        if (live == null || Score() is not { } score) return "Substitutions are made during a match.";
        if (Left == 0) return "All " + Limit + " substitutions are made.";
        var eleven = Eleven();
        if (place < 0 || place >= eleven.Length) return "Pick a place of the eleven.";
        if (!Bench().Contains(squadSlot)) return "Pick a player from the bench.";
        made.Add(new Substitution { minute = score.minute, place = place, off = eleven[place], on = squadSlot });
        waiting++;
        string on = squad.players[squadSlot].playerName ?? "";
        string off = eleven[place] >= 0 ? squad.players[eleven[place]].playerName ?? "" : "an empty place";
        feed.Tell(score.minute, "Substitution", MatchdayController.ShortName(on) + " on for " + MatchdayController.ShortName(off), FeedTone.Whistle);
        version++;
        Changed?.Invoke();
        return null;
    }

    public bool TryTake(MatchKind kind, out LineupChange change)
    {
        change = default;
        if (live != kind || waiting == 0) return false;
        var next = made[made.Count - waiting];
        waiting--;
        change = new LineupChange(next.place, next.on);
        return true;
    }

    private void Ended(MatchEnded ended)
    {
        if (live != ended.kind) return;
        // The one who came on is in the eleven at full time and credited by the match; the one who went off is not.
        foreach (var s in made)
            if (s.off >= 0) squad.CreditGame(s.off);
        live = null;
        version++;
    }

    private LiveScore? Score()
    {
        if (live == MatchKind.League) return league.matchStarted ? league.score : null;
        foreach (var cup in cups)
            if (cup.Kind == live) return cup.matchStarted ? cup.score : null;
        return null;
    }

    /// <summary>The eleven as the match holds it, before the changes not yet taken.</summary>
    private int[] ElevenBeforeChanges()
    {
        int[] slots;
        if (live == MatchKind.League) slots = [.. league.selectedTeam.Select(p => p == null ? -1 : Array.IndexOf(squad.players, p))];
        else slots = cups.FirstOrDefault(c => c.Kind == live) is { } cup ? [.. cup.selectedSlots] : [];
        // The changes already taken are in the match's eleven; put back who was there before them, so the list replays.
        for (int i = made.Count - waiting - 1; i >= 0; i--) slots[made[i].place] = made[i].off;
        return slots;
    }

    public SubstitutionsState Capture() => new()
    {
        live = live != null,
        kind = live ?? MatchKind.League,
        made = [.. made.Select(s => new Substitution { minute = s.minute, place = s.place, off = s.off, on = s.on })],
        waiting = waiting,
    };

    public static string? Problem(SubstitutionsState state, int squadSize)
    {
        if (state.made == null || state.made.Any(s => s == null)) return "the substitutions are missing";
        if (!Enum.IsDefined(state.kind) || state.waiting < 0 || state.waiting > state.made.Count || state.made.Count > SubstitutionRules.WithExtraTime)
            return "the substitutions do not add up";
        if (state.made.Any(s => s.place < 0 || s.place >= MatchdayController.TeamSize || s.on < 0 || s.on >= squadSize || s.off < -1 || s.off >= squadSize || s.minute < 0))
            return "a substitution names no place or player";
        return null;
    }

    public void Restore(SubstitutionsState state)
    {
        live = state.live ? state.kind : null;
        made.Clear();
        made.AddRange(state.made.Select(s => new Substitution { minute = s.minute, place = s.place, off = s.off, on = s.on }));
        waiting = state.waiting;
        version++;
    }
}
