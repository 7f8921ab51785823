/*
 * Founds a club by typing its name and calling ClickNext from code, plays two league matchdays,
 * then starts a second game on the same folder and checks that the career comes back unchanged. A
 * classic game from the same seed is the yardstick for the squad's ratings. Book and Squad turn
 * state into text, so the two games are compared by value.
 */
using Touchline.Career;
using Touchline.Composition;
using Touchline.Difficulty;
using Touchline.Events;
using Touchline.Story;

namespace Touchline.Tests.Events;

/// <summary>A club founded without the creation screen's button still gets its level and its history book.</summary>
public sealed class ClubFoundedTests
{
    private const ulong Seed = 23;
    private const string Name = "Scripted Albion";

    [Fact]
    public void A_club_founded_by_a_script_takes_its_level_and_its_book_and_resumes_after_a_restart()
    {
        using var classic = new TestGame(Seed).Found(Name);
        using var first = new TestGame(Seed);
        var game = first.game;
        Assert.True(game.ClubDifficulty.Choose(DifficultyLevel.Normal));
        game.GameInitalization.clubNameInput.Type(Name);
        game.GameInitalization.ClickNext();
        game.Frame();

        var players = game.SquadManagement.players;
        int lift = DifficultyRules.RatingLift(DifficultyLevel.Normal);
        // Both games share a seed, so their squads match slot by slot and the ratings may differ
        // by the level's lift alone.
        for (int i = 0; i < players.Length; i++)
            Assert.Equal(classic.game.SquadManagement.players[i].playerRating + lift, players[i].playerRating);
        Assert.Equal(Name, game.Story.Book.clubName);
        Assert.Equal(players.Length, game.Story.Book.players.Count(p => p.joined == JoinKind.Founded));

        new ScriptedPlayer(game).PlayLeagueMatchdays(2);
        // Everything compared later is captured here, after the last matchday and before the
        // second game starts.
        int day = game.TimeController.day;
        string[] squad = Squad(first);
        string book = Book(game);
        int season = game.SeasonController.season;

        // Nothing above asks for a snapshot, so a resumed game also proves that one was written
        // during play. The log goes into the failure message to tell why a start did not resume.
        using var again = new TestGame(Seed, directory: first.directory);
        var resumed = again.game;
        Assert.True(resumed.SnapshotKeeper.Resumed, string.Join("\n", resumed.platform.log.lines));
        Assert.Equal(day, resumed.TimeController.day);
        Assert.Equal(squad, Squad(again));
        Assert.Equal(DifficultyLevel.Normal, resumed.ClubDifficulty.level);
        Assert.Equal(season, resumed.Story.Season.season);
        Assert.Equal(2, resumed.Story.Season.matches.Count(m => m.kind == MatchKind.League));
        Assert.Equal(book, Book(resumed));
        Assert.Null(resumed.Notices.Current);
        string[] setAside = [SnapshotKeeper.DamagedName, SnapshotKeeper.OutdatedName, SnapshotKeeper.DamagedBackupName, HistoryFile.DamagedName];
        // Names are matched by their beginning, so a set-aside file with something added to its
        // name is found too.
        Assert.DoesNotContain(Directory.GetFiles(first.directory), file => setAside.Any(name => Path.GetFileName(file).StartsWith(name)));
    }

    private static string Book(GameContext game) => System.Text.Encoding.UTF8.GetString(HistoryJson.Serialize(game.Story.Book));

    private static string[] Squad(TestGame test) =>
        [.. test.game.SquadManagement.players.Select(p => p.playerName + " " + p.playerPosition + " " + p.playerRating + " " + p.playerPotential)];
}
