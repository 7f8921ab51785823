using Touchline.Feedback;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// Buy, Sell and Upgrade look disabled whenever they would be refused and say why under the pointer; a
/// refused press and a done signing or sale say so in a toast at the foot of the screen.
/// </summary>
public static class ActionFeedbackBuilder
{
    public const string ToastName = "toast", TooltipName = "tooltip";
    private const float TooltipWidth = 470, TooltipHeight = 48, ToastWidth = 700, ToastHeight = 56;

    public static void Build(ScreenLayout layout, IScreenSources game)
    {
        WatchSquad(layout, game);
        WatchMarket(layout, game);
        WatchFacilities(layout, game);
        BuildToast(layout, game);
        BuildTooltip(layout);
        game.ActionMessages.Attach(layout.router);
    }

    /// <summary>What decides every transfer refusal: the window, the day, the budget and the free slots.</summary>
    private readonly record struct TransferState(bool open, int day, long money, int gk, int def, int mid, int att);

    private static TransferState StateOf(IScreenSources game)
    {
        var players = game.SquadManagement.players;
        return new TransferState(game.TimeController.transferwindowOpen, game.TimeController.day, game.MoneyController.money,
            SquadSlot.CountFilled(players, Positions.Goalkeeper), SquadSlot.CountFilled(players, Positions.Defender),
            SquadSlot.CountFilled(players, Positions.Midfielder), SquadSlot.CountFilled(players, Positions.Attacker));
    }

    private static void WatchSquad(ScreenLayout layout, IScreenSources game)
    {
        var cards = game.SquadManagement.playerViews;
        var buttons = cards.Select(c => c.Buttons().FirstOrDefault()).ToArray();
        var screen = game.Navigation.squadView;
        layout.Watch(() => (StateOf(game), Empties(game)), _ =>
        {
            for (int i = 0; i < buttons.Length; i++)
            {
                if (buttons[i] is not { } sell) continue;
                // An empty slot has nothing to sell, so its card has no Sell at all.
                sell.shown = SquadSlot.IsFilled(game.SquadManagement.players[i]);
                sell.refusal = sell.shown ? ActionRefusals.Sell(game.SquadManagement, game.TimeController, game.ClubDifficulty.SaleMinimums, i) : null;
            }
        }, screen);
    }

    /// <summary>Which slots stand empty, as bits: a sale or a retirement changes it even when the counts come back level.</summary>
    private static long Empties(IScreenSources game)
    {
        var players = game.SquadManagement.players;
        long bits = 0;
        for (int i = 0; i < players.Length && i < 64; i++)
        {
            if (!SquadSlot.IsFilled(players[i])) bits |= 1L << i;
        }
        return bits;
    }

    private static void WatchMarket(ScreenLayout layout, IScreenSources game)
    {
        var market = game.TransfermarketController;
        var buttons = market.buyableViews.Select(c => c.Buttons().FirstOrDefault()).ToArray();
        var screen = game.Navigation.transferView;
        // A bought offer is replaced on its card, and the budget moves with it; a new day sorts new offers in place.
        layout.Watch(() => (StateOf(game), market.generation), _ =>
        {
            for (int i = 0; i < buttons.Length && i < market.buyables.Length; i++)
            {
                if (buttons[i] is { } buy) buy.refusal = ActionRefusals.Buy(game.TimeController, game.TransfermarketController, game.SquadManagement, game.MoneyController, i);
            }
        }, screen);
    }

    private static void WatchFacilities(ScreenLayout layout, IScreenSources game)
    {
        var manager = game.UpgradeManager;
        var screen = game.Navigation.facilitiesView;
        for (int i = 0; i < manager.upgradeViews.Length; i++)
        {
            int facility = i;
            if (manager.upgradeViews[i].Find<ButtonView>().FirstOrDefault() is not { } button) continue;
            layout.Watch(() => (manager.upgrades[facility].level, manager.upgrades[facility].price, game.MoneyController.money), key =>
            {
                // The top level keeps its non-interactable button; either way the reason shows under the pointer.
                button.refusal = ActionRefusals.Upgrade(game.UpgradeManager, game.MoneyController, facility);
            }, screen);
            int seen = manager.upgrades[facility].level;
            layout.Watch(() => manager.upgrades[facility].level, level =>
            {
                if (level == seen + 1 && screen.IsVisible)
                {
                    var upgrade = manager.upgrades[facility];
                    game.ActionMessages.Show(upgrade.name + " built to level " + level + " for " + Core.MoneyText.Amount(upgrade.price / 2));
                }
                seen = level;
            });
        }
    }

    private static void BuildToast(ScreenLayout layout, IScreenSources game)
    {
        var toast = layout.AddScreen(layout.root, new Screen(ToastName, new Rect((Theme.CanvasWidth - ToastWidth) / 2, Theme.ContentHeight - ToastHeight - 20, ToastWidth, ToastHeight)));
        Panel(toast, "toast-panel", new Rect(0, 0, ToastWidth, ToastHeight), Rgba.FromBytes(64, 68, 76), 14);
        Panel(toast, "toast-stripe", new Rect(0, 0, 8, ToastHeight), Theme.Gold, 4);
        var text = Label(toast, "toast-text", new Rect(24, 0, ToastWidth - 40, ToastHeight), "", 18, Theme.Text, TextAlign.Center);
        text.minFontSize = 14;
        var toasts = game.Toasts;
        var timer = game.platform.timer;
        var router = layout.router;
        ButtonView? pressed = null;
        router.ButtonPressed += button => pressed = button;
        router.RefusedClick += (button, _) => pressed = button;
        // A message speaks of the screen it was shown on: another screen takes it down (before the toast is drawn).
        var screens = ContentScreens(game);
        layout.Watch(() => ShownMask(screens), _ => toasts.Clear());
        layout.Watch(() => (toasts.Current(timer.time), toasts.Count), key =>
        {
            toast.shown = key.Item1 != null;
            text.text = key.Item1 ?? "";
            if (key.Item1 != null) toast.frame = ToastFrame(layout.root.frame, pressed is { IsVisible: true } button ? button.CanvasFrame : null);
        });
    }

    /// <summary>
    /// At the foot of the content, above the bar; moved above the control just pressed when it would cover it, or
    /// below it when that would reach the screen's title.
    /// </summary>
    public static Rect ToastFrame(Rect canvas, Rect? pressed)
    {
        float x = (canvas.width - ToastWidth) / 2, y = canvas.height - Theme.BarHeight - ToastHeight - 20;
        var frame = new Rect(x, y, ToastWidth, ToastHeight);
        if (pressed is not { } box || !Overlaps(frame, box)) return frame;
        float above = box.y - ToastHeight - 8;
        return frame with { y = above >= Theme.TitleHeight + 8 ? above : box.Bottom + 8 };
    }

    private static bool Overlaps(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    private static Screen[] ContentScreens(IScreenSources game)
    {
        var nav = game.Navigation;
        return [nav.mainMenu, nav.squadView, nav.youthSquad, nav.preGameScreen, nav.facilitiesView, nav.transferView, nav.matchdayView, nav.cupMatchdayView,
            nav.seasonOverview, nav.historyView, nav.leagueView, nav.CLMatchdayView, nav.ELMatchdayView, nav.settings];
    }

    private static int ShownMask(Screen[] screens)
    {
        int mask = 0;
        for (int i = 0; i < screens.Length; i++)
        {
            if (screens[i].shown) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The reason of a disabled button, just below it (above it near the foot of the screen).</summary>
    private static void BuildTooltip(ScreenLayout layout)
    {
        var tip = layout.AddScreen(layout.root, new Screen(TooltipName, new Rect(0, 0, TooltipWidth, TooltipHeight)));
        Panel(tip, "tooltip-panel", new Rect(0, 0, TooltipWidth, TooltipHeight), Rgba.FromBytes(16, 17, 20), 8).outlineWidth = 1;
        ((ImageView)tip.children[0]).outlineColor = ScreenLayout.Rim;
        var text = Label(tip, "tooltip-text", new Rect(14, 0, TooltipWidth - 28, TooltipHeight), "", 16, Theme.Text, TextAlign.Center);
        text.minFontSize = 13;
        var router = layout.router;
        layout.Watch(() => router.hovered is ButtonView { refusal: { } reason } button && button.IsVisible ? (button, reason) : default, key =>
        {
            tip.shown = key.button != null;
            if (key.button == null) return;
            text.text = key.reason;
            var box = key.button.CanvasFrame;
            float x = Math.Clamp(box.x + box.width / 2 - TooltipWidth / 2, 8, Theme.CanvasWidth - TooltipWidth - 8);
            float y = box.Bottom + 6 + TooltipHeight <= Theme.CanvasHeight - 8 ? box.Bottom + 6 : box.y - TooltipHeight - 6;
            tip.frame = tip.frame with { x = x, y = y };
        });
    }
}
