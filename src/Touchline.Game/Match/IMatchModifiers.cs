namespace Touchline.Match;

/// <summary>What changes both sides' per-minute chances in every competition, read each minute.</summary>
public interface IMatchModifiers
{
    /// <summary>The factors on the chances; null keeps the classic chances.</summary>
    ChanceMultipliers? Multipliers { get; }
}

/// <summary>No modifier: the classic chances.</summary>
public sealed class ClassicChances : IMatchModifiers
{
    public static readonly ClassicChances Instance = new();

    private ClassicChances() { }

    public ChanceMultipliers? Multipliers => null;
}
