/*
 * Checks that the state of a match under way survives being written to JSON and read into another
 * game, and that impossible states are refused. The round trip goes through capture, serialising,
 * the validity check and restore, and is run for squads, substitutions and statistics in turn. The
 * target is a fresh game that has founded its club but played nothing, so what it shows afterwards
 * came from the snapshot. The second test walks a table of named broken states and expects a
 * problem reported for each one.
 */
using System.Text.Json;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Match.Opponents;
using Touchline.Match.Statistics;
using Touchline.Match.Substitutions;

namespace Touchline.Tests.Match.Substitutions;

/// <summary>The match day's new state (other clubs' squads, substitutions, statistics) comes back from the snapshot as it went in.</summary>
public sealed class MatchDaySnapshotTests
{
    /// <summary>
    /// Captures from one game, restores into the other and captures again there. Comparing the two
    /// JSON texts covers each serialised field at once, but a field left out of the JSON would be
    /// missing from both and go unnoticed. The validity check runs before the restore, on the state
    /// as read.
    /// </summary>
    private static string RoundTrip<T>(Func<GameContext, T> capture, Func<T, string?> problem, Action<GameContext, T> restore, GameContext from, GameContext into) where T : class
    {
        var info = SnapshotJson.Features<T>();
        string json = JsonSerializer.Serialize(capture(from), info);
        var read = JsonSerializer.Deserialize(json, info)!;
        Assert.Null(problem(read));
        restore(into, read);
        Assert.Equal(json, JsonSerializer.Serialize(capture(into), info));
        return json;
    }

    [Fact]
    public void Squads_substitutions_and_statistics_of_a_match_under_way_come_back_as_they_were()
    {
        using var played = new TestGame();
        played.Found();
        var game = played.game;
        var player = new ScriptedPlayer(game);
        Assert.True(player.AdvanceToLeagueMatch());
        player.PlayMinutes(30);
        // The first change is followed by five more minutes and so has come into play; the second
        // is made with no minute after it and is still waiting. That is why the fresh game must
        // report two made and one waiting.
        Assert.Null(game.Substitutions.Substitute(9, game.Substitutions.Bench()[0]));
        player.PlayMinutes(5);
        Assert.Null(game.Substitutions.Substitute(5, game.Substitutions.Bench()[0]));

        using var fresh = new TestGame();
        fresh.Found();
        // The validity check for substitutions needs the size of the squad, since they name
        // players by their index in it.
        int squadSize = game.SquadManagement.players.Length;
        string squads = RoundTrip(g => g.OpponentSquads.Capture(), OpponentSquads.Problem, (g, s) => g.OpponentSquads.Restore(s), game, fresh.game);
        string subs = RoundTrip(g => g.Substitutions.Capture(), s => MatchSubstitutions.Problem(s, squadSize), (g, s) => g.Substitutions.Restore(s), game, fresh.game);
        string stats = RoundTrip(g => g.MatchStatistics.Capture(), MatchStatistics.Problem, (g, s) => g.MatchStatistics.Restore(s), game, fresh.game);

        Assert.Contains(game.Feed.sides!.opponent, squads);
        // These checks read the restored features through their own members, since equal JSON
        // alone would not show that they put the state to use.
        Assert.Equal(game.OpponentSquads.TodaysEleven.Select(p => p.name), fresh.game.OpponentSquads.TodaysEleven.Select(p => p.name));
        Assert.Equal(2, fresh.game.Substitutions.Capture().made.Count);
        Assert.Equal(1, fresh.game.Substitutions.Capture().waiting);
        Assert.Equal(game.MatchStatistics.Current.clubShots, fresh.game.MatchStatistics.Current.clubShots);
        Assert.NotEmpty(subs + stats);
    }

    private static OpponentSquadsState Squads(params OpponentSquad[] squads) => new() { squads = [.. squads] };

    private static OpponentSquad Squad(string club, string position = "GK") =>
        new() { club = club, perPlayer = 50, players = [new OpponentPlayer { name = "Ada Lowe", position = position, rating = 50 }] };

    /// <summary>
    /// Each entry breaks one rule and is named after it. The places of an eleven run from 0 to 10,
    /// so 11 is past the end; one waiting with none made cannot be; six is one more than even extra
    /// time allows; two goals need at least two shots on target, and three on target need three
    /// shots.
    /// </summary>
    private static readonly Dictionary<string, Func<string?>> Impossible = new()
    {
        ["a club with two squads"] = () => OpponentSquads.Problem(Squads(Squad("A"), Squad("A"))),
        ["a position no squad has"] = () => OpponentSquads.Problem(Squads(Squad("A", "STRIKER"))),
        ["today's opponent without a squad"] = () => OpponentSquads.Problem(new OpponentSquadsState { squads = [Squad("A")], today = "B" }),
        ["a place past the eleven"] = () => MatchSubstitutions.Problem(new SubstitutionsState { live = true, made = [new Substitution { minute = 10, place = 11, off = 0, on = 1 }] }, 24),
        ["more waiting than made"] = () => MatchSubstitutions.Problem(new SubstitutionsState { live = true, waiting = 1 }, 24),
        ["six substitutions"] = () => MatchSubstitutions.Problem(new SubstitutionsState { made = [.. Enumerable.Range(0, 6).Select(i => new Substitution { place = 1, on = i })] }, 24),
        ["goals that were no shots on target"] = () => MatchStatistics.Problem(new MatchStatisticsState { kickedOff = true, clubGoals = 2, stats = new MatchStats { clubShots = 5, clubOnTarget = 1 } }),
        ["more on target than shots"] = () => MatchStatistics.Problem(new MatchStatisticsState { kickedOff = true, stats = new MatchStats { opponentShots = 1, opponentOnTarget = 3 } }),
    };

    /// <summary>
    /// Only the names go to the theory and the state is looked up by name, so each case shows up in
    /// the test list with a readable title and a new entry above is picked up by itself.
    /// </summary>
    public static TheoryData<string> ImpossibleStates => [.. Impossible.Keys];

    [Theory]
    [MemberData(nameof(ImpossibleStates))]
    public void A_stored_state_that_cannot_be_is_refused(string what) => Assert.NotNull(Impossible[what]());
}
