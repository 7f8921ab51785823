/*
 * Builds one modal overlay with a card of labels, hidden at first, and reuses it for whichever
 * player is opened. OpenSquad and OpenOffer look the player up by index, word the rule line from
 * the squad's current slot counts, and hand everything to Open, which fills the labels and shows
 * the overlay. The texts are a snapshot taken at that moment: nothing here refreshes them while
 * the panel is open.
 */
using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The panel a click on a squad or market card opens over the screen: the player's figures in full, his games
/// and goals this season and since he joined, and what the position's sale minimum allows.
/// </summary>
public sealed class PlayerDetailBuilder
{
    public const string ScreenName = "player-detail";
    private const float Width = 600, Height = 430;
    /// <summary>
    /// The order is shared with Open, which writes its figures by index, so a caption moved here
    /// needs its figure moved there too.
    /// </summary>
    private static readonly string[] Captions = ["RATING", "POTENTIAL", "AGE", "VALUE", "GAMES THIS SEASON", "GOALS THIS SEASON", "GAMES IN TOTAL", "GOALS IN TOTAL"];

    private readonly IScreenSources game;
    private readonly Screen overlay;
    private readonly ImageView stripe;
    private readonly TextLabel name, position, rule;
    private readonly TextLabel[] figures;

    private PlayerDetailBuilder(ScreenLayout layout, IScreenSources game)
    {
        this.game = game;
        overlay = layout.AddScreen(layout.root, new Screen(ScreenName, new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight)) { modal = true });
        Panel(overlay, ScreenName + "-shade", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Overlay, 0);
        var card = Panel(overlay, ScreenName + "-card", new Rect((Theme.CanvasWidth - Width) / 2, (Theme.ContentHeight - Height) / 2, Width, Height), Theme.PanelRaised, 18);
        stripe = Panel(card, ScreenName + "-stripe", new Rect(16, 22, 8, 64), Theme.TextMuted, 4);
        name = Label(card, ScreenName + "-name", new Rect(40, 16, Width - 80, 44), "", 30, Theme.Text);
        name.minFontSize = 20;
        position = Label(card, ScreenName + "-position", new Rect(40, 58, Width - 80, 26), "", 18, Theme.TextMuted);
        figures = new TextLabel[Captions.Length];
        for (int f = 0; f < Captions.Length; f++)
        {
            // Two captions to a row, with integer division picking the row: f = 3 gives x = 40 +
            // 260 = 300 and y = 104 + 62 = 166. The eighth figure ends at y = 344, just above the
            // rule text at 350.
            float x = 40 + f % 2 * (Width - 80) / 2, y = 104 + f / 2 * 62;
            Label(card, ScreenName + "-caption-" + f, new Rect(x, y, (Width - 80) / 2 - 8, 18), Captions[f], 14, Theme.TextMuted);
            figures[f] = Label(card, ScreenName + "-figure-" + f, new Rect(x, y + 18, (Width - 80) / 2 - 8, 36), "", 26, Theme.Text);
        }
        rule = Label(card, ScreenName + "-rule", new Rect(40, 350, Width - 80 - 140, 60), "", 16, Theme.TextMuted);
        rule.minFontSize = 13;
        var close = Button(card, ScreenName + "-close", new Rect(Width - 40 - 120, Height - 66, 120, 46), "Close", Theme.Panel, 19);
        close.AddClickHandler(overlay.Hide);
        // Escape closes the panel before it would leave the screen below.
        layout.router.backActions.Insert(0, close);
        overlay.Hide();
    }

    public static PlayerDetailBuilder Build(ScreenLayout layout, IScreenSources game) => new(layout, game);

    public bool IsOpen => overlay.shown;

    /// <summary>Opens the panel on squad slot i.</summary>
    public void OpenSquad(int slot)
    {
        var players = game.SquadManagement.players;
        var player = players[slot];
        // An empty slot still has a position, which the rule text names; returning here keeps the
        // tallies and the sale minimum out of it.
        if (!SquadSlot.IsFilled(player))
        {
            Open(player, game.SquadManagement.playerViews[slot], "Empty slot", "0", "0", "0", "0",
                "A free " + player.playerPosition + " slot: sign a player of this position on the market");
            return;
        }
        var tallies = game.SeasonTallies;
        int filled = SquadSlot.CountFilled(players, player.playerPosition);
        int keep = game.ClubDifficulty.SaleMinimums.MustKeep(player.playerPosition);
        // With 6 filled and 4 to keep this reads "2 of the 6 can go now", with 5 it reads "1 of
        // the 5", and at or below the minimum "none of the".
        string rule = "A sale keeps at least " + keep + " " + player.playerPosition + ": " +
            (filled > keep ? (filled - keep == 1 ? "1 of the " : filled - keep + " of the ") + filled + " can go now" : "none of the " + filled + " can go now");
        Open(player, game.SquadManagement.playerViews[slot], player.playerPosition + " - in the squad",
            tallies.GamesThisSeason(slot).ToString(), tallies.GoalsThisSeason(slot).ToString(), player.games.ToString(), player.goals.ToString(), rule);
    }

    /// <summary>Opens the panel on market offer k.</summary>
    public void OpenOffer(int k)
    {
        var offer = game.TransfermarketController.buyables[k];
        // Counts only empty slots of the offer's own position, so free slots elsewhere in the
        // squad do not help.
        int free = SquadSlot.CountEmpty(game.SquadManagement.players, offer.playerPosition);
        string rule = free == 0
            ? "No free " + offer.playerPosition + " slot: sell a " + offer.playerPosition + " before you buy him"
            : free + " free " + offer.playerPosition + (free == 1 ? " slot" : " slots") + " in the squad";
        // Season tallies are looked up by squad slot, which an offer does not have, so all four
        // games and goals figures show a dash.
        Open(offer, game.TransfermarketController.buyableViews[k], offer.playerPosition + " - on the market", "-", "-", "-", "-", rule);
    }

    /// <summary>
    /// Shared by both openers; the card is the player's own view on the screen below, needed only
    /// for its potential text. For an unfilled slot the first four figures become dashes, while the
    /// games and goals texts appear just as passed in.
    /// </summary>
    private void Open(Player player, ViewObject card, string where, string seasonGames, string seasonGoals, string games, string goals, string ruleText)
    {
        bool filled = SquadSlot.IsFilled(player);
        name.text = player.playerName ?? "";
        position.text = where;
        // A position without a colour of its own falls back to the muted tone; an empty slot takes
        // the squad screen's empty colour.
        stripe.color = filled ? PositionColors.For(player.playerPosition) ?? Theme.TextMuted : SquadManagement.EmptySlotColor;
        // The potential as the card shows it: the analytics level decides how much anyone knows.
        figures[0].text = filled ? player.playerRating.ToString() : "-";
        // Read from the card's fourth label, so this relies on the order of the card's labels and
        // on that text being current.
        figures[1].text = filled ? card.Labels()[3].text : "-";
        figures[2].text = filled ? player.age.ToString() : "-";
        figures[3].text = filled ? MoneyText.Amount(player.playerValue) : "-";
        figures[4].text = seasonGames;
        figures[5].text = seasonGoals;
        figures[6].text = games;
        figures[7].text = goals;
        rule.text = ruleText;
        overlay.Show();
    }
}
