/*
 * Builds the panel on which a club is founded and hands its live controls to the objects that act
 * on them: the name field and confirm button to GameInitalization, the slider to MoneyController.
 * Build places the views at fixed positions, then registers callbacks with the layout that keep
 * focus, swatch rings, slider fill and the refusal text in step with the current state. It also
 * stores the screen as Navigation.preGameScreen, where CreationDifficultyBuilder looks up the
 * panel, the confirm button and its hint by name to make room for its own rows. So this Build has
 * to run before that one, and those three names must stay as they are.
 */
using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The club creation screen: name, colour, starting budget, confirm.</summary>
public static class CreationScreenBuilder
{
    /// <summary>
    /// The panel's contents keep 40 free on both sides, which is where the recurring width of 520
    /// comes from: 600 - 2 * 40. A new width means changing those literals too.
    /// </summary>
    private const float PanelWidth = 600;
    private const float PanelHeight = 600;
    private const float Swatch = 52;
    private static readonly Rgba RefusalText = Rgba.FromBytes(255, 128, 116);

    public static Screen Build(ScreenLayout layout, IScreenSources game)
    {
        var init = game.GameInitalization;
        var money = game.MoneyController;
        var screen = layout.AddScreen(layout.root, Screen(layout.root, "creation", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        game.Navigation.preGameScreen = screen;
        init.preGameScreen = screen;

        var panel = Panel(screen, "creation-panel", new Rect((Theme.CanvasWidth - PanelWidth) / 2, (Theme.CanvasHeight - PanelHeight) / 2, PanelWidth, PanelHeight), Theme.Panel, 18);
        panel.anchors = Anchors.Centre;
        Label(panel, "creation-title", new Rect(40, 28, 520, 46), "Found your club", 38, Theme.Text);
        Label(panel, "creation-subtitle", new Rect(40, 74, 520, 26), "Name it, give it a colour and choose what you start with.", 17, Theme.TextMuted);

        Label(panel, "name-caption", new Rect(40, 122, 520, 24), "CLUB NAME", 15, Theme.TextMuted);
        init.clubNameInput = panel.Add(new TextInputView("club-name", new Rect(40, 150, 520, 56), 24, "Type your club's name"));
        // The screen's one field keeps the focus, so typing always names the club.
        layout.OnRefresh(() =>
        {
            // Focus is taken only when nothing else holds it, and only while this screen shows;
            // without the second test the hidden field would grab the keyboard on later screens.
            if (layout.router.focused == null && screen.IsVisible) layout.router.Focus(init.clubNameInput);
        });

        var refusal = Label(panel, "name-refusal", new Rect(40, 206, 520, 22), "", 15, RefusalText);
        refusal.minFontSize = 11;

        Label(panel, "colour-caption", new Rect(40, 230, 520, 24), "CLUB COLOUR", 15, Theme.TextMuted);
        // Paired by index with ClubColors.All, so both must list the colours in the same order,
        // and All needs at least as many entries as there are handlers here.
        var colours = new Action[]
        {
            init.TeamColorBlue, init.TeamColorRed, init.TeamColorBlack, init.TeamColorGreen,
            init.TeamColorYellow, init.TeamColorPurple, init.TeamColorOrange, init.TeamColorLightBlue,
        };
        // Spreads eight swatches over the full 520: (520 - 8 * 52) / 7 is about 14.86, so the last
        // one starts at 508 and ends at 560, level with the fields above.
        float gap = (520 - 8 * Swatch) / 7;
        var swatches = new List<ButtonView>();
        for (int i = 0; i < colours.Length; i++)
        {
            var (colourName, colour) = ClubColors.All[i];
            var swatch = panel.Add(new ButtonView("swatch-" + colourName.ToLowerInvariant().Replace(' ', '-'), new Rect(40 + i * (Swatch + gap), 260, Swatch, Swatch), colour)
            {
                // Half the side as radius turns the square into a circle.
                cornerRadius = Swatch / 2,
                outlineColor = Theme.Text,
            });
            swatch.AddClickHandler(colours[i]);
            swatches.Add(swatch);
        }
        // The chosen swatch wears a ring; a near-black one keeps a faint rim so it stays visible on the panel.
        layout.OnRefresh(() =>
        {
            // Drawn only on the creation screen, which a founded club leaves for good.
            if (!screen.IsVisible) return;
            foreach (var swatch in swatches)
            {
                // The choice is not stored here but read from the club colour at each refresh, so
                // a colour set by other means moves the ring too. A club colour equal to no swatch
                // leaves them all without one.
                bool chosen = swatch.color == init.clubColor;
                swatch.outlineColor = chosen ? Theme.Text : ScreenLayout.Rim;
                swatch.outlineWidth = chosen ? 4 : ScreenLayout.RimWidth(swatch.color);
            }
        });

        Label(panel, "budget-caption", new Rect(40, 342, 300, 24), "STARTING BUDGET", 15, Theme.TextMuted);
        var amount = Label(panel, "budget-amount", new Rect(300, 336, 260, 34), "", 26, Theme.Text, TextAlign.Right);
        var config = game.config;
        money.slider = panel.Add(new SliderView("budget", new Rect(40, 378, 520, 36), config.budgetSliderMin, config.budgetSliderMax, config.budgetSliderStart));
        money.slider.onValueChanged = value => amount.text = BudgetText(value);
        // The handler above answers changes of the slider, so the starting amount is written once
        // by hand.
        amount.text = BudgetText(money.slider.value);
        layout.OnRefresh(() => money.slider.fillColor = init.clubColor);
        // Both ends of the range are fixed text in one rectangle, aligned left and right; they do
        // not follow the slider's limits from the config.
        Label(panel, "budget-range", new Rect(40, 416, 520, 22), "$1 Million", 14, Theme.TextMuted);
        Label(panel, "budget-range-top", new Rect(40, 416, 520, 22), "$20 Million", 14, Theme.TextMuted, TextAlign.Right);

        var confirm = Button(panel, "confirm", new Rect(40, 476, 520, 72), "Found club", init.clubColor, 28);
        confirm.AddClickHandler(init.ClickNext);
        init.buttonColor = confirm;
        layout.AddColouredButton(confirm);
        Label(panel, "confirm-hint", new Rect(40, 554, 520, 24), "Enter to confirm", 14, Theme.TextMuted, TextAlign.Center);
        layout.router.mainActions.Add(confirm);
        // A blank name or one the league already has is refused while it is typed: the reason shows and the button
        // dims. A founded or loaded club's name is settled.
        layout.Watch(() => (init.clubNameInput.text, init.clubExists), typed =>
        {
            // A null reason means the name is accepted, and an existing club skips the check
            // altogether, so its name cannot dim the button.
            var reason = typed.clubExists ? null : init.NameRefusal(typed.text);
            refusal.text = reason ?? "";
            confirm.interactable = reason == null;
        }, screen);
        return screen;
    }

    /// <summary>
    /// Goes through StartingBudget because the slider's raw value is not itself the amount to show.
    /// </summary>
    private static string BudgetText(float sliderValue) => "$" + MoneyText.Millions(GameInitalization.StartingBudget(sliderValue)) + " Million";
}
