/*
 * Fills the existing Youth screen with prospect cards and keeps them in step with the academy.
 * Sign and Release pass a card's index to YouthAcademy and keep the answer in a message shared by
 * the closures; one watch redraws cards, empty state and status from the academy's state and that
 * message. A separate watch puts the number waiting on the main menu's tile.
 */
using Touchline.Academy;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The Youth screen: the academy's prospects as cards like the squad's, each with Sign and Release.</summary>
public static class YouthScreenBuilder
{
    /// <summary>
    /// Just below the two text lines, the second of which ends at 96 + 20 = 116.
    /// </summary>
    private const float GridTop = 118;

    public static void Build(ScreenLayout layout, IScreenSources game)
    {
        var academy = game.YouthAcademy;
        var screen = game.Navigation.youthSquad;
        var sq = game.SquadManagement;
        // The screen and its empty state must be built before this runs; a missing view stops the
        // build at once with a named error.
        var empty = (ImageView)(screen.FindNamed("youth-empty") ?? throw new InvalidOperationException("no youth empty state"));
        var emptyLine = (TextLabel)(screen.FindNamed("youth-empty-line") ?? throw new InvalidOperationException("no youth empty line"));
        var status = Label(screen, "youth-status", new Rect(24, 72, Theme.CanvasWidth - 48, 24), "", 17, Theme.Text);
        var rules = Label(screen, "youth-rules", new Rect(24, 96, Theme.CanvasWidth - 48, 20), "Sign is free, into an empty squad slot of his position. Prospects not signed leave at the season end.", 14, Theme.TextMuted);
        rules.minFontSize = 11;

        var cards = SquadScreenBuilder.Grid(layout, screen, "youth", AcademyRules.MostProspects, "Sign", GridTop);
        // Lives as long as the screen, since the handlers and watches capture it. It is part of
        // the redraw key, so an answer is shown even when the list of prospects did not change.
        string message = "";
        var signs = new ButtonView[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            int k = i;
            // Taken before Release is added, while the grid's own Sign button is the first one on
            // the card.
            var sign = cards[i].Buttons()[0];
            // Splits the button's width in two with a gap of 8: 200 becomes 96 + 8 + 96. Release
            // copies the narrowed frame, so this has to come first.
            sign.frame = sign.frame with { width = sign.frame.width / 2 - 4 };
            sign.caption!.frame = sign.caption.frame with { width = sign.frame.width };
            sign.AddClickHandler(() => message = academy.Sign(k));
            var release = Button(cards[i], cards[i].name + "-release", sign.frame with { x = sign.frame.Right + 8 }, "Release", Theme.PanelRaised, 17);
            release.AddClickHandler(() => message = academy.Release(k));
            signs[i] = sign;
        }

        // The key gathers what the cards depend on, including things changed on other screens such
        // as squad slots, an upgrade's level and the transfer window. A new condition for signing
        // must show up here too, or the cards go stale.
        layout.Watch(() => (academy.prospects.Count, academy.intakeDone, message, FreeSlots(sq), game.UpgradeManager.upgrades[1].level,
            game.TimeController.transferwindowOpen, academy.RoomKey()), key =>
        {
            var prospects = academy.prospects;
            for (int i = 0; i < cards.Length; i++)
            {
                // Card i shows prospect i, so after one leaves the later ones move up a card and
                // the handlers' indexes still fit. Spare cards are hidden and skipped before the
                // list is read.
                cards[i].shown = i < prospects.Count;
                if (i >= prospects.Count) continue;
                var p = prospects[i];
                var refusal = academy.SignRefusal(i);
                // The first text that is not null wins: the reason for a refusal, then the signing
                // terms, then the standard line. The joined text belongs wholly to the last
                // choice.
                PlayerCard.Show(cards[i], p.name, refusal ?? academy.SignTerms(i) ?? p.position + " - academy prospect - signs for free", p.rating.ToString(), academy.ShownPotential(p), p.age.ToString(),
                    PositionColors.For(p.position) ?? Theme.TextMuted);
                var info = cards[i].Labels()[1];
                info.color = refusal != null ? Theme.Gold : Theme.TextMuted;
                signs[i].interactable = refusal == null;
            }
            empty.shown = prospects.Count == 0;
            emptyLine.text = key.intakeDone
                ? "This season's prospects have all been signed or released."
                : "Youngsters join on an ordinary day of the first transfer window.";
            // The latest answer comes before the count and the news, and stays until the screen's
            // visibility changes.
            status.text = message.Length > 0 ? message
                : prospects.Count > 0 ? prospects.Count + (prospects.Count == 1 ? " prospect" : " prospects") + " in the academy this season. " + academy.lastNews
                : academy.lastNews;
        }, screen);
        TellTheMainMenu(layout, game);
        // A new visit starts without the last visit's news.
        layout.Watch(() => screen.IsVisible, _ => message = "");
    }

    /// <summary>The Youth tile says when prospects are waiting, in gold, so the main menu tells of an intake.</summary>
    private static void TellTheMainMenu(ScreenLayout layout, IScreenSources game)
    {
        var academy = game.YouthAcademy;
        var subtitle = (TextLabel)(game.Navigation.mainMenu.FindNamed("tile-youth-subtitle") ?? throw new InvalidOperationException("no Youth tile"));
        // The tile's own text and colour are kept to be put back at zero prospects, so this must
        // run while the tile still has its ordinary look.
        string usual = subtitle.text;
        var usualColor = subtitle.color;
        layout.Watch(() => academy.prospects.Count, waiting =>
        {
            subtitle.text = waiting == 0 ? usual : waiting + (waiting == 1 ? " prospect waiting" : " prospects waiting");
            subtitle.color = waiting == 0 ? usualColor : Theme.Gold;
        });
    }

    /// <summary>Which positions have an empty squad slot, as bits, so the cards follow sales made elsewhere.</summary>
    private static int FreeSlots(SquadManagement sq)
    {
        int bits = 0;
        var all = Positions.All;
        for (int i = 0; i < all.Length; i++)
        {
            // Bit i stands for position i in Positions.All: empty slots in the first and third
            // give 1 + 4 = 5. A second empty slot in the same position changes nothing, as one is
            // enough to sign.
            if (SquadSlot.CountEmpty(sq.players, all[i]) > 0) bits |= 1 << i;
        }
        return bits;
    }
}
