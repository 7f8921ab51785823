using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The banner at the top of the window that shows the player's notices one at a time.</summary>
public static class NoticeBannerBuilder
{
    public static void Build(ScreenLayout layout, IScreenSources game)
    {
        var notices = game.Notices;
        var banner = layout.AddScreen(layout.root, new Screen("notice", new Rect(200, 12, 880, 76)) { anchors = Anchors.TopCentre });
        Panel(banner, "notice-panel", new Rect(0, 0, 880, 76), Theme.PanelRaised, 12);
        Panel(banner, "notice-stripe", new Rect(0, 0, 8, 76), Theme.Gold, 4);
        // Wraps onto a third line before it shrinks: a notice is read once and must be read whole.
        var text = Label(banner, "notice-text", new Rect(24, 6, 712, 64), "", 16, Theme.Text);
        var ok = Button(banner, "notice-ok", new Rect(748, 16, 112, 44), "OK", Theme.Gold, 20, Rgba.FromBytes(30, 26, 10));
        ok.AddClickHandler(notices.Dismiss);
        layout.Watch(() => notices.Current, current =>
        {
            banner.shown = current != null;
            text.text = current ?? "";
        });
    }
}
