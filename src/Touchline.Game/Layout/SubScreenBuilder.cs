using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The sub-screens reached from the main menu: a title bar with Back, and their content.</summary>
public static class SubScreenBuilder
{
    public static void BuildAll(ScreenLayout layout, GameContext game, View ui)
    {
        var nav = game.Navigation;
        nav.squadView = Build(layout, game, ui, "squad", "Squad", "Your first-team players, their ratings and values.");
        game.GameInitalization.squad = nav.squadView;
        nav.youthSquad = Build(layout, game, ui, "youth", "Youth academy", "No academy prospects this season.");
        nav.facilitiesView = Build(layout, game, ui, "facilities", "Facilities", "Scouting, analytics, training and the stadium.");
        nav.transferView = Build(layout, game, ui, "transfer-market", "Transfer market", "Players on offer today.");
        game.GameInitalization.transfer = nav.transferView;
        nav.leagueView = Build(layout, game, ui, "league-table", "League table", "The standings of your division.");
        nav.historyView = Build(layout, game, ui, "history", "History", "");
        HistoryContentBuilder.Build(layout, game, nav.historyView);
    }

    /// <summary>A screen over the content area with its title, a Back button and a one-line description.</summary>
    public static Screen Build(ScreenLayout layout, GameContext game, View ui, string name, string title, string description)
    {
        var screen = layout.AddScreen(ui, Screen(ui, name, new Rect(0, 0, Theme.CanvasWidth, Theme.ContentHeight), Theme.Background));
        AddTitleBar(layout, game, screen, name, title, description);
        return screen;
    }

    public static ButtonView AddTitleBar(ScreenLayout layout, GameContext game, View screen, string name, string title, string description)
    {
        var bar = Panel(screen, name + "-title-bar", new Rect(0, 0, Theme.CanvasWidth, Theme.TitleHeight), Theme.Bar, 0);
        var back = Button(bar, name + "-back", new Rect(16, 10, 120, 44), "Back", game.GameInitalization.clubColor, 20);
        back.AddClickHandler(game.Navigation.Back);
        layout.accents.Add(back);
        layout.AddColouredButton(back);
        layout.router.backActions.Add(back);
        Label(bar, name + "-title", new Rect(156, 8, 500, 48), title, 30, Theme.Text);
        Label(bar, name + "-description", new Rect(560, 8, 704, 48), description, 16, Theme.TextMuted, TextAlign.Right);
        return back;
    }
}
