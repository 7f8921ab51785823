using Touchline.Composition;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Simulation;
using Touchline.Story;

namespace Touchline.Composition.Scenes;

/// <summary>
/// The screenshot scenes of the club's story: the history screen's tabs and the season summary after 1, 12
/// and 200 seasons played as the simulator plays them (empty slots filled from the market in the window).
/// </summary>
public static class StoryScenes
{
    /// <summary>The seasons a scene without a number plays.</summary>
    public const int DefaultSeasons = 12;
    public static readonly int[] SeasonCounts = [1, DefaultSeasons, 200];

    private static readonly (string name, string tab)[] HistoryTabs =
    [
        ("history-seasons", "history-tab-seasons"), ("history-charts", "history-tab-charts"), ("history-players", "history-tab-players"),
        ("history-records", "history-tab-records"), ("history-this-season", "history-tab-this-season"),
    ];

    /// <summary>Every scene by name: "history-charts" plays 12 seasons, "history-charts-200" 200; "season-overview-12" and "-200" too.</summary>
    public static IEnumerable<(string name, Action<GameContext> play)> All()
    {
        foreach (var (name, tab) in HistoryTabs)
        {
            yield return (name, game => ShowTab(game, DefaultSeasons, tab));
            foreach (int seasons in SeasonCounts)
            {
                if (seasons != DefaultSeasons) yield return (name + "-" + seasons, game => ShowTab(game, seasons, tab));
            }
        }
        foreach (int seasons in SeasonCounts)
        {
            if (seasons > 1) yield return ("season-overview-" + seasons, game => PlaySeasons(game, seasons));
        }
        // A club whose squad is rated far above every division: promotions, titles and cups in the book.
        yield return ("history-seasons-rise", game => ShowTab(game, DefaultSeasons, "history-tab-seasons", StrongRating));
        yield return ("history-charts-rise", game => ShowTab(game, DefaultSeasons, "history-tab-charts", StrongRating));
    }

    /// <summary>The rating the rising club's whole squad is given at its founding.</summary>
    public const int StrongRating = 99;

    /// <summary>Plays whole seasons from a founded club; the last one's summary is left on screen.</summary>
    public static ScriptedPlayer PlaySeasons(GameContext game, int seasons, int? squadRating = null)
    {
        ScreenScenes.Found(game);
        var squad = game.SquadManagement;
        for (int i = 0; i < squad.players.Length && squadRating is { } rating; i++)
        {
            squad.players[i].playerRating = rating;
            squad.UpdatePlayerViews(i);
        }
        var player = new ScriptedPlayer(game) { beforeEachDay = new SquadFiller(game).SignForEmptySlots };
        // Played as the simulator plays: the seasons leave their season-end saves, not a snapshot every day.
        var keeper = game.SnapshotKeeper;
        bool daySnapshots = keeper.daySnapshots;
        keeper.daySnapshots = false;
        try
        {
            for (int i = 0; i < seasons; i++) player.PlaySeason();
        }
        finally
        {
            keeper.daySnapshots = daySnapshots;
        }
        return player;
    }

    /// <summary>The seasons, then a few matchdays of the next one (for the tab of the season under way), then the tab.</summary>
    private static void ShowTab(GameContext game, int seasons, string tab, int? squadRating = null)
    {
        var player = PlaySeasons(game, seasons, squadRating);
        player.PlayLeagueMatchdays(ScreenScenes.PlayedMatchdays);
        game.Navigation.EnterHistory();
        ((ButtonView)game.layout.root.FindNamed(tab)!).Click();
    }
}
