using Touchline.Composition;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story;

namespace Touchline.Composition.Scenes;

/// <summary>The scenes of the Team and Youth screens, played through their buttons as a player would.</summary>
public static class ManagerScenes
{
    /// <summary>The place the team scene has picked, so its squad list shows who may go there.</summary>
    public const int PickedPlace = 5;

    /// <summary>Two matchdays in, the Team screen from the main menu, Best XI pressed and a midfield place picked.</summary>
    public static void ChooseTheEleven(GameContext game)
    {
        ScreenScenes.PlayLeagueMatchdays(ScreenScenes.Found(game), 2);
        DismissNotices(game);
        var player = new ScriptedPlayer(game);
        player.Press(Button(game, "menu-team"));
        player.Press(Button(game, "team-best"));
        player.Press(Button(game, "team-place-" + PickedPlace));
    }

    /// <summary>
    /// The academy's intake, then the weakest squad player of the first prospect's position sold (the window is
    /// still open): that prospect may sign, the others wait for a slot.
    /// </summary>
    public static void MeetTheProspects(GameContext game)
    {
        var player = new ScriptedPlayer(ScreenScenes.Found(game));
        player.PlayUntil(() => game.YouthAcademy.intakeDone && game.Navigation.mainMenu.shown, "youth intake");
        DismissNotices(game);
        var squad = game.SquadManagement.players;
        string position = game.YouthAcademy.prospects[0].position;
        int weakest = Enumerable.Range(0, squad.Length).Where(s => squad[s].playerPosition == position).MinBy(s => squad[s].playerRating);
        player.Press(Button(game, "tile-squad"));
        player.Press(game.SquadManagement.playerViews[weakest].Buttons()[0]);
        player.Press(Button(game, "squad-back"));
        player.Press(Button(game, "tile-youth"));
    }

    private static void DismissNotices(GameContext game)
    {
        while (game.Notices.Current != null) game.Notices.Dismiss();
        game.Frame();
    }

    private static ButtonView Button(GameContext game, string name) =>
        (ButtonView)(game.layout.root.FindNamed(name) ?? throw new InvalidOperationException("no element " + name));
}
