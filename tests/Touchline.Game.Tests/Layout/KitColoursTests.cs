using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Layout;

/// <summary>An opponent's colour on the pitch: the same for the same club, and never one that could be taken for ours.</summary>
public sealed class KitColoursTests
{
    public static TheoryData<byte, byte, byte> OurColours => new() { { 200, 30, 40 }, { 30, 70, 170 }, { 235, 235, 235 }, { 245, 200, 40 }, { 0, 0, 0 } };

    [Theory]
    [MemberData(nameof(OurColours))]
    public void Every_club_keeps_one_colour_far_from_ours(byte r, byte g, byte b)
    {
        var ours = Rgba.FromBytes(r, g, b);
        string[] clubs = ["Port Elvin", "Yarrowby Albion", "Rapid Donaustein", "Farrowby Town", "Inkersby United", "Cup Town", "A", ""];
        foreach (var club in clubs)
        {
            var kit = KitColours.Of(club, ours);
            Assert.Equal(kit, KitColours.Of(club, ours));
            Assert.True(KitColours.Distance(kit, ours) >= KitColours.Apart, $"{club}: {kit} is too close to {ours}");
        }
        // Not all the same colour.
        Assert.True(clubs.Select(c => KitColours.Of(c, ours)).Distinct().Count() > 2);
    }
}
