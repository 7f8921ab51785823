using Touchline.Platform;

namespace Touchline.Screens;

/// <summary>The settings screen's controller; the screen's only control, the match speed, belongs to the match.</summary>
public sealed class Settings : Controller
{
}
