/*
 * Checks where the game looks for the font it ships with. One test calls FontFinder.Find and
 * expects the copy under the running test's own base directory. The other builds a throwaway
 * folder tree for a release layout and gives FontFinder.Bundled the executable's folder in it.
 */
using Touchline.Desktop.Text;

namespace Touchline.Desktop.Tests.Text;

/// <summary>The font shipped with the game is found in each release's layout before any of the machine's.</summary>
public sealed class FontFinderTests
{
    [Fact]
    public void The_shipped_font_is_the_one_the_game_draws_with()
    {
        string found = FontFinder.Find()!;
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Fonts", FontFinder.BundledFile), found);
        Assert.True(new FileInfo(found).Length > 100_000, "the shipped font is missing or cut short");
    }

    [Theory]
    [InlineData("Fonts", "")]                              // beside the executable: a build, Windows
    [InlineData("share/touchline", "bin")]                 // an installed Linux tree: bin/touchline
    [InlineData("Touchline.app/Contents/Resources/Fonts", "Touchline.app/Contents/MacOS")]
    public void Finds_the_shipped_font_in_each_layout(string fontFolder, string executableFolder)
    {
        string root = Directory.CreateTempSubdirectory("touchline-fonts-").FullName;
        try
        {
            string executable = Path.Combine(root, executableFolder);
            Directory.CreateDirectory(executable);
            // Asked before the font is written, so the later match can only come from the file
            // this test adds.
            Assert.Null(FontFinder.Bundled(executable));

            string font = Path.Combine(root, fontFolder, FontFinder.BundledFile);
            Directory.CreateDirectory(Path.GetDirectoryName(font)!);
            // A single byte is enough: Bundled is judged here by the path it returns, not by the
            // content.
            File.WriteAllBytes(font, [0]);
            Assert.Equal(font, FontFinder.Bundled(executable));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
