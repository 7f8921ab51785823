/*
 * Creates the main menu's sub-screens, stores each on Navigation and fills it, mostly through a
 * content builder of its own. Build makes the common frame, a screen over the content area, and
 * AddTitleBar gives it the title, the description and a registered Back button. A screen's frame
 * must come before its content, since the builders receive the finished screen. AddTitleBar is
 * also used on its own by the settings screen, which covers the whole canvas.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The sub-screens reached from the main menu: a title bar with Back, and their content.</summary>
public static class SubScreenBuilder
{
    public static void BuildAll(ScreenLayout layout, IScreenSources game, View ui)
    {
        var nav = game.Navigation;
        nav.squadView = Build(layout, game, ui, "squad", "Squad", "Your first-team players, their ratings and values.");
        SquadScreenBuilder.Build(layout, game, nav.squadView);
        ShowSaleRules(layout, game, nav.squadView);
        // The squad and transfer screens are stored a second time on GameInitalization, so
        // replacing either means updating both references.
        game.GameInitalization.squad = nav.squadView;
        nav.youthSquad = Build(layout, game, ui, "youth", "Youth academy", "Prospects of the club's academy.");
        AddEmptyState(nav.youthSquad, "icon-youth", "No academy prospects this season", "Young talent joins the first-team squad directly.");
        nav.facilitiesView = Build(layout, game, ui, "facilities", "Facilities", "Scouting, analytics, training and the stadium.");
        FacilitiesScreenBuilder.Build(layout, game, nav.facilitiesView);
        nav.transferView = Build(layout, game, ui, "transfer-market", "Transfer market", "Players on offer today, strongest first.");
        TransferMarketBuilder.Build(layout, game, nav.transferView);
        game.GameInitalization.transfer = nav.transferView;
        nav.leagueView = Build(layout, game, ui, "league-table", "League table", "The standings of your division.");
        LeagueTableBuilder.Build(layout, game, nav.leagueView);
        nav.historyView = Build(layout, game, ui, "history", "History", "");
        HistoryContentBuilder.Build(layout, game, nav.historyView);
    }

    /// <summary>The squad's title bar says when Sell works: only in the window, and never below a position's minimum.</summary>
    private static void ShowSaleRules(ScreenLayout layout, IScreenSources game, Screen squad)
    {
        // Depends on AddTitleBar naming the label from the screen's name "squad" plus
        // "-description". If either changes, this throws while the screens are being built instead
        // of leaving the rules unseen.
        var description = (TextLabel)(squad.FindNamed("squad-description") ?? throw new InvalidOperationException("no squad description"));
        var time = game.TimeController;
        var difficulty = game.ClubDifficulty;
        // Watches all three inputs as one tuple, so a change to any rebuilds the text. The first
        // line tells the window's state and the second the minimums, with the proceeds added after
        // a semicolon only if their description is not empty. The brackets around each choice are
        // needed because + binds tighter than ?:.
        layout.Watch(() => (time.transferwindowOpen, difficulty.SaleMinimums, difficulty.SaleProceeds), rules => description.text =
            (rules.transferwindowOpen ? "Transfer window open: Sell pays the player's value into the budget" : "Transfer window closed: no sales until it opens")
            + "\nA sale keeps at least " + rules.SaleMinimums.Describe()
            + (rules.SaleProceeds.Describe() is { Length: > 0 } proceeds ? "; " + proceeds : ""));
    }

    /// <summary>A screen over the content area with its title, a Back button and a one-line description.</summary>
    public static Screen Build(ScreenLayout layout, IScreenSources game, View ui, string name, string title, string description)
    {
        // As high as the content area, not the canvas, so what lies below it stays uncovered.
        var screen = layout.AddScreen(ui, Screen(ui, name, new Rect(0, 0, Theme.CanvasWidth, Theme.ContentHeight), Theme.Background));
        AddTitleBar(layout, game, screen, name, title, description);
        return screen;
    }

    /// <summary>What a screen shows while it has nothing to list; whoever fills the screen hides it.</summary>
    public static ImageView AddEmptyState(Screen screen, string icon, string heading, string line)
    {
        // Centred on the 1280 wide canvas: 340 + 600 + 340. The panel starts visible and is
        // returned so that the caller can hide it once there is something to list.
        var panel = Panel(screen, screen.name + "-empty", new Rect(340, 180, 600, 300), Theme.Panel, 18);
        panel.anchors = Anchors.Centre;
        Picture(panel, screen.name + "-empty-icon", new Rect(250, 36, 100, 100), icon, Rgba.FromBytes(84, 88, 96));
        Label(panel, screen.name + "-empty-heading", new Rect(20, 160, 560, 40), heading, 26, Theme.Text, TextAlign.Center);
        Label(panel, screen.name + "-empty-line", new Rect(20, 206, 560, 28), line, 17, Theme.TextMuted, TextAlign.Center);
        return panel;
    }

    /// <summary>
    /// Adds the bar and registers its Back button as an accent, a coloured button and a back
    /// action. The button is returned for callers that need to change this, as the settings screen
    /// does when it takes its own out of the accents.
    /// </summary>
    public static ButtonView AddTitleBar(ScreenLayout layout, IScreenSources game, View screen, string name, string title, string description)
    {
        var bar = Panel(screen, name + "-title-bar", new Rect(0, 0, Theme.CanvasWidth, Theme.TitleHeight), Theme.Bar, 0);
        bar.anchors = Anchors.FillWidth;
        // Takes the club colour as it is at build time; the registrations below are what let it be
        // repainted later.
        var back = Button(bar, name + "-back", new Rect(16, 10, 120, 44), "Back", game.GameInitalization.clubColor, 20);
        back.AddClickHandler(game.Navigation.Back);
        layout.accents.Add(back);
        layout.AddColouredButton(back);
        layout.router.backActions.Add(back);
        Label(bar, name + "-title", new Rect(156, 8, 500, 48), title, 30, Theme.Text);
        // Ends at 560 + 704 = 1264, 16 short of the canvas edge, and is anchored to the right
        // because the bar fills the width. The label is made even for an empty description.
        Label(bar, name + "-description", new Rect(560, 8, 704, 48), description, 16, Theme.TextMuted, TextAlign.Right).anchors = Anchors.TopRight;
        return back;
    }
}
