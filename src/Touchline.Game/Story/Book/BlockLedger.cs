namespace Touchline.Story.Book;

/// <summary>
/// The book's blocks as their files hold them and as the last season end left them: a season end serializes only
/// the blocks it can have changed (the head, and those with a career still going on) and writes only those that
/// differ from their file, so its cost does not grow with the career.
/// </summary>
internal sealed class BlockLedger
{
    private readonly Dictionary<int, byte[]> onDisk = [];
    private readonly Dictionary<int, byte[]> lastSeasonEnd = [];
    /// <summary>Blocks whose file is not yet as the last season end left them.</summary>
    private readonly SortedSet<int> owed = [];
    private HashSet<int> open = [];
    private int head;

    public void Clear()
    {
        onDisk.Clear();
        lastSeasonEnd.Clear();
        owed.Clear();
        open = [];
        head = 0;
    }

    /// <summary>The block's file holds these bytes (read or written).</summary>
    public void OnDisk(int block, byte[] bytes)
    {
        onDisk[block] = bytes;
        if (lastSeasonEnd.TryGetValue(block, out var wanted) && Same(wanted, bytes)) owed.Remove(block);
    }

    /// <summary>The book as at the last season end, at start-up: every block serialized once, those unlike their file owed.</summary>
    public void Begin(HistoryBook book)
    {
        lastSeasonEnd.Clear();
        owed.Clear();
        head = BookBlocks.Head(book);
        var blocks = BookBlocks.Filled(book);
        blocks.UnionWith(onDisk.Keys);
        foreach (int block in blocks) Keep(block, HistoryJson.Serialize(BookBlocks.Part(book, block, head)));
        open = BookBlocks.WithOpenCareers(book);
    }

    /// <summary>The blocks this season end changed, with their text, the head last; the ledger is left as it was.</summary>
    public List<(int block, byte[] bytes)> Changed(HistoryBook book)
    {
        var changed = new List<(int, byte[])>();
        int newHead = BookBlocks.Head(book);
        foreach (int block in Candidates(book, newHead))
        {
            var bytes = HistoryJson.Serialize(BookBlocks.Part(book, block, newHead));
            if (!onDisk.TryGetValue(block, out var found) || !Same(found, bytes)) changed.Add((block, bytes));
        }
        return HeadLast(changed, newHead);
    }

    /// <summary>The season end is over: its blocks become the last season end's, and those unlike their files are owed.</summary>
    public void SeasonEnd(HistoryBook book)
    {
        int newHead = BookBlocks.Head(book);
        foreach (int block in Candidates(book, newHead)) Keep(block, HistoryJson.Serialize(BookBlocks.Part(book, block, newHead)));
        head = newHead;
        open = BookBlocks.WithOpenCareers(book);
    }

    /// <summary>What the files still lack of the last season end, the head last: its file in place marks the season end as done.</summary>
    public List<(int block, byte[] bytes)> Owed() => HeadLast([.. owed.Select(b => (b, lastSeasonEnd[b]))], head);

    /// <summary>The book as at the last season end, read back from its blocks' texts.</summary>
    public HistoryBook LastSeasonEnd(string clubName) =>
        BookBlocks.Join(clubName, lastSeasonEnd.OrderBy(p => p.Key).Select(p => HistoryJson.ParseBook(System.Text.Encoding.UTF8.GetString(p.Value))));

    /// <summary>The head, the blocks with a career that was or is going on, those still owed, and any past the head (a book trimmed back).</summary>
    private SortedSet<int> Candidates(HistoryBook book, int newHead)
    {
        var blocks = new SortedSet<int>(open) { newHead };
        blocks.UnionWith(BookBlocks.WithOpenCareers(book));
        blocks.UnionWith(owed);
        if (head != newHead) blocks.Add(head);
        foreach (int block in onDisk.Keys)
        {
            if (block > newHead) blocks.Add(block);
        }
        return blocks;
    }

    private void Keep(int block, byte[] bytes)
    {
        if (onDisk.TryGetValue(block, out var found) && Same(found, bytes))
        {
            // One copy of the text serves both, so a long book is held twice only where it changed.
            lastSeasonEnd[block] = found;
            owed.Remove(block);
            return;
        }
        lastSeasonEnd[block] = bytes;
        owed.Add(block);
    }

    private static List<(int block, byte[] bytes)> HeadLast(List<(int block, byte[] bytes)> blocks, int head)
    {
        int at = blocks.FindIndex(b => b.block == head);
        if (at < 0 || at == blocks.Count - 1) return blocks;
        var item = blocks[at];
        blocks.RemoveAt(at);
        blocks.Add(item);
        return blocks;
    }

    private static bool Same(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);
}
