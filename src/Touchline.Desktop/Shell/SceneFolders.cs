namespace Touchline.Desktop.Shell;

/// <summary>
/// The data folders of a scene's attempts: the named folder (or a scratch one) for the first, a fresh scratch
/// folder for each one after, so that no attempt starts from what an earlier one left. Scratch folders go on Dispose.
/// </summary>
internal sealed class SceneFolders(string? named, string prefix) : IDisposable
{
    private readonly List<DirectoryInfo> scratch = [];

    public string For(int attempt)
    {
        if (attempt == 0 && named != null) return named;
        var folder = Directory.CreateTempSubdirectory(prefix);
        scratch.Add(folder);
        return folder.FullName;
    }

    public void Dispose()
    {
        foreach (var folder in scratch)
        {
            try { folder.Delete(recursive: true); }
            catch (IOException) { }
        }
    }
}
