/*
 * Moves one European competition between the running game and a snapshot. Capture reads the live
 * competition into a EuropeState, Problem names the first rule a state breaks or returns null, and
 * Apply writes the state back. Apply silences null warnings instead of checking, so it needs a
 * state that Problem has accepted. The eleven is handed to ElevenState in all three steps.
 */
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;

namespace Touchline.Career.Parts;

/// <summary>One European competition: whether the club plays in it, the pool and its strengths, the group or tie, the points and the legs' goals.</summary>
public sealed class EuropePart(EuropeanCompetition competition, int squadSize) : SnapshotPart<EuropePart.EuropeState>(competition.Rules.shortName.ToLowerInvariant(), SnapshotJson.Core<EuropeState>())
{
    public sealed class EuropeState
    {
        /// <summary>
        /// Problem does not consult this flag, so a competition the club takes no part in must pass
        /// the same shape checks as one it plays.
        /// </summary>
        public bool playing;
        public int[]? strengths;
        public List<string>? pool;
        public List<int>? poolStrengths;
        public string[]? opponents;
        public int[]? opponentStrengths;
        public string?[]? venues;
        public int points;
        public string? nextOpponent;
        public int nextStrength;
        public int matchIndex;
        public bool won;
        /// <summary>
        /// Four counts in the order team home, team away, opponent home, opponent away; Capture and
        /// Apply agree on them by position alone.
        /// </summary>
        public int[]? tieGoals;
        public ElevenState? eleven;
    }

    protected override EuropeState Capture()
    {
        var c = competition;
        var (teamHome, teamAway, oppHome, oppAway) = c.TieGoals;
        return new()
        {
            playing = c.Playing,
            strengths = c.eligibleStrength,
            pool = c.teamsToPlay,
            poolStrengths = c.strengthsToPlay,
            opponents = c.groupTeams,
            opponentStrengths = c.groupStrengths,
            venues = c.Venues,
            points = c.Points,
            nextOpponent = c.NextOpponent,
            nextStrength = c.NextStrength,
            matchIndex = c.MatchIndex,
            won = c.Won,
            tieGoals = [teamHome, teamAway, oppHome, oppAway],
            eleven = ElevenState.Of(c),
        };
    }

    protected override string? Problem(EuropeState s)
    {
        // A null array gives a null length, which equals no number, so it is refused here as well.
        if (s.strengths?.Length != competition.eligibleTeams.Length) return "not a strength for every entrant";
        if (s.pool is null || s.poolStrengths?.Count != s.pool.Count || s.pool.Any(n => n is null)) return "a pool without strengths";
        // The pool is every entrant but the three of the group, drawn at the season's start.
        if (s.pool.Count != competition.eligibleTeams.Length - EuropeanCompetition.GroupMatches / 2) return "a pool of " + s.pool.Count + " clubs";
        // A knockout round's arrays hold only its own and later matches; the earlier places stay empty.
        if (s.opponents is null || s.opponentStrengths is null || s.venues is null) return "no opponents";
        // Longer arrays pass: what matters is that an index valid in the opponents is valid in the
        // strengths and venues too.
        if (s.opponentStrengths.Length < s.opponents.Length || s.venues.Length < s.opponents.Length) return "opponents without strengths or venues";
        if (s.venues.Any(v => v is not (null or Venue.Home or Venue.Away))) return "a venue that is neither home nor away";
        if (s.matchIndex is < 0 or > EuropeanCompetition.FinalIndex + 1) return "match index " + s.matchIndex;
        // With opponents [null, null, "A"] a match index of 2 passes and 1 is refused; an index of
        // 3 lies past the array and needs no name.
        if (s.matchIndex < s.opponents.Length && s.opponents[s.matchIndex] is null) return "no opponent for the next match";
        if (s.nextOpponent is null) return "no next opponent";
        if (s.points < 0 || s.tieGoals is not [>= 0, >= 0, >= 0, >= 0]) return "negative points or goals";
        return s.eleven is null ? "no eleven" : s.eleven.Problem(squadSize);
    }

    protected override void Apply(EuropeState s)
    {
        var c = competition;
        c.Playing = s.playing;
        c.eligibleStrength = s.strengths!;
        c.teamsToPlay = s.pool!;
        c.strengthsToPlay = s.poolStrengths!;
        c.groupTeams = s.opponents!;
        c.groupStrengths = s.opponentStrengths!;
        c.Venues = s.venues!;
        c.Points = s.points;
        c.NextOpponent = s.nextOpponent!;
        c.NextStrength = s.nextStrength;
        c.MatchIndex = s.matchIndex;
        c.Won = s.won;
        c.TieGoals = (s.tieGoals![0], s.tieGoals[1], s.tieGoals[2], s.tieGoals[3]);
        // This also clears matchStarted, which the state does not hold, so the competition comes
        // back with no match running.
        s.eleven!.ApplyTo(c);
    }
}
