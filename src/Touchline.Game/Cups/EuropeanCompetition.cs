using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Cups;

/// <summary>What the two European competitions share; each subclass names its own days, flags and constants.</summary>
public abstract class EuropeanCompetition : Controller
{
    public bool matchStarted;
    public TextLabel timer = new("european-timer", default);

    public void ResetGoalGraphics() { }

    public void StartMatch() { }

    /// <summary>Sets up the day's match; the draw and the live match come with the European competitions.</summary>
    protected void InitiateMatch() { }
}
