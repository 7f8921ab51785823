using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>
/// The marker colour of each position on squad and market cards. The game always paints the classic colours;
/// the chosen <see cref="PositionPalette"/> is applied where they are shown (<see cref="Shown"/>), so no card,
/// save or draw depends on the choice.
/// </summary>
public static class PositionColors
{
    public static readonly Rgba Goalkeeper = Rgba.FromBytes(255, 145, 0);
    public static readonly Rgba Defender = Rgba.FromBytes(226, 207, 0);
    public static readonly Rgba Midfielder = Rgba.FromBytes(0, 200, 10);
    public static readonly Rgba Attacker = Rgba.FromBytes(0, 84, 200);

    /// <summary>
    /// The colour-blind-safe colours, in the order of <see cref="Positions.All"/>: every two are at least 20
    /// CIEDE2000 apart under simulated protanopia, deuteranopia and tritanopia. The goalkeeper keeps the classic
    /// orange, so the one other use of that orange (a league zone) is never changed with it.
    /// </summary>
    public static readonly Rgba[] ColourBlindSafe =
    [
        Goalkeeper,
        Rgba.FromBytes(255, 250, 220),
        Rgba.FromBytes(105, 110, 255),
        Rgba.FromBytes(120, 228, 255),
    ];

    /// <summary>The four colours of a palette, in the order of <see cref="Positions.All"/>.</summary>
    public static Rgba[] Of(PositionPalette palette) =>
        palette == PositionPalette.ColourBlindSafe ? ColourBlindSafe : [Goalkeeper, Defender, Midfielder, Attacker];

    /// <summary>The colour to show for one the game painted: a classic position colour becomes the palette's, any other stays.</summary>
    public static Rgba Shown(Rgba painted, PositionPalette palette)
    {
        if (palette == PositionPalette.Classic) return painted;
        var opaque = painted with { a = 1 };
        if (opaque == Defender) return ColourBlindSafe[1] with { a = painted.a };
        if (opaque == Midfielder) return ColourBlindSafe[2] with { a = painted.a };
        if (opaque == Attacker) return ColourBlindSafe[3] with { a = painted.a };
        return painted;
    }

    /// <summary>The colour of a position text, or null for any other text.</summary>
    public static Rgba? For(string? position)
    {
        // Nearly always one of the constants itself (the market sets them eighty times a day): a reference test spares comparing text.
        if (ReferenceEquals(position, Positions.Goalkeeper)) return Goalkeeper;
        if (ReferenceEquals(position, Positions.Defender)) return Defender;
        if (ReferenceEquals(position, Positions.Midfielder)) return Midfielder;
        if (ReferenceEquals(position, Positions.Attacker)) return Attacker;
        return ByText(position);
    }

    private static Rgba? ByText(string? position) => position switch
    {
        Positions.Goalkeeper => Goalkeeper,
        Positions.Defender => Defender,
        Positions.Midfielder => Midfielder,
        Positions.Attacker => Attacker,
        _ => null,
    };
}
