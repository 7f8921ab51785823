/*
 * Checks that the position colours can be told apart and that the chosen palette survives in the
 * settings file. ColourVision's difference formula is first tested against published values, since
 * the palette tests rest on it. SmallestDifference then finds the closest pair of a palette under
 * one simulation, which must stay wide for the safe palette and is expected to be narrow for the
 * classic one. The remaining tests cover the swapping of colours for display and the reading and
 * writing of the setting.
 */
using Touchline.League;
using Touchline.Platform.Ui;
using Touchline.Preferences;
using Touchline.Squad;
using Xunit.Abstractions;

namespace Touchline.Tests.Squad;

public sealed class PositionPaletteTests(ITestOutputHelper output)
{
    /// <summary>
    /// Results are compared to four decimals. The first pair lies near hue 275, where the rotation
    /// term is strongest, and the second starts from a pure grey, which has no hue.
    /// </summary>
    [Theory]
    // Pairs from Sharma, Wu and Dalal's CIEDE2000 test data, with their published differences.
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(50, 2.5, 0, 50, 3.1736, 0.5854, 1.0)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    public void TheDifferenceMatchesThePublishedValues(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColourVision.Ciede2000((l1, a1, b1), (l2, a2, b2)), 4);

    /// <summary>
    /// Compares every unordered pair once, so four colours give six differences, and writes them
    /// all to the test output to show which pair is to blame when a limit is missed.
    /// </summary>
    private double SmallestDifference(PositionPalette palette, string simulation)
    {
        var matrix = ColourVision.Simulations.Single(s => s.name == simulation).matrix;
        var colours = PositionColors.Of(palette);
        double smallest = double.MaxValue;
        var line = new List<string>();
        for (int i = 0; i < colours.Length; i++)
            for (int j = i + 1; j < colours.Length; j++)
            {
                double d = ColourVision.Ciede2000(ColourVision.Lab(colours[i], matrix), ColourVision.Lab(colours[j], matrix));
                // The labels assume that the palette lists its colours in the order of
                // Positions.All.
                line.Add(Positions.All[i] + "-" + Positions.All[j] + " " + d.ToString("0.0"));
                smallest = Math.Min(smallest, d);
            }
        output.WriteLine(palette + ", " + simulation + ": " + string.Join(", ", line));
        return smallest;
    }

    [Theory]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    [InlineData("tritanopia")]
    [InlineData("normal")]
    public void EveryTwoSafeColoursStayApartForEachKindOfColourVision(string simulation)
    {
        // The closest pair decides: one pair under 20 fails the palette, however far apart the
        // others are.
        Assert.True(SmallestDifference(PositionPalette.ColourBlindSafe, simulation) >= 20);
    }

    /// <summary>
    /// Guards the reason for a second palette: under red-green blindness at least one classic pair
    /// differs by less than 13.
    /// </summary>
    [Theory]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    public void TheClassicColoursAreTheOnesThatRunTogether(string simulation) =>
        Assert.True(SmallestDifference(PositionPalette.Classic, simulation) < 13);

    [Fact]
    public void OnlyTheClassicPositionColoursAreShownDifferently()
    {
        var classic = PositionColors.Of(PositionPalette.Classic);
        Assert.Equal([PositionColors.Goalkeeper, PositionColors.Defender, PositionColors.Midfielder, PositionColors.Attacker], classic);
        // Under the classic palette colours pass through unchanged, whether they belong to a
        // position or not.
        foreach (var colour in classic.Append(LeagueTable.SecondEuropeanMarker).Append(Rgba.FromBytes(1, 2, 3)))
            Assert.Equal(colour, PositionColors.Shown(colour, PositionPalette.Classic));
        // Compared in order, so each classic colour must map to the safe colour of the same
        // position.
        Assert.Equal(PositionColors.ColourBlindSafe, classic.Select(c => PositionColors.Shown(c, PositionPalette.ColourBlindSafe)));
        // The orange of a league zone is the goalkeeper's, which the safe palette keeps.
        Assert.Equal(LeagueTable.SecondEuropeanMarker, PositionColors.Shown(LeagueTable.SecondEuropeanMarker, PositionPalette.ColourBlindSafe));
        // The swap replaces the hue but keeps the caller's transparency.
        Assert.Equal(0.5f, PositionColors.Shown(PositionColors.Defender with { a = 0.5f }, PositionPalette.ColourBlindSafe).a);
    }

    /// <summary>
    /// An unknown word and a missing entry both fall back to the classic palette instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("{\"positionColours\": \"colour-blind-safe\"}", PositionPalette.ColourBlindSafe)]
    [InlineData("{\"positionColours\": \"classic\"}", PositionPalette.Classic)]
    [InlineData("{\"positionColours\": \"sepia\"}", PositionPalette.Classic)]
    [InlineData("{}", PositionPalette.Classic)]
    public void TheSettingsFileKeepsTheChoiceInAWord(string json, PositionPalette expected)
    {
        var read = SettingsFile.Parse(json);
        Assert.Equal(expected, read.positionPalette);
        // Writing the settings and reading them back must give equal settings, including after a
        // fallback.
        Assert.Equal(read, SettingsFile.Parse(System.Text.Encoding.UTF8.GetString(SettingsFile.Serialize(read))));
    }
}
