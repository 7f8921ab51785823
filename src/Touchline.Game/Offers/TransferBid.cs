namespace Touchline.Offers;

/// <summary>Another club's bid for a player of ours: the squad slot he was in when it came, and the price.</summary>
public sealed class TransferBid
{
    public int slot { get; set; }
    public string player { get; set; } = "";
    public string club { get; set; } = "";
    public long price { get; set; }
    public int day { get; set; }
}
