namespace Touchline.Core;

/// <summary>One club facility with its level (0 to 5) and the price of the next level.</summary>
public sealed class Upgrade
{
    public string? name;
    public long price;
    public int level;
    public string? description;
}
