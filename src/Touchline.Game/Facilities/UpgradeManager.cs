using Touchline.Core;
using Touchline.Platform;

namespace Touchline.Facilities;

/// <summary>The club's facilities and their levels; buying them comes with the club's economy.</summary>
public sealed class UpgradeManager : Controller
{
    public Upgrade[] upgrades = [];

    /// <summary>Redraws each facility card's price line and button from its level.</summary>
    public void UpdateUpgradeViews() { }

    /// <summary>Paints each facility's stars in the club colour up to its level.</summary>
    public void UpdateStars() { }
}
