/*
 * Checks that a season log captured from a club's story can be put back into it, and that a
 * spoiled log is refused. MidSeason plays a club into its second season, Kept passes its season
 * log through the serialiser and the parser, and Text turns book and season into one string for
 * comparison. Restore returns null when it accepts a log and something else when it refuses. Two
 * tests start a second game on the first one's directory, so they depend on which files are left
 * there.
 */
using System.Text;
using Touchline.Composition;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Story;

namespace Touchline.Tests.Story;

public sealed class SeasonStateTests
{
    /// <summary>
    /// Joins book and season so that one string comparison covers both; a change in either makes
    /// the text differ.
    /// </summary>
    private static string Text(ClubStory story) =>
        Encoding.UTF8.GetString(HistoryJson.Serialize(story.Book)) + Encoding.UTF8.GetString(HistoryJson.Serialize(story.Season));

    /// <summary>A club one season in, a few matches and a signing into the second.</summary>
    /// <summary>The season as the career snapshot writes it and reads it back.</summary>
    private static SeasonLog Kept(ClubStory story) => HistoryJson.ParseLog(HistoryJson.Serialize(story.Season));

    /// <summary>
    /// SignForEmptySlots runs before each day of both stretches of play. The caller owns the
    /// returned game and must dispose of it.
    /// </summary>
    private static TestGame MidSeason()
    {
        var test = new TestGame().Found();
        var player = new ScriptedPlayer(test.game) { beforeEachDay = new Touchline.Simulation.SquadFiller(test.game).SignForEmptySlots };
        player.PlaySeason();
        Assert.True(player.PlayLeagueMatchdays(4));
        return test;
    }

    [Fact]
    public void ARestoredSeasonGivesBackTheBookAsItWasWhenCaptured()
    {
        using var test = MidSeason();
        var story = test.game.Story;
        // The log must hold at least one squad move, or the restore would be tried on matches
        // alone.
        Assert.NotEmpty(story.Season.moves);
        var captured = Kept(story);
        string then = Text(story);

        Assert.True(new ScriptedPlayer(test.game).PlayLeagueMatchdays(3));
        // Without this check the last comparison would also pass if three more matchdays had
        // changed nothing.
        Assert.NotEqual(then, Text(story));
        Assert.Null(story.Restore(captured));

        Assert.Equal(then, Text(story));
    }

    [Fact]
    public void ASeasonRestoredWithoutALoadedSaveStandsOnTheBooksFile()
    {
        using var first = MidSeason();
        var captured = Kept(first.game.Story);
        string then = Text(first.game.Story);
        // Only the save goes; the history file stays in the directory for the second game to find.
        File.Delete(Path.Combine(first.directory, Touchline.Persistence.SaveManager.FileName));

        // A start-up that finds no save, then the career put back from its snapshot.
        using var again = new TestGame(directory: first.directory);
        // Club name, season number and squad are set by hand before Restore, because no save
        // supplies them here.
        again.game.GameInitalization.clubName = first.game.GameInitalization.clubName;
        again.game.SeasonController.season = first.game.SeasonController.season;
        again.game.SquadManagement.players = first.game.SquadManagement.players;

        Assert.Null(again.game.Story.Restore(captured));
        Assert.Equal(then, Text(again.game.Story));
    }

    [Fact]
    public void ASeasonRestoredOverABookBegunAnewStillCountsTheWholeSquad()
    {
        using var first = MidSeason();
        var captured = Kept(first.game.Story);
        // Text that cannot be parsed as history, so the second game cannot take its book from this
        // file.
        File.WriteAllText(Path.Combine(first.directory, HistoryFile.FileName), "damaged");

        using var again = new TestGame(directory: first.directory);
        again.game.SquadManagement.players = first.game.SquadManagement.players;
        Assert.Null(again.game.Story.Restore(captured));

        var players = again.game.SquadManagement.players;
        for (int slot = 0; slot < players.Length; slot++)
        {
            // A slot without an open career yields a null name and fails here, so each filled slot
            // needs its own career.
            if (Touchline.Squad.SquadSlot.IsFilled(players[slot])) Assert.Equal(players[slot].playerName, again.game.Story.Book.OpenCareerIn(slot)?.name);
        }
    }

    /// <summary>
    /// Each row breaks one rule in an otherwise good log. The rows that index matches[0] or
    /// moves[0] need the match and the signing that MidSeason provides.
    /// </summary>
    public static TheoryData<string, Action<SeasonLog>> Impossible => new()
    {
        { "season 0", s => s.season = 0 },
        { "place 30", s => s.standings[0].place = 30 },
        { "a place without a league match", s => s.standings.Add(new MatchdayStanding { place = 3, points = 9 }) },
        { "negative goals", s => s.matches[0].clubGoals = -1 },
        { "a match of another season", s => s.matches[0].season += 1 },
        { "a league shoot-out", s => s.matches.First(m => m.kind == MatchKind.League).clubPenalties = 4 },
        { "more scorers than goals", s => s.matches[0].scorers.AddRange(Enumerable.Repeat(new GoalLine { minute = 3, scorer = "X" }, 20)) },
        { "a goal in minute 200", s => s.matches[0].scorers.Add(new GoalLine { minute = 200, scorer = "X" }) },
        { "a slot past the squad", s => s.moves[0].slot = 99 },
        { "a missing list", s => s.matches = null! },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void AnImpossibleSeasonIsRefusedAndTheBookKept(string _, Action<SeasonLog> spoil)
    {
        using var test = MidSeason();
        var story = test.game.Story;
        string before = Text(story);
        var state = Kept(story);
        spoil(state);

        Assert.NotNull(story.Restore(state));
        // A refusal must come before anything is changed: both book and season still read as they
        // did.
        Assert.Equal(before, Text(story));
    }
}
