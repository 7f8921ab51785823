/*
 * Lays out the transfer market screen: a header above a grid of cards with Buy buttons. The
 * header's watches follow the transfer window, the squad's empty slots and the money text. The
 * cards are handed to TransfermarketController, which writes their contents on refresh, so this
 * code only makes and places them.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The transfer market: a header that says whether buying is possible now (window, budget, free slots), then
/// the offers as a scrolling grid of player cards with a Buy button each.
/// </summary>
public static class TransferMarketBuilder
{
    public const float HeaderTop = Theme.TitleHeight + 12;
    public const float HeaderHeight = 52;
    /// <summary>
    /// Each top builds on the one above, so a taller header pushes the toolbar and the grid down
    /// with it.
    /// </summary>
    public const float ToolbarTop = HeaderTop + HeaderHeight + 4, GridTop = ToolbarTop + CardList.ToolbarHeight + 2;
    public static readonly Rgba ClosedLamp = Rgba.FromBytes(206, 52, 52);

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        BuildHeader(layout, game, screen);
        // Cards are written only while the screen is visible; a refresh with it hidden leaves them
        // as they are.
        layout.OnRefresh(() => { if (screen.IsVisible) game.TransfermarketController.WriteChangedCards(); });
        // The controller gets the cards in grid order, config.marketSize of them.
        game.TransfermarketController.buyableViews = SquadScreenBuilder.Grid(layout, screen, "market", game.config.marketSize, "Buy", GridTop);
    }

    private static void BuildHeader(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        const float width = Theme.CanvasWidth - 2 * SquadScreenBuilder.Margin;
        var header = Panel(screen, "market-header", new Rect(SquadScreenBuilder.Margin, HeaderTop, width, HeaderHeight), Theme.Panel, 12);
        header.anchors = Anchors.FillWidth;
        // A radius of 9 on a square of 18 makes the lamp round.
        var lamp = Panel(header, "market-window-lamp", new Rect(18, 17, 18, 18), Rgba.Green, 9);
        var window = Label(header, "market-window", new Rect(48, 6, 560, 40), "", 18, Theme.Text);
        window.minFontSize = 13;
        var time = game.TimeController;
        layout.Watch(() => time.transferwindowOpen, open =>
        {
            lamp.color = open ? Rgba.Green : ClosedLamp;
            window.text = open
                ? "Transfer window open: Buy signs a player into a free slot of his position"
                : "Transfer window closed: no player can be bought or sold until it opens";
        }, screen);

        var slots = Label(header, "market-free-slots", new Rect(630, 6, 330, 40), "", 17, Theme.TextMuted);
        var players = game.SquadManagement;
        // The four counts are compared by value, so the text is rewritten when a count changes,
        // not when one player replaces another. The array is read from SquadManagement at each
        // check.
        layout.Watch(() => FreeSlots(players.players), free =>
            slots.text = "Free slots   GK " + free.gk + "   DEF " + free.def + "   MID " + free.mid + "   ATT " + free.att, screen);

        var budget = Label(header, "market-budget", new Rect(970, 6, width - 970 - 18, 40), "", 20, Theme.Text, TextAlign.Right);
        budget.anchors = Anchors.TopRight;
        var money = game.MoneyController;
        // Follows the text the money display already shows, not the amount, so both carry the same
        // formatting.
        layout.Watch(() => money.moneyText.text, text => budget.text = "Budget " + text, screen);
    }

    /// <summary>
    /// Counts the empty slots per position, as a signing needs one of the player's own position:
    /// two empty midfield slots show as MID 2 and are no help to a defender.
    /// </summary>
    private static (int gk, int def, int mid, int att) FreeSlots(Core.Player[] players) =>
    (
        SquadSlot.CountEmpty(players, Positions.Goalkeeper),
        SquadSlot.CountEmpty(players, Positions.Defender),
        SquadSlot.CountEmpty(players, Positions.Midfielder),
        SquadSlot.CountEmpty(players, Positions.Attacker)
    );
}
