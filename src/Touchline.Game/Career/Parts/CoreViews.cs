using Touchline.Core;
using Touchline.Facilities;
using Touchline.League;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Career.Parts;

/// <summary>Redraws, through the controllers' own update operations, every view of the core that shows restored state.</summary>
public sealed class CoreViews(SquadManagement squad, UpgradeManager facilities, LeagueTable table, MoneyController money, History history,
    GameInitalization init, MainMenu menu)
{
    public void Redraw()
    {
        for (int i = 0; i < squad.players.Length && i < squad.playerViews.Length; i++) squad.UpdatePlayerViews(i);
        facilities.UpdateUpgradeViews();
        facilities.UpdateStars();
        table.UpdateViews();
        money.UpdateMoneyText();
        history.UpdateAllTimeRecord();
        init.AddColor();
        // The header's name is drawn now; whether the first frame still has to add the own club's row stays as it was.
        bool essentials = init.updateEssentials;
        menu.UpdateClubName();
        init.updateEssentials = essentials;
    }
}
