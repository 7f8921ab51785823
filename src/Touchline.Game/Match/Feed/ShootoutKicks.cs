using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Match.Opponents;
using Touchline.Platform;

namespace Touchline.Match.Feed;

/// <summary>One kick of a shoot-out as it is told: whose, by whom, and whether it went in.</summary>
public readonly record struct ShootoutKick(bool club, bool scored, string kicker);

/// <summary>
/// The kicks of the latest shoot-out, laid out from its drawn counts on the second source with the club's and
/// the opponent's best players kicking first (goalkeepers last), and when it ended, so a screen can show them
/// one after another. The counts are the classic draws'; nothing here changes them.
/// </summary>
public sealed class ShootoutKicks
{
    /// <summary>Game seconds between two kicks shown.</summary>
    public const double KickSeconds = 0.5;

    private readonly RandomSource random;
    private readonly IReadOnlyList<CupStyleMatch> cups;
    private readonly OpponentSquads opponents;
    private readonly RepeatingTimer timer;
    private readonly List<ShootoutKick> kicks = [];
    private double at;

    /// <summary>The competition of the latest shoot-out; null once another match has kicked off.</summary>
    public MatchKind? kind { get; private set; }

    public IReadOnlyList<ShootoutKick> Kicks => kicks;

    /// <summary>The feed's count of match screens when the kicks were taken: a later screen shows none of them.</summary>
    public int match { get; private set; }

    public ShootoutKicks(RandomSource featureRandom, IReadOnlyList<CupStyleMatch> cups, OpponentSquads opponents, RepeatingTimer timer, GameEvents events)
    {
        random = featureRandom;
        this.cups = cups;
        this.opponents = opponents;
        this.timer = timer;
        events.MatchStarted += _ =>
        {
            kind = null;
            kicks.Clear();
        };
    }

    /// <summary>How many of the kicks have been shown by now, one every <see cref="KickSeconds"/> from the end of extra time.</summary>
    public int Shown => Math.Min(kicks.Count, (int)((timer.time - at) / KickSeconds) + 1);

    /// <summary>Lays out the kicks of a shoot-out that ended with these counts, in the order they were taken.</summary>
    public IReadOnlyList<ShootoutKick> Take(MatchKind match, int clubScored, int opponentScored, int screen)
    {
        this.match = screen;
        var (club, opponent) = PenaltyShootout.Kicks(random, clubScored, opponentScored);
        var ours = OurKickers(match);
        var theirs = TheirKickers();
        kicks.Clear();
        for (int round = 0; round < Math.Max(club.Length, opponent.Length); round++)
        {
            if (round < club.Length) kicks.Add(new ShootoutKick(true, club[round], Kicker(ours, round)));
            if (round < opponent.Length) kicks.Add(new ShootoutKick(false, opponent[round], Kicker(theirs, round)));
        }
        kind = match;
        at = timer.time;
        return kicks;
    }

    private static string Kicker(List<string> order, int round) => order.Count == 0 ? "" : order[round % order.Count];

    /// <summary>The eleven on the pitch at the end, best rated first, the goalkeeper (the first place) last.</summary>
    private List<string> OurKickers(MatchKind match)
    {
        var cup = cups.FirstOrDefault(c => c.Kind == match);
        if (cup == null) return [];
        var places = Enumerable.Range(0, cup.selectedTeam.Length).Where(i => cup.selectedTeam[i] != Player.EmptySlot);
        return [.. places.OrderBy(i => i == 0).ThenByDescending(i => i < cup.selectedTeamRatings.Length ? cup.selectedTeamRatings[i] : 0)
            .Select(i => MatchdayController.ShortName(cup.selectedTeam[i]))];
    }

    private List<string> TheirKickers() =>
        [.. opponents.TodaysEleven.Select((p, i) => (p, i)).OrderBy(x => x.i == 0).ThenByDescending(x => x.p.rating).Select(x => MatchdayController.ShortName(x.p.name))];
}
