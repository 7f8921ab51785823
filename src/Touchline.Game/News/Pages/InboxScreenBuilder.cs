using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story.Pages;
using static Touchline.Layout.ViewFactory;

namespace Touchline.News.Pages;

/// <summary>
/// The inbox: the messages of this season and the last, newest first, each with its day and a button to the
/// screen it concerns. The messages new since the last visit are marked in gold; opening the inbox reads them.
/// </summary>
public static class InboxScreenBuilder
{
    public const string ScreenName = "inbox";
    private const float Left = 40, Width = Theme.CanvasWidth - 2 * Left, Top = Theme.TitleHeight + 14, Pitch = 54;
    private const float DayWidth = 150, LinkWidth = 150;

    private sealed record Row(ImageView stripe, TextLabel day, TextLabel text, ButtonView link);

    /// <summary>Builds the screen; <paramref name="open"/> opens the screen a link names, from the main menu.</summary>
    public static Screen Build(ScreenLayout layout, IScreenSources game, View ui, Func<NewsLink, Action?> open)
    {
        var inbox = game.News;
        var nav = game.Navigation;
        var screen = SubScreenBuilder.Build(layout, game, ui, ScreenName, "Inbox", "What happened at the club, newest first.");
        nav.featureScreens.Add(screen);
        var count = Label(screen, "inbox-count", new Rect(Left, Top, Width, 24), "", 17, Theme.TextMuted);
        int newOnes = 0;
        var list = TallList.Make<Row>(layout, screen, "inbox-list", new Rect(Left, Top + 32, Width, Theme.ContentHeight - Top - 32 - 12), Pitch,
            MakeRow, (row, entry) => FillRow(row, entry, inbox, entry < newOnes, open), screen);
        var empty = Label(screen, "inbox-empty", new Rect(Left, 260, Width, 40), "No news yet: what happens at the club is told here.", 20, Theme.TextMuted, TextAlign.Center);

        layout.Watch(() => screen.IsVisible, visible =>
        {
            if (!visible) return;
            // What was unread is marked for this visit; the visit reads it.
            newOnes = inbox.unread;
            inbox.MarkAllRead();
            list.SetCount(inbox.Messages.Count, toTop: true);
        });
        layout.Watch(() => inbox.Version, _ =>
        {
            var messages = inbox.Messages;
            list.SetCount(messages.Count);
            empty.shown = messages.Count == 0;
            count.text = messages.Count == 0 ? "" : messages.Count + (messages.Count == 1 ? " message" : " messages") + " of this season and the last"
                + (newOnes > 0 ? " - " + newOnes + " new since your last visit, marked in gold" : "");
        }, screen);
        TellTheMainMenu(layout, game, () => nav.EnterSubScreen(screen));
        return screen;
    }

    private static Row MakeRow(ViewObject row)
    {
        float height = row.frame.height;
        var panel = Panel(row, row.name + "-panel", new Rect(0, 0, row.frame.width, height), Theme.Panel, 6);
        var stripe = Panel(panel, row.name + "-stripe", new Rect(0, 0, 6, height), Theme.TextMuted, 3);
        var day = Label(panel, row.name + "-day", new Rect(18, 0, DayWidth, height), "", 15, Theme.TextMuted);
        day.minFontSize = 11;
        var text = Label(panel, row.name + "-text", new Rect(18 + DayWidth, 2, row.frame.width - DayWidth - LinkWidth - 48, height - 4), "", 17, Theme.Text);
        text.minFontSize = 12;
        var link = Button(panel, row.name + "-link", new Rect(row.frame.width - LinkWidth - 10, 7, LinkWidth, height - 14), "", Theme.PanelRaised, 15);
        return new Row(stripe, day, text, link);
    }

    private static void FillRow(Row row, int entry, NewsInbox inbox, bool isNew, Func<NewsLink, Action?> open)
    {
        if (entry >= inbox.Messages.Count) return;
        var message = inbox.Newest(entry);
        row.stripe.color = isNew ? Theme.Gold : Theme.PanelRaised;
        row.day.text = "Season " + message.season + ", day " + message.day;
        row.text.text = message.text;
        row.text.color = isNew ? Theme.Text : Theme.TextMuted;
        var action = open(message.link);
        row.link.shown = action != null;
        row.link.RemoveAllClickHandlers();
        if (action == null) return;
        if (row.link.caption is { } caption) caption.text = LinkCaption(message.link);
        row.link.AddClickHandler(action);
    }

    public static string LinkCaption(NewsLink link) => link switch
    {
        NewsLink.Transfers => "Transfers",
        _ => link.ToString(),
    };

    /// <summary>The Inbox tile of the main menu opens the inbox and says how many messages are unread, in gold.</summary>
    private static void TellTheMainMenu(ScreenLayout layout, IScreenSources game, Action enter)
    {
        var menu = game.Navigation.mainMenu;
        var tile = (ButtonView)(menu.FindNamed("tile-inbox") ?? throw new InvalidOperationException("no Inbox tile"));
        tile.AddClickHandler(enter);
        var subtitle = (TextLabel)(menu.FindNamed("tile-inbox-subtitle") ?? throw new InvalidOperationException("no Inbox tile subtitle"));
        string usual = subtitle.text;
        var usualColor = subtitle.color;
        var inbox = game.News;
        layout.Watch(() => inbox.unread, unread =>
        {
            subtitle.text = unread == 0 ? usual : unread + " unread";
            subtitle.color = unread == 0 ? usualColor : Theme.Gold;
        });
    }
}
