/*
 * Tests how the club's history book is kept on disk across restarts, damage, failed writes and a
 * change of club. Most tests play whole seasons with PlayedSeasons, alter the files in that game's
 * folder, then start a second TestGame on the same folder and look at the book it loaded. Books
 * are compared as serialized text, and HistoryPath names the file, backup or set-aside copy to
 * look at. The order matters: files must be altered after the seasons are played and before the
 * second game starts, since that start is what reads them.
 */
using System.Text;
using Touchline.Composition;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Story;
using Touchline.Story.Book;

namespace Touchline.Tests.Story;

public sealed class HistoryFileTests
{
    /// <summary>
    /// Comparing the serialized text checks the whole written book at once, and the same text can
    /// be held against the file on disk.
    /// </summary>
    private static string BookText(HistoryBook book) => Encoding.UTF8.GetString(HistoryJson.Serialize(book));

    /// <summary>
    /// Founds a club and plays it through the given number of season ends, so the save then stands
    /// at season seasons + 1. The caller disposes the returned game.
    /// </summary>
    private static TestGame PlayedSeasons(int seasons)
    {
        var test = new TestGame().Found();
        var player = new ScriptedPlayer(test.game);
        for (int i = 0; i < seasons; i++) player.PlaySeason();
        return test;
    }

    /// <summary>The block of the first hundred seasons, which every short career writes.</summary>
    private static readonly BlockNames First = new(0);

    /// <summary>
    /// Without a name this is the book's own file; the tests pass First.Backup or First.Damaged for
    /// its companions.
    /// </summary>
    private static string HistoryPath(TestGame test, string? name = null) => Path.Combine(test.directory, name ?? First.File);

    [Fact]
    public void TheBookSurvivesARestartAndTheSquadKeepsItsCareers()
    {
        // Two season ends are needed for the backup checked below: the second write has a first
        // book to keep.
        using var first = PlayedSeasons(2);
        string before = BookText(first.game.Story.Book);

        using var again = new TestGame(directory: first.directory);

        Assert.True(again.game.GameInitalization.clubExists);
        Assert.Equal(before, BookText(again.game.Story.Book));
        // Every player of the loaded squad was found in the book: nobody joined anew.
        Assert.Empty(again.game.Story.Season.moves);
        Assert.True(File.Exists(HistoryPath(first, First.Backup)));
    }

    [Fact]
    public void ACareerResumedFromTheSaveAloneKeepsTheBookUpToThatSeasonEndAndGoesOn()
    {
        using var first = PlayedSeasons(1);
        var rowOne = BookText(first.game.Story.Book);
        // Half a season that only the snapshot could have kept, and the snapshot gone with its backup.
        Assert.True(new ScriptedPlayer(first.game).PlayLeagueMatchdays(5));
        // With both snapshot files gone, the restart has only the save and the book to go on, and
        // both date from the first season end.
        File.Delete(Path.Combine(first.directory, Touchline.Career.SnapshotKeeper.FileName));
        File.Delete(Path.Combine(first.directory, Touchline.Career.SnapshotKeeper.BackupName));

        using var again = new TestGame(directory: first.directory);
        var story = again.game.Story;

        Assert.Equal(rowOne, BookText(story.Book));
        // The five matchdays played since then lived only in the snapshot, so the season under way
        // starts again without matches.
        Assert.Empty(story.Season.matches);
        new ScriptedPlayer(again.game).PlaySeason();
        Assert.Equal([1, 2], story.Book.seasons.Select(r => r.season));
        // Index 1 is season 2. One standing is kept for each league match, so their count must
        // equal that row's wins, draws and losses together; standings left over from another
        // season would break the sum.
        Assert.Equal(story.Book.lastSeasonStandings.Count, story.Book.seasons[1].wins + story.Book.seasons[1].draws + story.Book.seasons[1].losses);
    }

    /// <summary>
    /// Each text is unusable for a different reason: the first stops in the middle of the object,
    /// the second is whole JSON but claims place 99, and the last two are well formed but carry a
    /// foreign club name or a version of 99.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "not json", "{\"version\":1,\"clubName\":" },
        { "impossible", "{\"version\":1,\"clubName\":\"Test Town\",\"seasons\":[{\"season\":1,\"division\":4,\"place\":99,\"nextDivision\":4}]}" },
        { "another club", "{\"version\":1,\"clubName\":\"Somewhere Else\",\"seasons\":[]}" },
        { "a later version", "{\"version\":99,\"clubName\":\"Test Town\"}" },
    };

    /// <summary>
    /// Only the text drives the test; the first value just labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsSetAsideTheTextKeptThePlayerToldAndANewBookFills(string _, string text)
    {
        using var first = PlayedSeasons(1);
        File.WriteAllText(HistoryPath(first), text);

        using var again = new TestGame(directory: first.directory);
        var story = again.game.Story;

        Assert.Empty(story.Book.seasons);
        // The unusable text must survive unchanged under the damaged name, because the book's own
        // file name is needed for the new book.
        Assert.Equal(text, File.ReadAllText(HistoryPath(first, First.Damaged)));
        Assert.Contains(again.game.Notices.posted, n => n.Contains(First.Damaged) && n.Contains("seasons 1-100") && n.Contains("missing from the history"));
        // The squad now counts as joined with the numbers on its cards.
        Assert.All(story.Book.players, p => Assert.Equal(JoinKind.Founded, p.joined));
        // The squad has a season behind it, so some cards already carry games. Those go into
        // gamesBefore, which keeps them apart from the games the new book counts itself.
        Assert.Contains(story.Book.players, p => p.gamesBefore > 0);

        new ScriptedPlayer(again.game).PlaySeason();
        // Season 1 is not rebuilt. The save stands at season 2, so the next season end adds row 2
        // as the only one.
        Assert.Equal([2], story.Book.seasons.Select(r => r.season));
        Assert.Equal(BookText(story.Book), File.ReadAllText(HistoryPath(first)));
        Assert.Equal(text, File.ReadAllText(HistoryPath(first, First.Damaged)));
    }

    /// <summary>
    /// Runs once with a backup of the same club, which must be used, and once with a backup renamed
    /// to another club, which must be refused.
    /// </summary>
    [Theory]
    [InlineData("Test Town", true)]
    [InlineData("Somewhere Else", false)]
    public void ADamagedFileGivesWayToASoundBackupOfTheClubAndNeitherFileIsWrittenOver(string backupClub, bool used)
    {
        // After two season ends the book holds seasons 1 and 2 while its backup is one write
        // behind and holds season 1 only.
        using var first = PlayedSeasons(2);
        string backup = File.ReadAllText(HistoryPath(first, First.Backup));
        Assert.Equal([1], HistoryJson.ParseBook(backup).seasons.Select(r => r.season));
        // The two replacements cover JSON written with and without a space after the colon. The
        // parse that follows proves that one of them took effect, or the refused case would
        // quietly test a sound backup.
        backup = backup.Replace("\"clubName\": \"Test Town\"", "\"clubName\": \"" + backupClub + "\"").Replace("\"clubName\":\"Test Town\"", "\"clubName\":\"" + backupClub + "\"");
        Assert.Equal(backupClub, HistoryJson.ParseBook(backup).clubName);
        File.WriteAllText(HistoryPath(first, First.Backup), backup);
        const string damaged = "{\"version\":1,\"clubName\":";
        File.WriteAllText(HistoryPath(first), damaged);

        using var again = new TestGame(directory: first.directory);
        var story = again.game.Story;

        // Season 2 was only in the damaged file, so even a usable backup brings back season 1
        // alone.
        Assert.Equal(used ? [1] : [], story.Book.seasons.Select(r => r.season));
        var notice = Assert.Single(again.game.Notices.posted, n => n.Contains(First.Damaged));
        // The notice names the backup only when the book was really taken from it.
        Assert.Equal(used, notice.Contains(First.Backup));
        Assert.Null(HistoryCheck.Problem(story.Book));

        // Two season ends later both files are still as they were set aside or kept.
        var player = new ScriptedPlayer(again.game);
        player.PlaySeason();
        // The first new write must leave the backup as it was when the book was read from it.
        if (used) Assert.Equal(backup, File.ReadAllText(HistoryPath(first, First.Backup)));
        player.PlaySeason();
        Assert.Equal(damaged, File.ReadAllText(HistoryPath(first, First.Damaged)));
        // The save stood at season 3, so play adds 3 and 4 in both cases. With the backup the book
        // goes from 1 to 3, and that gap is accepted.
        Assert.Equal(used ? [1, 3, 4] : [3, 4], story.Book.seasons.Select(r => r.season));
        Assert.Equal(BookText(story.Book), File.ReadAllText(HistoryPath(first)));
        // A backup that could not serve was set aside beside the damaged file.
        if (!used) Assert.Equal(backup, File.ReadAllText(HistoryPath(first, First.Damaged + ".1")));
    }

    [Fact]
    public void ASeasonEndWhoseWriteFailsTellsThePlayerAndTheBookIsWrittenOnceItCanBe()
    {
        using var test = PlayedSeasons(1);
        // Something the game cannot write through, nor clear away, stands where the new book is written first.
        string blocker = HistoryPath(test, First.File + ".tmp");
        // A directory in the temporary file's place cannot be opened as a file, and the file
        // inside it keeps a plain, non-recursive delete from removing it.
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "kept"), "not the game's");
        var player = new ScriptedPlayer(test.game);
        player.PlaySeason();

        Assert.Contains(test.game.Notices.posted, n => n.StartsWith("The club's history could not be saved", StringComparison.Ordinal));
        // The new book goes to the temporary file first, so the failed write leaves the old book
        // readable with season 1.
        Assert.Equal([1], HistoryJson.ParseBook(File.ReadAllText(HistoryPath(test))).seasons.Select(r => r.season));

        Directory.Delete(blocker, recursive: true);
        // The next day writes the book as at that season end, before a quit could lose it.
        test.game.Navigation.next.Click();
        // Season 2 reaches the disk after a single day, without waiting for the next season end.
        Assert.Equal([1, 2], HistoryJson.ParseBook(File.ReadAllText(HistoryPath(test))).seasons.Select(r => r.season));
        player.PlaySeason();
        Assert.Equal([1, 2, 3], HistoryJson.ParseBook(File.ReadAllText(HistoryPath(test))).seasons.Select(r => r.season));
        Assert.Equal(BookText(test.game.Story.Book), File.ReadAllText(HistoryPath(test)));
    }

    [Fact]
    public void ASaveOlderThanTheBookTrimsTheBookToTheSavesSeason()
    {
        // The book ends up with seasons 1 and 2, while the save's backup was written at the first
        // season end and stands at season 2.
        using var first = PlayedSeasons(2);
        var seasonOne = first.game.Story.Book.seasons[0];
        // The save of the first season end, as a save restored from its backup would be.
        File.Copy(Path.Combine(first.directory, SaveManager.BackupName), Path.Combine(first.directory, SaveManager.FileName), overwrite: true);

        using var again = new TestGame(directory: first.directory);
        var book = again.game.Story.Book;

        Assert.Equal(2, again.game.SeasonController.season);
        Assert.Equal([1], book.seasons.Select(r => r.season));
        // The points show that the remaining row is the one first written, not one made up again
        // from the older save.
        Assert.Equal(seasonOne.points, book.seasons[0].points);
        // Careers are trimmed with the rows: none keeps more than one season, and a player who
        // left in season 2 must be at the club again.
        Assert.All(book.players, p => Assert.True(p.Seasons <= 1 && (p.AtClub || p.leftSeason <= 1)));
        Assert.Null(HistoryCheck.Problem(book));
    }

    [Fact]
    public void ANewClubPutsAnEarlierClubsBookAsideAndStartsItsOwn()
    {
        // The folder holds a book but no save, so a club can be founded beside another club's
        // history.
        var directory = Directory.CreateTempSubdirectory("touchline-test-").FullName;
        File.WriteAllText(Path.Combine(directory, HistoryFile.FileName), "{\"version\":1,\"clubName\":\"Old Club\"}");
        using var test = new TestGame(directory: directory).Found("New Club");

        Assert.Equal("New Club", test.game.Story.Book.clubName);
        // The new book starts with a career for each of the 25 players of the founding squad and
        // none from the old club.
        Assert.Equal(25, test.game.Story.Book.players.Count);
        Assert.Contains("Old Club", File.ReadAllText(Path.Combine(directory, HistoryFile.EarlierClubName)));
    }
}
