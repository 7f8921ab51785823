/*
 * Reads the name lists embedded in the game and checks their size and form, since names are taken
 * by splitting on line feeds.
 */
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public class TextResourcesTests
{
    [Theory]
    [InlineData("Firstnames", 200)]
    [InlineData("Lastnames", 300)]
    public void TheEmbeddedNameListsHoldEnoughNamesAndNoEmptyLine(string resource, int atLeast)
    {
        var names = TextResources.Embedded().Text(resource).Split('\n');
        Assert.True(names.Length >= atLeast, $"{resource}: {names.Length}");
        // Rejects a trailing newline, which would add an empty name, and a carriage return left by
        // Windows line endings.
        Assert.All(names, name => Assert.Matches(@"^\S+$", name));
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void AnUnknownResourceIsEmpty() => Assert.Equal("", TextResources.Embedded().Text("Nothing"));
}
