using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Cups;

/// <summary>The domestic knockout cup. Its draw and matches come with the cup competitions; until then it has no match days.</summary>
public sealed class CupMatches : Controller
{
    public int[] cupDays = [];
    public bool inCup;
    public bool matchStarted;
    /// <summary>The round the club plays next, or went out in; 0 before the first round.</summary>
    public int cupMatchIndex;
    public bool cupWin;
    public bool homeAwaySelected;
    public TextLabel timer = new("cup-timer", default);

    public void ResetGoalGraphics() { }

    /// <summary>Draws the season's eight cup opponents.</summary>
    public void SelectCupOpponents() { }

    /// <summary>Draws the venues of the season's cup rounds.</summary>
    public void SelectHomeAway() { }

    public void InitiateCupMatch() { }

    public void StartMatch() { }
}
