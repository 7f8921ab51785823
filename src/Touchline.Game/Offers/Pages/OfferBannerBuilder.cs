using Touchline.Finances;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Offers.Pages;

/// <summary>
/// The banner of an open bid, over the main menu: the club, the player and the price, with Accept and Reject.
/// A refused Accept says why on the banner; the answer given is told at the foot of the screen.
/// </summary>
public static class OfferBannerBuilder
{
    public const string ScreenName = "offer";
    // Over the tiles, clear of the club's name in the season column.
    private const float Width = 872, Height = 96, BelowNotice = 96, Right = 16;

    public static Screen Build(ScreenLayout layout, IScreenSources game)
    {
        var offers = game.Offers;
        var menu = game.Navigation.mainMenu;
        var banner = layout.AddScreen(layout.root, new Screen(ScreenName, new Rect(Theme.CanvasWidth - Right - Width, 12, Width, Height)) { anchors = Anchors.TopRight });
        Panel(banner, "offer-panel", new Rect(0, 0, Width, Height), Theme.PanelRaised, 12);
        Panel(banner, "offer-stripe", new Rect(0, 0, 8, Height), Theme.Gold, 4);
        var caption = Label(banner, "offer-caption", new Rect(24, 8, 560, 18), "A BID FOR ONE OF YOUR PLAYERS", 13, Theme.Gold);
        caption.minFontSize = 11;
        var text = Label(banner, "offer-text", new Rect(24, 26, Width - 276, 40), "", 17, Theme.Text);
        text.minFontSize = 12;
        var reason = Label(banner, "offer-reason", new Rect(24, 66, Width - 276, 24), "", 14, Theme.Gold);
        reason.minFontSize = 11;
        var accept = Button(banner, "offer-accept", new Rect(Width - 240, 24, 112, 48), "Accept", Rgba.FromBytes(70, 160, 90), 20);
        var reject = Button(banner, "offer-reject", new Rect(Width - 120, 24, 104, 48), "Reject", Theme.Panel, 20);
        accept.AddClickHandler(() =>
        {
            offers.Accept();
            if (offers.open == null) game.ActionMessages.Show(offers.lastAnswer);
        });
        reject.AddClickHandler(() =>
        {
            offers.Reject();
            game.ActionMessages.Show(offers.lastAnswer);
        });
        banner.Hide();
        layout.Watch(() => (offers.Version, menu.IsVisible, game.Notices.Current != null, SaleKey(game, offers)), key =>
        {
            banner.shown = offers.open != null && key.Item2;
            banner.frame = banner.frame with { y = key.Item3 ? 12 + BelowNotice : 12 };
            if (offers.open is not { } bid)
            {
                text.text = reason.text = "";
                return;
            }
            var player = game.SquadManagement.players[bid.slot];
            text.text = bid.club + " bid " + FinanceKinds.Millions(bid.price) + " for " + bid.player + " (" + player.playerPosition + ", rated "
                + player.playerRating + ", valued at " + FinanceKinds.Millions(player.playerValue) + ").";
            reason.text = offers.AcceptRefusal() is { } refusal ? "Accept cannot sell him now: " + refusal : "Accept sells him at this price; a bid lapses when the window closes.";
        });
        return banner;
    }

    /// <summary>What the sale's rules read for the bid's player, so a sale made elsewhere or the window's state redraws the reason.</summary>
    private static (int filled, bool open) SaleKey(IScreenSources game, OfferDesk offers)
    {
        if (offers.open is not { } bid) return default;
        var players = game.SquadManagement.players;
        return (Squad.SquadSlot.CountFilled(players, players[bid.slot].playerPosition), game.TimeController.transferwindowOpen);
    }
}
