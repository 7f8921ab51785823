using Touchline.Core;
using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>The daily transfer market; its offers come with the club's economy.</summary>
public sealed class TransfermarketController : Controller
{
    public Player[] buyables = [];
    public int buyableNumber;

    public void PopulateTransfermarket() { }
}
