using System.Globalization;

namespace Touchline.Team;

/// <summary>How the match screens write a side's per-minute scoring chance.</summary>
public static class MinuteChances
{
    /// <summary>"0.91%": a chance as a percentage with two decimals.</summary>
    public static string Percent(float chance) => (chance * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
