namespace Touchline.Story.Book;

/// <summary>
/// The history book cut into blocks of a hundred seasons, each kept in a file of its own so that a season end
/// rewrites only the blocks it changed and no file grows with the career: a block holds its seasons' rows and the
/// careers begun in them; the last block also holds the records.
/// </summary>
public static class BookBlocks
{
    public const int SeasonsPerBlock = 100;

    public static int Of(int season) => (Math.Max(1, season) - 1) / SeasonsPerBlock;

    public static int FirstSeason(int block) => block * SeasonsPerBlock + 1;

    public static int LastSeason(int block) => (block + 1) * SeasonsPerBlock;

    /// <summary>The last block with a row or a career in it, the one that carries the records.</summary>
    public static int Head(HistoryBook book)
    {
        int last = book.seasons.Count > 0 ? book.seasons[^1].season : 1;
        foreach (var career in book.players) last = Math.Max(last, career.joinedSeason);
        return Of(last);
    }

    /// <summary>Every block with something in it, and the head.</summary>
    public static SortedSet<int> Filled(HistoryBook book)
    {
        var blocks = new SortedSet<int> { Head(book) };
        foreach (var row in book.seasons) blocks.Add(Of(row.season));
        foreach (var career in book.players) blocks.Add(Of(career.joinedSeason));
        return blocks;
    }

    /// <summary>The blocks holding a career that is still going on: a season end adds a line to it.</summary>
    public static HashSet<int> WithOpenCareers(HistoryBook book)
    {
        var blocks = new HashSet<int>();
        foreach (var career in book.players)
        {
            if (career.AtClub) blocks.Add(Of(career.joinedSeason));
        }
        return blocks;
    }

    /// <summary>One block of the book, as a book of its own; only the head carries the records.</summary>
    public static HistoryBook Part(HistoryBook book, int block, int head)
    {
        var part = new HistoryBook { version = book.version, clubName = book.clubName };
        foreach (var row in book.seasons)
        {
            if (Of(row.season) == block) part.seasons.Add(row);
        }
        foreach (var career in book.players)
        {
            if (Of(career.joinedSeason) == block) part.players.Add(career);
        }
        if (block != head) return part;
        part.biggestWin = book.biggestWin;
        part.biggestDefeat = book.biggestDefeat;
        part.longestUnbeaten = book.longestUnbeaten;
        part.currentUnbeaten = book.currentUnbeaten;
        part.lastSeasonStandings = book.lastSeasonStandings;
        return part;
    }

    /// <summary>The book from its blocks in order; the records come from the last of them.</summary>
    public static HistoryBook Join(string clubName, IEnumerable<HistoryBook> partsInOrder)
    {
        var book = new HistoryBook { clubName = clubName };
        HistoryBook? last = null;
        foreach (var part in partsInOrder)
        {
            book.seasons.AddRange(part.seasons);
            book.players.AddRange(part.players);
            last = part;
        }
        if (last == null) return book;
        book.biggestWin = last.biggestWin;
        book.biggestDefeat = last.biggestDefeat;
        book.longestUnbeaten = last.longestUnbeaten;
        book.currentUnbeaten = last.currentUnbeaten;
        book.lastSeasonStandings = last.lastSeasonStandings;
        return book;
    }

    /// <summary>What in a block's file belongs to another block, or null: a file renamed by hand is not taken for its name.</summary>
    public static string? Misplaced(HistoryBook part, int block)
    {
        foreach (var row in part.seasons)
        {
            if (Of(row.season) != block) return "it holds season " + row.season + ", which is not one of seasons " + FirstSeason(block) + "-" + LastSeason(block);
        }
        foreach (var career in part.players)
        {
            if (Of(career.joinedSeason) != block) return "it holds a career begun in season " + career.joinedSeason + ", outside seasons " + FirstSeason(block) + "-" + LastSeason(block);
        }
        return null;
    }
}
