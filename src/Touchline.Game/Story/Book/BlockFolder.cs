using Touchline.Platform;

namespace Touchline.Story.Book;

/// <summary>The book's blocks found in the data folder: those with a file, those with a pending copy, and the pending copies' removal.</summary>
internal sealed class BlockFolder(DataDirectory directory)
{
    /// <summary>The blocks with a file, or with only a backup (as a kill between a replace's renames leaves it where links cannot be made), in order.</summary>
    public List<int> Blocks() => Find(name =>
        BlockNames.Parse(name, pending: false) ?? (name.EndsWith(".bak", StringComparison.Ordinal) ? BlockNames.Parse(name[..^4], pending: false) : null));

    /// <summary>The blocks with a pending copy, in order.</summary>
    public List<int> Pending() => Find(name => BlockNames.Parse(name, pending: true));

    /// <summary>The head first: a kill part way leaves no pending head without the blocks written with it.</summary>
    public void RemovePending()
    {
        var pending = Pending();
        for (int i = pending.Count - 1; i >= 0; i--) directory.Remove(new BlockNames(pending[i]).Pending);
    }

    private List<int> Find(Func<string, int?> blockOf)
    {
        var found = new SortedSet<int>();
        try
        {
            foreach (var path in Directory.EnumerateFiles(directory.path, "clubhistory-*"))
            {
                if (blockOf(Path.GetFileName(path)) is { } block) found.Add(block);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet is no book yet; an unreadable one is told when its files are read or written.
        }
        return [.. found];
    }
}
