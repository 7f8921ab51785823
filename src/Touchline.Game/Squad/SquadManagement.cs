using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>The own squad, one record per slot. Generation and the cards come with the league season.</summary>
public sealed class SquadManagement : Controller
{
    public Player[] players = [];
    public int numGK;
    public int numDEF;
    public int numMID;
    public int numATT;
    public ViewObject[] playerViews = [];
    public List<string> retired = [];
}
