using System.Text;
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("touchline-dir-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ReplaceKeepsTheOldFileAsBackupAndLeavesNoTemporaryFile()
    {
        var dir = new DataDirectory(Path.Combine(root, "new-folder"));
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("one"), "save.txt.bak");
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("two"), "save.txt.bak");

        Assert.Equal("two", dir.Read("save.txt"));
        Assert.Equal("one", dir.Read("save.txt.bak"));
        Assert.Equal(["save.txt", "save.txt.bak"], Directory.GetFiles(dir.path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFailedReplaceLeavesTheOldFileIntact()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("kept"));
        // A folder where the temporary file must go makes the write fail part-way.
        Directory.CreateDirectory(dir.FilePath("save.txt.tmp"));

        var failure = Record.Exception(() => dir.Replace("save.txt", Encoding.UTF8.GetBytes("lost")));
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal("kept", dir.Read("save.txt"));
    }

    [Fact]
    public void MoveAsideTakesTheFirstFreeName()
    {
        var dir = new DataDirectory(root);
        foreach (var expected in new[] { "bad.corrupt", "bad.corrupt.1", "bad.corrupt.2" })
        {
            dir.Replace("bad", Encoding.UTF8.GetBytes(expected));
            Assert.Equal(expected, dir.MoveAside("bad", "bad.corrupt"));
            Assert.Equal(expected, dir.Read(expected));
        }
        Assert.False(dir.Exists("bad"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("")]
    public void NamesThatLeaveTheFolderAreRefused(string name) =>
        Assert.Throws<ArgumentException>(() => new DataDirectory(root).FilePath(name));

    [Fact]
    public void TheFolderComesFromTheOptionThenTheEnvironment()
    {
        Assert.Equal(Path.GetFullPath(root), DataDirectory.Resolve(root).path);
        Assert.EndsWith("Touchline", DataDirectory.Resolve(null).path.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);
    }
}
