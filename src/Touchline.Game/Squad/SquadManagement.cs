using Touchline.Core;
using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>The own squad, one record per slot. Generation and the cards come with the league season.</summary>
public sealed class SquadManagement : Controller
{
    public Player[] players = [];
    public int numGK;
    public int numDEF;
    public int numMID;
    public int numATT;
    public List<string> retired = [];
}
