using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>The marker colour of each position on squad and market cards.</summary>
public static class PositionColors
{
    public static readonly Rgba Goalkeeper = Rgba.FromBytes(255, 145, 0);
    public static readonly Rgba Defender = Rgba.FromBytes(226, 207, 0);
    public static readonly Rgba Midfielder = Rgba.FromBytes(0, 200, 10);
    public static readonly Rgba Attacker = Rgba.FromBytes(0, 84, 200);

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
