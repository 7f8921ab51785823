using System.Globalization;

namespace Touchline.Match.Statistics;

/// <summary>The statistics as the screens write them.</summary>
public static class MatchStatisticsText
{
    /// <summary>"12 (4)": the shots, then those on target.</summary>
    public static string Shots(int shots, int onTarget) => shots.ToString(CultureInfo.InvariantCulture) + " (" + onTarget.ToString(CultureInfo.InvariantCulture) + ")";

    public static string Percent(int share) => share.ToString(CultureInfo.InvariantCulture) + "%";
}
