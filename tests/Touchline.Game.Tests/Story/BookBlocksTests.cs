/*
 * Builds long club histories in memory, writes them through HistoryFile into a temporary folder
 * and reads them back. LongBook repeats EndSeason to grow a book, and WriteWhole stores it. Block
 * n covers seasons 100n + 1 to 100n + 100, so block 2 holds 201-300. Books are compared by their
 * JSON text, while file names and bytes show which blocks were touched. A changed book is written
 * in the order Begin, changes, WriteAhead, Write.
 */
using System.Text;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Story;
using Touchline.Story.Book;

namespace Touchline.Tests.Story;

/// <summary>The history book kept one file per hundred seasons, over careers far longer than one file could hold.</summary>
public sealed class BookBlocksTests : IDisposable
{
    private const string Club = "Test Town";
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own empty folder, and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("touchline-blocks-").FullName;
    private readonly PlayerNotices notices = new();
    private readonly DataDirectory directory;

    public BookBlocksTests() => directory = new DataDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new HistoryFile plays the part of a new start of the game: it knows only what is on disk.
    /// </summary>
    private HistoryFile NewFile() => new(directory, new Log(), notices);

    /// <summary>
    /// Comparing serialized text covers everything the file format stores, without listing fields
    /// here.
    /// </summary>
    private static string Text(HistoryBook book) => Encoding.UTF8.GetString(HistoryJson.Serialize(book));

    /// <summary>
    /// A club's book after the given seasons: three players join every season, each taking the slot of one who
    /// joined eight seasons before, so the squad's careers are always the last eight seasons'.
    /// </summary>
    private static HistoryBook LongBook(int seasons)
    {
        var book = new HistoryBook { clubName = Club };
        for (int season = 1; season <= seasons; season++) EndSeason(book, season);
        return book;
    }

    /// <summary>One season's changes and its season end, as the game makes them.</summary>
    private static void EndSeason(HistoryBook book, int season)
    {
        for (int i = 0; i < 3; i++)
        {
            // Season 1 takes slots 3, 4 and 5, season 8 takes 0, 1 and 2, and season 9 comes back
            // to 3, 4 and 5. The first eight seasons therefore find their slots free.
            int slot = (3 * season + i) % 24;
            // The old career is closed before the new one is added, so a slot never has two open
            // careers. It gets its last entry here because the loop below skips players who have
            // left.
            if (book.OpenCareerIn(slot) is { } leaving)
            {
                (leaving.left, leaving.leftSeason) = (LeaveKind.Sold, season);
                leaving.games.Add(12);
                leaving.goals.Add(1);
            }
            book.players.Add(new PlayerCareer { name = "Player " + season + "-" + i, position = "MID", joinedSeason = season, joined = JoinKind.Bought, slot = slot });
        }
        // Newcomers are included, so each career has one entry per season. Someone who joined in
        // season 1 and was sold in season 9 has eight entries of 30 games and one of 12.
        foreach (var career in book.players)
        {
            if (!career.AtClub) continue;
            career.games.Add(30);
            career.goals.Add(4);
        }
        book.seasons.Add(new SeasonRow
        {
            season = season,
            division = 1 + season % 4,
            place = 1 + season % 24,
            points = 35,
            wins = 10,
            draws = 5,
            losses = 31,
            goalsFor = 40,
            goalsAgainst = 50,
            cup = "Round 3",
            europe = "",
            prizeMoney = 250000,
            budget = 1000000 + season,
            topScorer = "Player " + season + "-0",
            topScorerGoals = 4,
            mostGames = "Player " + season + "-1",
            mostGamesCount = 30,
            nextDivision = 1 + season % 4,
        });
        // Replaced every season, so the record always names the latest one, which the test of a
        // damaged block relies on.
        book.biggestWin = new MatchRecord { season = season, kind = Touchline.Events.MatchKind.League, competition = "League", opponent = "Rivals", venue = "Home", clubGoals = 5 };
        book.lastSeasonStandings = [new MatchdayStanding { place = 3, points = 35 }];
    }

    /// <summary>Writes the whole book as a start-up that found it would, then a season end.</summary>
    private void WriteWhole(HistoryBook book)
    {
        // Begin comes before Write and takes the book as the starting point for what is written.
        var file = NewFile();
        file.Begin(book);
        Assert.True(file.Write(book));
    }

    private Dictionary<string, byte[]> Files() =>
        Directory.EnumerateFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void ABookLongerThanOneFileCouldHoldIsWrittenInBlocksUnderTheCapAndReadBackWhole()
    {
        var book = LongBook(6000);
        // As one file this book is past the cap: the next start would have set it aside.
        Assert.True(HistoryJson.Serialize(book).Length > DataDirectory.MaxFileBytes);

        WriteWhole(book);

        Assert.Equal(60, Directory.EnumerateFiles(folder, "clubhistory-*.json").Count());
        Assert.All(Directory.EnumerateFiles(folder), f => Assert.True(new FileInfo(f).Length < DataDirectory.MaxFileBytes / 20, f));
        // Read is given the season about to be played, one past the last in the book.
        Assert.Equal(Text(book), Text(NewFile().Read(Club, 6001, 1)!));
        Assert.Empty(notices.posted);
    }

    /// <summary>What a season end after the given seasons writes: the files it changed, and their bytes.</summary>
    private (List<string> changed, long bytes) SeasonEndAfter(int seasons)
    {
        // The test calls this twice in one folder, and blocks left from the first call would mix
        // with the second book.
        foreach (var old in Directory.EnumerateFiles(folder)) File.Delete(old);
        var book = LongBook(seasons);
        WriteWhole(book);
        var file = NewFile();
        var read = file.Read(Club, seasons + 1, 1)!;
        file.Begin(read);
        var before = Files();
        int replaced = 0;
        // The hook is set only after the whole book is written, so it counts the renames of this
        // season end alone.
        directory.afterStep = step => replaced += step == "renamed" ? 1 : 0;

        EndSeason(read, seasons + 1);
        // The pending copy is written before the block, once the season's changes are in the book.
        file.WriteAhead(read);
        Assert.True(file.Write(read));

        directory.afterStep = null;
        var after = Files();
        // A file counts as changed if it is new or its bytes differ. Ordinal sorting fixes the
        // order and puts a block before its backup, whose name is longer.
        var changed = after.Where(f => !before.TryGetValue(f.Key, out var was) || !was.AsSpan().SequenceEqual(f.Value)).Select(f => f.Key).Order(StringComparer.Ordinal).ToList();
        // Its pending copy, then the block itself.
        Assert.Equal(2, replaced);
        Assert.Equal(Text(read), Text(NewFile().Read(Club, seasons + 2, 1)!));
        // Backups are left out of the sum, so the bytes measure the block alone.
        return (changed, changed.Where(n => !n.EndsWith(".bak", StringComparison.Ordinal)).Sum(n => (long)after[n].Length));
    }

    [Fact]
    public void ASeasonEndWritesOnlyItsBlockSoItCostsTheSameAtSeasonSixThousandAsAtSeasonOneHundred()
    {
        // Seasons 100 and 6000 each complete their block, so both writes carry a full hundred
        // seasons and can be compared.
        var early = SeasonEndAfter(99);
        var late = SeasonEndAfter(5999);

        var head = new BlockNames(59);
        Assert.Equal([head.File, head.Backup], late.changed);
        Assert.Equal([new BlockNames(0).File, new BlockNames(0).Backup], early.changed);
        // The same hundred seasons' worth, give or take the longer numbers of a long career.
        Assert.InRange(late.bytes, early.bytes, early.bytes * 5 / 4);
        Assert.Empty(Directory.EnumerateFiles(folder, "*.pending"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedBlockIsSetAsideAloneThePlayerToldAndOnlyItsSeasonsAreLostUnlessItsBackupServes(bool soundBackup)
    {
        var book = LongBook(350);
        WriteWhole(book);
        var damaged = new BlockNames(2);
        // The copy must be made before the damage. File.Copy throws if its target exists, so this
        // also relies on the first write leaving no backup of the block.
        if (soundBackup) File.Copy(Path.Combine(folder, damaged.File), Path.Combine(folder, damaged.Backup));
        File.WriteAllText(Path.Combine(folder, damaged.File), "{\"version\":1,\"clubName\":");

        var read = NewFile().Read(Club, 351, 1)!;

        // Without the backup, 1-200 and 301-350 remain, which is 250 of the 350 seasons.
        var expected = Enumerable.Range(1, 350).Where(s => soundBackup || s < 201 || s > 300);
        Assert.Equal(expected, read.seasons.Select(r => r.season));
        // Careers are stored by the season of joining, so even a player who joined in 300 and left
        // in 308 goes with the block.
        Assert.Equal(soundBackup, read.players.Exists(p => p.joinedSeason is >= 201 and <= 300));
        // The gap in the seasons must still leave a book that passes the check.
        Assert.Null(HistoryCheck.Problem(read));
        var notice = Assert.Single(notices.posted);
        Assert.Contains("seasons 201-300", notice);
        Assert.Contains(damaged.Damaged, notice);
        Assert.Contains(soundBackup ? "taken from its backup" : "missing from the history", notice);
        // The damaged file is kept byte for byte under its new name.
        Assert.Equal("{\"version\":1,\"clubName\":", File.ReadAllText(Path.Combine(folder, damaged.Damaged)));
        // The records stand in the last block, which is sound.
        Assert.Equal(350, read.biggestWin?.season);
    }

    [Fact]
    public void AnOldSingleFileBookIsConvertedOnceAndReadsBackTheSame()
    {
        var book = LongBook(250);
        File.WriteAllBytes(Path.Combine(folder, HistoryFile.FileName), HistoryJson.Serialize(book));

        var converted = NewFile().Read(Club, 251, 1)!;

        Assert.Equal(Text(book), Text(converted));
        // The last block holds only 201-250 but is already named for its full hundred. The names
        // are sorted because the file system promises no order.
        Assert.Equal([new BlockNames(0).File, new BlockNames(1).File, new BlockNames(2).File], Directory.EnumerateFiles(folder, "clubhistory-*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder, HistoryFile.FileName)));
        // The old file is kept unchanged under another name, where the next start no longer takes
        // it for the book.
        Assert.Equal(HistoryJson.Serialize(book), File.ReadAllBytes(Path.Combine(folder, HistoryFile.ConvertedName)));
        // The next start reads the blocks alone, to the same book.
        Assert.Equal(Text(book), Text(NewFile().Read(Club, 251, 1)!));
        Assert.Empty(notices.posted);
    }

    /// <summary>
    /// The block number is the first season less one, divided by 100: 5901 gives 59. Numbers may
    /// outgrow four digits, while a start off the hundred, a wrong span or an extra suffix gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("clubhistory-0001-0100.json", 0)]
    [InlineData("clubhistory-5901-6000.json", 59)]
    [InlineData("clubhistory-10001-10100.json", 100)]
    [InlineData("clubhistory-0002-0101.json", null)]
    [InlineData("clubhistory-0001-0200.json", null)]
    [InlineData("clubhistory-0001-0100.json.bak", null)]
    [InlineData("clubhistory.json", null)]
    public void ABlockIsKnownByItsOwnNameOnly(string name, int? block) => Assert.Equal(block, BlockNames.Parse(name, pending: false));
}
