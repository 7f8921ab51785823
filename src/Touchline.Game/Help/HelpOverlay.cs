/*
 * Builds one modal help card and fills its text each time it opens. Build lays out the key list at
 * the left and two empty labels at the right, wires the Close button and leaves the card hidden.
 * Show then asks ScreenHelp for the heading and lines that suit the current navigation state and
 * writes them into those labels. The text is therefore current at opening, but does not follow a
 * change of screen while the card stays up.
 */
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Help;

/// <summary>
/// The help over every screen (F1 or ?): the keys, and what the numbers of the screen beneath mean. While it is
/// up, input reaches only it; Escape, Space, Enter or Close take it down.
/// </summary>
public sealed class HelpOverlay
{
    private const float Width = 960, Height = 560, KeysWidth = 330;

    public readonly Screen screen;
    private readonly IScreenSources game;
    private readonly TextLabel title;
    private readonly TextLabel body;

    private HelpOverlay(IScreenSources game, Screen screen, TextLabel title, TextLabel body)
    {
        this.game = game;
        this.screen = screen;
        this.title = title;
        this.body = body;
    }

    public bool IsShown => screen.shown;

    public static HelpOverlay Build(ScreenLayout layout, IScreenSources game)
    {
        var root = layout.root;
        var screen = layout.AddScreen(root, ViewFactory.Screen(root, "help", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Overlay));
        screen.modal = true;
        var card = Panel(screen, "help-card", new Rect((Theme.CanvasWidth - Width) / 2, (Theme.CanvasHeight - Height) / 2, Width, Height), Theme.PanelRaised, 18);
        card.anchors = Anchors.Centre;
        Label(card, "help-heading", new Rect(36, 24, 500, 40), "Help", 30, Theme.Text);
        Label(card, "help-hint", new Rect(Width - 436, 24, 400, 40), "F1 or ? to close", 16, Theme.TextMuted, TextAlign.Right);

        Label(card, "help-keys-caption", new Rect(36, 84, KeysWidth, 20), "KEYS", 14, Theme.TextMuted);
        var keys = ScreenHelp.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            // Each key takes 50 units: 22 for its name, 20 for its action and a gap. The seven
            // keys end at 112 + 6 * 50 + 42 = 454; a ninth would still end at 554 within the 560
            // card, a tenth would not.
            float y = 112 + i * 50;
            Label(card, "help-key-" + i, new Rect(36, y, KeysWidth, 22), keys[i].key, 18, Theme.Text);
            Label(card, "help-key-action-" + i, new Rect(36, y + 22, KeysWidth, 20), keys[i].action, 15, Theme.TextMuted);
        }

        const float right = 36 + KeysWidth + 40;
        Panel(card, "help-rule", new Rect(right - 20, 84, 1, Height - 180), Rgba.FromBytes(80, 84, 92), 0);
        Label(card, "help-screen-caption", new Rect(right, 84, Width - right - 36, 20), "ON THIS SCREEN", 14, Theme.TextMuted);
        var title = Label(card, "help-screen-title", new Rect(right, 108, Width - right - 36, 34), "", 24, Theme.Text);
        // The height leaves 96 at the bottom: the text ends at 152 + 312 = 464, just above the
        // Close button at 480.
        var body = Label(card, "help-screen-lines", new Rect(right, 152, Width - right - 36, Height - 152 - 96), "", 16, Theme.Text);
        body.fromTop = true;

        var close = Button(card, "help-close", new Rect((Width - 200) / 2, Height - 80, 200, 52), "Close", game.GameInitalization.clubColor, 22);
        layout.accents.Add(close);
        layout.AddColouredButton(close);
        var help = new HelpOverlay(game, screen, title, body);
        close.AddClickHandler(help.Hide);
        // Goes to the front of both lists, ahead of actions such as the Next button that
        // BarBuilder appends to mainActions.
        layout.router.mainActions.Insert(0, close);
        layout.router.backActions.Insert(0, close);
        screen.Hide();
        return help;
    }

    /// <summary>Shows the help for the screen beneath, or takes it down when it is up.</summary>
    public void Toggle()
    {
        if (screen.shown) Hide();
        else Show();
    }

    public void Show()
    {
        var (heading, lines) = ScreenHelp.For(game.Navigation);
        title.text = heading;
        body.text = string.Join("\n", lines);
        screen.Show();
    }

    public void Hide() => screen.Hide();
}
