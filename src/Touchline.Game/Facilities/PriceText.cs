using System.Globalization;

namespace Touchline.Facilities;

/// <summary>A facility price in millions: single precision, at most seven significant digits, no trailing zeros.</summary>
public static class PriceText
{
    public static string Millions(int price) => (price / 1000000f).ToString("G7", CultureInfo.InvariantCulture);
}
