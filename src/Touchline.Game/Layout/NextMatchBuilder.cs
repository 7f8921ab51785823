using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The bar's Next match button beside Next (Shift+Space), and the note that says why it stopped early.</summary>
public static class NextMatchBuilder
{
    public const string ButtonName = "next-match";

    public static void Build(ScreenLayout layout, IScreenSources game, Screen bar)
    {
        var nextMatch = game.NextMatch;
        var button = Button(bar, ButtonName, new Rect(852, 10, 140, 52), "Next match", Theme.PanelRaised, 18);
        if (button.caption is { } caption) caption.frame = caption.frame with { y = 4, height = 28 };
        Label(button, ButtonName + "-hint", new Rect(0, 30, 140, 18), "Shift+Space", 12, Theme.TextMuted, TextAlign.Center);
        button.AddClickHandler(nextMatch.Run);
        layout.shiftSpaceActions.Add(button);
        game.Navigation.next.AddClickHandler(nextMatch.ClearNote);
        // Inert with Next itself, on the sub-screens.
        layout.Watch(() => game.Navigation.next.interactable, on => button.interactable = on);

        // Just above the bar's right end, in the tiles' bottom margin, until the next press.
        var note = Panel(bar, ButtonName + "-note", new Rect(852, -34, 412, 30), Theme.PanelRaised, 10);
        var text = Label(note, ButtonName + "-note-text", new Rect(12, 0, 388, 30), "", 15, Theme.Text);
        text.minFontSize = 12;
        layout.Watch(() => nextMatch.note, words =>
        {
            text.text = words;
            note.shown = words.Length > 0;
        }, bar);
    }
}
