namespace Touchline.Cups;

/// <summary>The constants in which the two European competitions differ.</summary>
/// <param name="name">The competition's name, which starts every round caption.</param>
/// <param name="shortName">Its initials, for narrow columns.</param>
/// <param name="bands">Strength bands by pool position, each from its first position on.</param>
/// <param name="highestKeyFirst">Whether the knockout draws count from the highest draw key or from the lowest.</param>
/// <param name="knockoutPosition">The position in that order of a tie's opponent; the finalist is always position 0.</param>
public sealed record EuropeanRules(string name, string shortName, long income, EuropeanRules.Band[] bands, bool highestKeyFirst, int knockoutPosition)
{
    public sealed record Band(int firstPosition, int min, int maxExclusive);

    public Band BandAt(int position) => bands.Last(b => b.firstPosition <= position);
}
