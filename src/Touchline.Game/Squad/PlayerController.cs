using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>Daily development of the squad and the sale of squad players; both come with the club's economy.</summary>
public sealed class PlayerController : Controller
{
    public void ChanceOfUpgrading() { }

    public void ChanceOfDowngrading() { }

    /// <summary>A squad card's Sell button; selling comes with the club's economy.</summary>
    public void CheckPlayerCount(int i) { }
}
