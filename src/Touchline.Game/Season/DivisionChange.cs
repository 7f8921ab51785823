namespace Touchline.Season;

/// <summary>Promotion and relegation of the own club by its final place; every other club keeps its division.</summary>
public static class DivisionChange
{
    public const int BottomDivision = 4;

    /// <summary>The top three go up from divisions 2 to 4; places 22 and below go down from 2 and 3, 18 and below from 1.</summary>
    public static int Next(int division, int place)
    {
        if (division >= 2 && place <= 3) return division - 1;
        if ((division is 2 or 3 && place >= 22) || (division == 1 && place >= 18)) return division + 1;
        return division;
    }
}
