/*
 * Saves and restores the league fixture state held by the matchday controller, with the score
 * shared by the league and cup-style competitions. Capture turns the picked players into squad
 * slot numbers, and Apply looks those numbers up in the squad again. Problem checks paired lists,
 * lengths and ranges first, because Apply indexes and assigns without checks of its own. The squad
 * has to be restored before Apply runs, or the eleven would point at players who are then
 * replaced.
 */
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Career.Parts;

/// <summary>
/// The own club's league season: the opponents still to draw, the fixtures met with their venues, today's
/// fixture and eleven, the score of the last match and the recent results.
/// </summary>
public sealed class FixturesPart(MatchdayController match, SquadManagement squad, IReadOnlyList<CupStyleMatch> cupStyleCompetitions) : SnapshotPart<FixturesPart.FixturesState>("fixtures", SnapshotJson.Core<FixturesState>())
{
    public sealed class FixturesState
    {
        public List<string>? opponents;
        public List<int>? opponentsStrength;
        /// <summary>
        /// Pairs with teamsPlayed by index, whereas opponentsStrength pairs with opponents.
        /// </summary>
        public List<int>? strength;
        public List<string>? teamsPlayed;
        public string?[]? venues;
        public List<int>? results;
        public int matchIndex;
        public int matchTime;
        public int teamGoals;
        public int opponentGoals;
        public string? nextOpponent;
        public bool opponentSelected;
        public bool teamSelected;
        public int lastDay;
        public int vsTeams;
        /// <summary>The squad slot of each place of the eleven, -1 for a place nobody filled.</summary>
        public int[]? eleven;
    }

    // The scores restart together and only one competition plays between, so one score stands for the live match.
    private IEnumerable<LiveScore> Scores => cupStyleCompetitions.Select(c => c.score).Prepend(match.score);

    protected override FixturesState Capture()
    {
        // The eleven is stored as indexes into this array. A picked player who is not found in it
        // gets -1 from Array.IndexOf, the same value as an empty place.
        var players = squad.players;
        var live = LiveScore.Furthest(Scores);
        return new()
        {
            opponents = match.opponents,
            opponentsStrength = match.opponentsStrength,
            strength = match.strength,
            teamsPlayed = match.teamsPlayed,
            venues = match.homeOrAway,
            results = match.results,
            matchIndex = match.matchIndex,
            matchTime = live.minute,
            teamGoals = live.clubGoals,
            opponentGoals = live.opponentGoals,
            nextOpponent = match.nextOpponent,
            opponentSelected = match.opponentSelected,
            teamSelected = match.teamSelected,
            lastDay = match.lastDay,
            vsTeams = match.vsTeams,
            eleven = [.. match.selectedTeam.Select(p => p == null ? -1 : Array.IndexOf(players, p))],
        };
    }

    protected override string? Problem(FixturesState s)
    {
        // Everything below reads these lists without null checks, so this has to come first.
        if (s.opponents is null || s.opponentsStrength is null || s.strength is null || s.teamsPlayed is null || s.venues is null || s.results is null || s.nextOpponent is null || s.eleven is null)
            return "a list of the season is missing";
        if (s.opponents.Count != s.opponentsStrength.Count || s.strength.Count != s.teamsPlayed.Count) return "opponents without strengths";
        if (s.opponents.Concat(s.teamsPlayed).Any(name => name is null)) return "an opponent without a name";
        if (s.vsTeams is < 1 or > DivisionsPart.MaxClubs || s.venues.Length != s.vsTeams) return "a fixture list of the wrong length";
        // Opponents left plus opponents met must cover the season, and a surplus is allowed. With
        // vsTeams at 22 and 5 met, 17 left passes (22) and 16 left is refused (21).
        if (s.teamsPlayed.Count > s.vsTeams || s.opponents.Count + s.teamsPlayed.Count < s.vsTeams) return "fewer opponents than fixtures";
        if (s.venues.Any(v => v is not (null or "" or Venue.Home or Venue.Away))) return "a venue that is neither home nor away";
        // An index equal to vsTeams passes, one past the last venue.
        if (s.matchIndex < 0 || s.matchIndex > s.vsTeams) return "match index " + s.matchIndex;
        // With an eleven picked, matchIndex must be a valid index into strength: index 3 needs at
        // least 4 entries. Without one, the index may equal the count, since today's opponent need
        // not be drawn yet.
        if (s.teamSelected && s.matchIndex >= s.strength.Count) return "a picked eleven without an opponent";
        // The live match's score, whichever competition's: the cup's extra time runs to 120.
        if (s.matchTime is < 0 or > CupStyleMatch.ExtraTimeEnd || s.teamGoals < 0 || s.opponentGoals < 0) return "a score out of range";
        if (s.results.Any(r => r is not (0 or 1 or 3))) return "a result that is not a win, draw or loss";
        if (s.lastDay is < 0 or > 1000) return "last day " + s.lastDay;
        // The live squad's length is the limit. With 25 slots, 24 is the highest index accepted
        // and 25 is refused, which keeps the lookup in Apply inside the array.
        int slots = squad.players.Length;
        if (s.eleven.Length is not (0 or MatchdayController.TeamSize) || s.eleven.Any(i => i < -1 || i >= slots)) return "an eleven out of the squad";
        return null;
    }

    protected override void Apply(FixturesState s)
    {
        var players = squad.players;
        match.opponents = s.opponents!;
        match.opponentsStrength = s.opponentsStrength!;
        match.strength = s.strength!;
        match.teamsPlayed = s.teamsPlayed!;
        match.homeOrAway = s.venues!;
        match.results = s.results!;
        match.matchIndex = s.matchIndex;
        // A running match is not resumed as running; its minute and goals are kept through the
        // scores below.
        match.matchStarted = false;
        // Capture kept a single score, so the league and each cup-style competition receive the
        // same one.
        foreach (var score in Scores) score.Set(s.matchTime, s.teamGoals, s.opponentGoals);
        match.nextOpponent = s.nextOpponent!;
        match.opponentSelected = s.opponentSelected;
        match.teamSelected = s.teamSelected;
        match.lastDay = s.lastDay;
        match.vsTeams = s.vsTeams;
        // A slot of -1 becomes null again, so the eleven keeps its length and each player his
        // place.
        match.selectedTeam = [.. s.eleven!.Select(i => i < 0 ? null : players[i])];
    }
}
