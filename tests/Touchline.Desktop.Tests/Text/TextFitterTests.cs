using Touchline.Desktop.Text;

namespace Touchline.Desktop.Tests.Text;

public sealed class TextFitterTests
{
    // Every character ten units wide keeps the expected lines easy to read off.
    private static float Advance(int codepoint) => 10;

    [Theory]
    [InlineData("Hello", 100, 1, "Hello")]
    [InlineData("Hello world", 60, 1, "Hel...")]
    [InlineData("Hello world", 60, 2, "Hello|world")]
    [InlineData("Hello big world", 100, 2, "Hello big|world")]
    [InlineData("one two three four", 90, 2, "one two|three...")]
    [InlineData("abcdefghij", 50, 2, "abcde|fghij")]
    [InlineData("one\ntwo", 100, 1, "one|two")] // line feeds are the author's and always kept
    [InlineData("Sell for $1.5M", 0, 1, "Sell for $1.5M")] // no width: left as it is
    [InlineData("", 100, 1, "")]
    public void Lines_fit_the_width(string text, float width, int lines, string expected)
    {
        var (codepoints, fitted) = TextFitter.Fit(text, width, lines, Advance);
        var shown = fitted.Select(line => string.Concat(codepoints.Skip(line.start).Take(line.count).Select(char.ConvertFromUtf32)));
        Assert.Equal(expected, string.Join('|', shown));
        foreach (var line in fitted)
        {
            Assert.Equal(line.count * 10f, line.width);
            if (width > 0) Assert.True(line.width <= width, $"a line of {line.width} in {width}");
        }
    }
}
