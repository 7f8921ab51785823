using Touchline.Core;
using Touchline.Platform;

namespace Touchline.Facilities;

/// <summary>The club's facilities and their levels; buying them comes with the club's economy.</summary>
public sealed class UpgradeManager : Controller
{
    public Upgrade[] upgrades = [];
}
