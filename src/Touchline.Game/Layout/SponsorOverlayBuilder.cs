/*
 * Builds a modal card over the layout's root and ties it to the platform's ads object. The local
 * function Follow copies the ad state into the card: it runs once at the end of Build and again
 * through ads.onChanged. The Continue button only calls ads.Dismiss and does not hide the card
 * itself.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The sponsor card that stands in for advertisements: over everything, until dismissed.</summary>
public static class SponsorOverlayBuilder
{
    public static void Build(ScreenLayout layout, GameContext game)
    {
        var ads = game.platform.ads;
        var overlay = layout.AddScreen(layout.root, Screen(layout.root, "sponsor", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Overlay));
        overlay.modal = true;
        var card = Panel(overlay, "sponsor-card", new Rect(390, 200, 500, 300), Theme.PanelRaised, 18);
        Panel(card, "sponsor-stripe", new Rect(0, 0, 500, 10), Theme.Gold, 5);
        Label(card, "sponsor-kicker", new Rect(32, 32, 436, 20), "A WORD FROM OUR SPONSOR", 14, Theme.Gold);
        var title = Label(card, "sponsor-title", new Rect(32, 60, 436, 44), "", 30, Theme.Text);
        var body = Label(card, "sponsor-body", new Rect(32, 112, 436, 70), "", 18, Theme.TextMuted);
        var close = Button(card, "sponsor-close", new Rect(150, 212, 200, 56), "Continue", Theme.Gold, 22, Rgba.FromBytes(30, 26, 10));
        close.AddClickHandler(ads.Dismiss);
        // Placed first in both lists, ahead of the actions registered so far.
        layout.router.mainActions.Insert(0, close);
        layout.router.backActions.Insert(0, close);

        void Follow()
        {
            overlay.shown = ads.showing != null;
            // The reward id selects the bonus text; another ad shows the partner text.
            bool reward = ads.showing == game.Ads.rewardID;
            title.text = reward ? "Sponsor bonus paid" : "Kingsmere Kit Co.";
            body.text = reward
                ? "Thanks for watching. $2.5 Million has been added to your budget."
                : "Proud partner of the club.\nNew season kits in every colour.";
        }
        // A plain assignment, so Follow takes the place of a handler set earlier.
        ads.onChanged = Follow;
        Follow();
    }
}
