using Touchline.Events;
using Touchline.Match.Feed;
using Touchline.Platform;

namespace Touchline.Match.Opponents;

/// <summary>
/// Every other club's squad, drawn from the second source when the club is first met, renewed at each season
/// end. It names the scorer of a goal against the club from today's opponent's eleven, drawn after the classic
/// draws have decided the goal.
/// </summary>
public sealed class OpponentSquads : IOpponentScorer
{
    private readonly RandomSource random;
    private readonly string[] firstNames;
    private readonly string[] lastNames;
    private readonly MatchSidesReader reader;
    private readonly Dictionary<string, OpponentSquad> squads = [];
    private MatchKind? todayKind;

    /// <summary>Today's opponent and its eleven; null before the first match screen of the run.</summary>
    public OpponentSquad? Today { get; private set; }
    public OpponentPlayer[] TodaysEleven { get; private set; } = [];

    public string? LastScorer { get; private set; }

    /// <summary>Changes whenever today's opponent does, so a screen redraws only then.</summary>
    public int version { get; private set; }

    public OpponentSquads(RandomSource featureRandom, string[] firstNames, string[] lastNames, MatchSidesReader reader, GameEvents events)
    {
        random = featureRandom;
        this.firstNames = firstNames;
        this.lastNames = lastNames;
        this.reader = reader;
        events.DayProcessed += _ =>
        {
            if (reader.ShownMatch() is { } kind) Prepare(kind);
        };
        events.MatchStarted += Prepare;
        events.GoalScored += Goal;
        events.SeasonEnded += _ => Renew();
    }

    public IReadOnlyCollection<OpponentSquad> Squads => squads.Values;

    /// <summary>The club's squad, drawn now when it has none yet.</summary>
    public OpponentSquad SquadOf(string club, int perPlayer)
    {
        if (squads.TryGetValue(club, out var squad)) return squad;
        squad = OpponentSquadRules.NewSquad(random, firstNames, lastNames, club, perPlayer);
        squads.Add(club, squad);
        return squad;
    }

    private void Prepare(MatchKind kind)
    {
        var sides = reader.Read(kind);
        if (sides.opponent.Length == 0) return;
        if (todayKind == kind && Today?.club == sides.opponent) return;
        todayKind = kind;
        Today = SquadOf(sides.opponent, sides.opponentPerPlayer);
        TodaysEleven = OpponentSquadRules.Eleven(Today);
        version++;
    }

    private void Goal(GoalScored goal)
    {
        LastScorer = null;
        if (goal.byClub) return;
        Prepare(goal.kind);
        if (todayKind == goal.kind) LastScorer = OpponentSquadRules.Scorer(random, TodaysEleven)?.name;
    }

    private void Renew()
    {
        // In the order the clubs were first met, so the draws do not hang on the dictionary's order.
        foreach (var squad in squads.Values) OpponentSquadRules.Renew(random, firstNames, lastNames, squad);
        if (Today != null) TodaysEleven = OpponentSquadRules.Eleven(Today);
        version++;
    }

    public OpponentSquadsState Capture() => new()
    {
        squads = [.. squads.Values.Select(s => s.Copy())],
        today = Today?.club ?? "",
        todayKind = todayKind ?? MatchKind.League,
    };

    public static string? Problem(OpponentSquadsState state)
    {
        if (state.squads == null || state.squads.Any(s => s?.club == null || s.players == null || s.players.Any(p => p?.name == null || p.position == null)))
            return "a squad is missing a part";
        if (state.squads.Select(s => s.club).Distinct().Count() != state.squads.Count) return "a club has two squads";
        if (state.today == null || (state.today.Length > 0 && !state.squads.Any(s => s.club == state.today)) || !Enum.IsDefined(state.todayKind))
            return "today's opponent has no squad";
        if (state.squads.Any(s => s.perPlayer < 0 || s.players.Any(p => p.rating < 0 || !OpponentSquadRules.Positions.Any(x => x.position == p.position))))
            return "a player's rating or position is not one";
        return null;
    }

    public void Restore(OpponentSquadsState state)
    {
        squads.Clear();
        foreach (var squad in state.squads) squads.Add(squad.club, squad.Copy());
        bool known = squads.TryGetValue(state.today, out var today);
        todayKind = known ? state.todayKind : null;
        Today = today;
        TodaysEleven = today != null ? OpponentSquadRules.Eleven(today) : [];
        version++;
    }
}
