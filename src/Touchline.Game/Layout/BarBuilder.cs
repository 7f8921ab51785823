/*
 * Lays out the bottom bar and hands its views to the controllers that own the state behind them:
 * the money label, the window panel, the reward button and Next. Those references are set here, so
 * Build has to run before a controller uses them. Two watches keep the captions of the reward and
 * Next buttons in step with whether each can be pressed, while the click handlers pass the work to
 * the controllers.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The always-visible bar: budget, transfer window, sponsor bonus and the main Next button.</summary>
public static class BarBuilder
{
    /// <summary>
    /// The amount is only text and stands again in both places that caption the reward button;
    /// change them together.
    /// </summary>
    public const string BonusReceived = "Sponsor bonus received: $2.5 Million added to your budget.";

    public static void Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var init = game.GameInitalization;
        var bar = layout.AddScreen(ui, Screen(ui, "bar", new Rect(0, Theme.ContentHeight, Theme.CanvasWidth, Theme.BarHeight), Theme.Bar));
        bar.anchors = Anchors.BottomFillWidth;
        game.Navigation.staticUI = bar;
        Panel(bar, "bar-rule", new Rect(0, 0, Theme.CanvasWidth, 1), Rgba.FromBytes(60, 63, 68), 0).anchors = Anchors.FillWidth;

        Label(bar, "budget-caption", new Rect(24, 10, 260, 18), "BUDGET", 13, Theme.TextMuted).anchors = Anchors.TopLeft;
        game.MoneyController.moneyText = Label(bar, "money", new Rect(24, 28, 300, 34), "$0 Million", 28, Theme.Text);
        game.MoneyController.moneyText.anchors = Anchors.TopLeft;

        var time = game.TimeController;
        time.window = Panel(bar, "window", new Rect(340, 16, 270, 40), Rgba.Green, 20);
        time.window.anchors = Anchors.TopCentre;
        time.transferwindow = Label(time.window, "transferwindow", new Rect(0, 0, 270, 40), "Transferwindow is open", 17, Rgba.Black, TextAlign.Center);

        var ads = game.Ads;
        ads.reward = Button(bar, "reward", new Rect(626, 16, 210, 40), "Sponsor bonus +$2.5 Million", Theme.Gold, 16, Rgba.FromBytes(30, 26, 10));
        ads.reward.interactable = game.config.rewardOnAtStart;
        ads.reward.anchors = Anchors.TopCentre;
        ads.reward.AddClickHandler(ads.ShowReward);
        // No video plays on the desktop, so the player is told at once that the bonus was paid.
        ads.reward.AddClickHandler(() =>
        {
            // This handler is added after ShowReward and reads the state that call leaves behind:
            // a button no longer interactable counts as a bonus paid, and one still interactable
            // posts no notice.
            if (!ads.reward.interactable) game.Notices.Post(BonusReceived);
        });
        layout.Watch(() => ads.reward.interactable, on =>
        {
            if (ads.reward.caption is { } caption) caption.text = on ? "Sponsor bonus +$2.5 Million" : "Sponsor bonus taken";
        });

        var next = Button(bar, "next", new Rect(Theme.CanvasWidth - 276, 10, 260, 52), "Next", init.clubColor, 28);
        next.anchors = Anchors.TopRight;
        var hint = Label(next, "next-hint", new Rect(180, 0, 70, 52), "Space", 13, Theme.Text, TextAlign.Right);
        var waiting = new MatchBeforeKickOff(game.Navigation, game.MatchdayController, game.CupMatches, game.ChampionsLeagueManager, game.EuropaLeagueController);
        next.AddClickHandler(() =>
        {
            // A match waiting for kick-off takes the press first. The day moves on only when
            // TryResume returns false, so one press never does both.
            if (!waiting.TryResume()) time.NextDay();
        });
        game.Navigation.next = next;
        init.next = next;
        // Appended, whereas the help's Close button is inserted at the front of the same list.
        layout.router.mainActions.Add(next);
        // On a sub-screen the button is inert and its caption empty; say why instead of showing a blank block.
        var away = Label(next, "next-away", new Rect(0, 0, 260, 52), "Back to the menu to go on", 16, Theme.Text, TextAlign.Center);
        layout.AddColouredButton(next);
        layout.Watch(() => next.interactable, on =>
        {
            // Exactly one of the two labels shows, because the away text spans the full 260 width
            // and would run through the key hint at 180 to 250.
            hint.shown = on;
            away.shown = !on;
        });
    }
}
