using System.Globalization;

namespace Touchline.Core;

/// <summary>
/// The text of small whole numbers and match minutes, made once: the table, the clock and the cards show the same
/// few numbers over and over, and each new string would be garbage by the next day.
/// </summary>
public static class NumberText
{
    private const int Kept = 256;
    private static readonly string[] Numbers = [.. Enumerable.Range(0, Kept).Select(n => n.ToString(CultureInfo.InvariantCulture))];
    private static readonly string[] Minutes = [.. Enumerable.Range(0, Kept).Select(n => n.ToString(CultureInfo.InvariantCulture) + "'")];

    /// <summary>The number as int.ToString() writes it.</summary>
    public static string Of(int n) => (uint)n < Kept ? Numbers[n] : n.ToString();

    /// <summary>"45'": the clock of a match.</summary>
    public static string Minute(int minute) => (uint)minute < Kept ? Minutes[minute] : minute + "'";
}
