namespace Touchline.Platform;

/// <summary>Every random draw of the game: integer ranges exclude the top, float ranges include both ends.</summary>
public abstract class RandomSource
{
    /// <summary>An integer in [min, maxExclusive); min when maxExclusive is not above min.</summary>
    public abstract int Range(int min, int maxExclusive);

    /// <summary>A float in [min, maxInclusive].</summary>
    public abstract float Range(float min, float maxInclusive);
}
