using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>
/// A club's colour on the pitch, for clubs that have none of their own: picked from its name, so it stays the
/// same for the whole career without a draw, and never one close to ours, to the grass or to our dark pills.
/// </summary>
public static class KitColours
{
    private static readonly Rgba[] Kits =
    [
        Rgba.FromBytes(200, 30, 40), Rgba.FromBytes(30, 70, 170), Rgba.FromBytes(235, 235, 235),
        Rgba.FromBytes(245, 200, 40), Rgba.FromBytes(235, 120, 30), Rgba.FromBytes(120, 25, 50),
        Rgba.FromBytes(110, 170, 225), Rgba.FromBytes(225, 110, 170), Rgba.FromBytes(110, 50, 150),
        Rgba.FromBytes(20, 35, 80),
    ];

    /// <summary>How far apart (summed over the channels) two colours must be to tell the sides apart.</summary>
    public const float Apart = 0.45f;

    public static Rgba Of(string club, Rgba ours)
    {
        int first = (int)(Hash(club) % (uint)Kits.Length);
        for (int i = 0; i < Kits.Length; i++)
        {
            var kit = Kits[(first + i) % Kits.Length];
            if (Distance(kit, ours) >= Apart) return kit;
        }
        return Kits[first];
    }

    // FNV-1a: string.GetHashCode changes from run to run.
    private static uint Hash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }

    public static float Distance(Rgba a, Rgba b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
