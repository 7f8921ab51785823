using System.Globalization;

namespace Touchline.Core;

/// <summary>Amounts of dollars written in millions, as the budget, values, prizes and prices show them.</summary>
public static class MoneyText
{
    /// <summary>The amount in millions, rounded to two decimals with halves to even, without trailing zeros.</summary>
    public static string Millions(long amount)
    {
        if (!FitsClassic(amount)) return Math.Round(InMillions(amount), 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
        float quotient = amount / 1000000f;
        double rounded = Math.Round((double)quotient * 100, MidpointRounding.ToEven) / 100;
        // A tiny negative amount rounds to -0, which would print as "-0".
        if (rounded == 0) rounded = 0;
        return rounded.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Our own money texts, in the classic style: "$6.85 Million", and below one million "$526 Thousand".
    /// Texts the classic rules quote keep their own forms.
    /// </summary>
    public static string Amount(long amount)
    {
        long thousands = (long)Math.Round(amount / 1000m, MidpointRounding.ToEven);
        if (Math.Abs(thousands) >= 1000) return "$" + Millions(amount) + " Million";
        return "$" + thousands.ToString(CultureInfo.InvariantCulture) + " Thousand";
    }

    /// <summary>
    /// The amount in millions in single precision, at most seven significant digits, no trailing zeros: "33.33333";
    /// past the 32-bit range every digit down to the dollar.
    /// </summary>
    public static string ExactMillions(long amount) =>
        FitsClassic(amount)
            ? (amount / 1000000f).ToString("G7", CultureInfo.InvariantCulture)
            : InMillions(amount).ToString("0.######", CultureInfo.InvariantCulture);

    // The classic texts divide in single precision, whose seven digits are too few for the cents of larger
    // amounts; those are written from the exact decimal quotient.
    private static bool FitsClassic(long amount) => amount is >= int.MinValue and <= int.MaxValue;

    private static decimal InMillions(long amount) => amount / 1000000m;
}
