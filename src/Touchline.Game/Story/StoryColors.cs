using Touchline.League;
using Touchline.Platform.Ui;

namespace Touchline.Story;

/// <summary>The history screens' colours: one per division, the league zones, the trophies.</summary>
public static class StoryColors
{
    private static readonly Rgba[] Divisions =
    [
        Rgba.FromBytes(240, 196, 60),
        Rgba.FromBytes(84, 150, 232),
        Rgba.FromBytes(72, 184, 112),
        Rgba.FromBytes(176, 124, 206),
    ];

    public static readonly Rgba Promotion = LeagueTable.PromotionMarker;
    public static readonly Rgba Relegation = LeagueTable.RelegationMarker;
    public static readonly Rgba Title = Rgba.FromBytes(240, 196, 60);
    public static readonly Rgba Cup = Rgba.FromBytes(214, 220, 228);
    public static readonly Rgba Europe = Rgba.FromBytes(96, 140, 255);

    /// <summary>The colour of a division from 1 (top) to 4; any other value takes the bottom one's.</summary>
    public static Rgba Division(int division) => Divisions[Math.Clamp(division, 1, Divisions.Length) - 1];

    /// <summary>A colour made faint enough to shade a band behind a line.</summary>
    public static Rgba Faint(Rgba color, float alpha = 0.16f) => color with { a = alpha };
}
