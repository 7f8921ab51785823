using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.League;

/// <summary>The table of the own division. Its simulation and drawing come with the league season.</summary>
public sealed class LeagueTable : Controller
{
    public List<Club> clubsInLeague = [];
    public ImageView[] views = [];
    public ViewObject content = new("league-content", default);
    private GameInitalization game = null!;

    public override void Begin(GameContext context) => game = context.GameInitalization;

    public void AddOwnTeam()
    {
        clubsInLeague.Add(new Club(game.clubName, 0, 0));
        StartSort();
    }

    public void StartSort() => UpdateViews();

    public void UpdateViews() { }
}
