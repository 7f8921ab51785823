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
    public static Rgba? For(string? position) => position switch
    {
        Positions.Goalkeeper => Goalkeeper,
        Positions.Defender => Defender,
        Positions.Midfielder => Midfielder,
        Positions.Attacker => Attacker,
        _ => null,
    };
}
