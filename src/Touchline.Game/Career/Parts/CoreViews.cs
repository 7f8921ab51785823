using Touchline.Platform;
using Touchline.Composition;

namespace Touchline.Career.Parts;

/// <summary>Redraws, through the controllers' own update operations, every view of the core that shows restored state.</summary>
public static class CoreViews
{
    public static void Redraw(GameContext game)
    {
        var squad = game.SquadManagement;
        for (int i = 0; i < squad.players.Length && i < squad.playerViews.Length; i++) squad.UpdatePlayerViews(i);
        game.UpgradeManager.UpdateUpgradeViews();
        game.UpgradeManager.UpdateStars();
        game.LeagueTable.UpdateViews();
        game.MoneyController.UpdateMoneyText();
        game.History.UpdateAllTimeRecord();
        var init = game.GameInitalization;
        init.AddColor();
        // The header's name is drawn now; whether the first frame still has to add the own club's row stays as it was.
        bool essentials = init.updateEssentials;
        game.MainMenu.UpdateClubName();
        init.updateEssentials = essentials;
    }
}
