/*
 * Keeps the main-menu header and the league table in step with the club held by GameInitalization:
 * OnFrame idles until a club exists and updateEssentials is set, then redraws name, colour and
 * table once.
 */
using Touchline.Composition;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Screens;

/// <summary>The main-menu header: the club name in capitals on the season bar in the club colour.</summary>
public sealed class MainMenu(GameInitalization req, LeagueTable lg) : Controller
{
    public TextLabel clubName = new("club-name", default);
    public ImageView topBar = new("top-bar", default, Rgba.White);
    public ImageView seasonBar = new("season-bar", default, Rgba.White);

    public override void OnFrame()
    {
        if (!req.clubExists || !req.updateEssentials) return;
        UpdateClubName();
        UpdateClubColors();
        UpdateLeague();
    }

    public void UpdateClubName()
    {
        clubName.text = req.clubName.ToUpperInvariant();
        // Without this OnFrame would rebuild and sort the table on every frame.
        req.updateEssentials = false;
    }

    public void UpdateClubColors() => seasonBar.color = req.clubColor;

    public void UpdateLeague()
    {
        lg.AddOwnTeam();
        lg.StartSort();
        lg.UpdateViews();
    }
}
