namespace Touchline.Squad;

/// <summary>
/// What a sale pays. A sale that leaves the squad short pays only a share of the value, so a swap (sell, then
/// sign) pays in full while selling the bench for the money does not.
/// </summary>
public sealed class SaleProceeds(int fullFrom, int shortPercent)
{
    /// <summary>The classic rules: every sale pays the full value.</summary>
    public static readonly SaleProceeds Classic = new(0, 100);

    /// <summary>A sale leaving fewer than 22 players pays a quarter: a swap from a squad two short still pays in full.</summary>
    public static readonly SaleProceeds Deep = new(22, 25);

    /// <summary>The squad a sale must leave to pay in full.</summary>
    public int FullFrom => fullFrom;

    public long Of(long value, int playersLeft) => playersLeft >= fullFrom ? value : value * shortPercent / 100;

    /// <summary>"below 22 players it pays 25%", or nothing when every sale pays in full.</summary>
    public string Describe() => fullFrom <= 0 ? "" : "below " + fullFrom + " players it pays " + shortPercent + "%";
}
