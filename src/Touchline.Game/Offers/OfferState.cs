namespace Touchline.Offers;

/// <summary>The bids as the career snapshot keeps them: the open one (or none) and how many this window brought.</summary>
public sealed class OfferState
{
    public TransferBid[] open { get; set; } = [];
    public int thisWindow { get; set; }
}
