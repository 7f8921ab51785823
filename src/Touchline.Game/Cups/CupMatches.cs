using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Cups;

/// <summary>The domestic knockout cup. Its draw and matches come with the cup competitions; until then the club is not entered.</summary>
public sealed class CupMatches : Controller
{
    public int[] cupDays = [];
    public bool inCup;
    public bool matchStarted;
    public TextLabel timer = new("cup-timer", default);

    public void ResetGoalGraphics() { }

    public void InitiateCupMatch() { }

    public void StartMatch() { }
}
