/*
 * Builds one card per entry of the upgrade manager's list and gives the manager the cards and
 * stars it built. Build works out each card's cell in the grid, and Card fills it and appends its
 * stars to a list shared by all cards. Two watches per card then keep the effects, level, button
 * and shortfall current as the facility, division, difficulty or money changes.
 */
using Touchline.Core;
using Touchline.Facilities;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The facilities screen: one card per facility in a grid two across. The card's images are the card itself,
/// then its five stars, then the rest; its labels name, price line, description, then the rest.
/// </summary>
public static class FacilitiesScreenBuilder
{
    public const int Columns = 2;
    public const float Margin = SquadScreenBuilder.Margin, Gap = SquadScreenBuilder.Gap;
    public const float CardWidth = (Theme.CanvasWidth - 2 * Margin - (Columns - 1) * Gap) / Columns;
    public const float CardHeight = 268;
    public const float StarLeft = 116, StarTop = 64, StarSize = 30, StarStep = 36;
    public static readonly Rgba UnlitStar = Rgba.FromBytes(72, 75, 82);
    private static readonly string[] Icons = ["icon-scouting", "icon-analytics", "icon-training", "icon-stadium"];

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        var manager = game.UpgradeManager;
        // Fixed when the screen is built, while the watches index the manager's current list later
        // on; a list that replaces this one must hold at least as many entries.
        int count = manager.upgrades.Length;
        var cards = new ImageView[count];
        var stars = new List<ImageView>();
        for (int i = 0; i < count; i++)
        {
            // The remainder gives the column and the whole quotient the row: with two columns,
            // card 3 lands in column 1, row 1, at the lower right of the first four.
            var frame = new Rect(Margin + i % Columns * (CardWidth + Gap), Theme.TitleHeight + Gap + i / Columns * (CardHeight + Gap), CardWidth, CardHeight);
            cards[i] = Card(layout, game, screen, i, frame, stars);
        }
        manager.upgradeViews = cards;
        // One flat list in card order: star k of facility i sits at i * StarsPerFacility + k.
        // Building the cards in another order would light the wrong stars.
        manager.stars = [.. stars];
    }

    private static ImageView Card(ScreenLayout layout, IScreenSources game, Screen screen, int i, Rect frame, List<ImageView> stars)
    {
        string name = "facility-card-" + i;
        float w = frame.width, h = frame.height;
        var card = Panel(screen, name, frame, Theme.Panel, 16);
        // A wider window widens the cards; the button and what it lacks stay at the right.
        card.anchors = Anchors.Cell(i % Columns, Columns, 0, 1) with { top = 0, bottom = 0 };
        // Name, price and description start empty and get no text in this method; the order in
        // which they are added is the one the class summary promises.
        Label(card, name + "-name", new Rect(StarLeft, 18, w - StarLeft - 24, 40), "", 28, Theme.Text).anchors = Anchors.FillWidth;
        Label(card, name + "-price", new Rect(24, h - 80, 330, 60), "", 21, Theme.Text);
        var description = Label(card, name + "-description", new Rect(24, 102, w - 48, 26), "", 17, Theme.TextMuted);
        description.minFontSize = 14;
        description.anchors = Anchors.FillWidth;
        // The stars are added before the button and the icon, so that they directly follow the
        // card among its images.
        for (int k = 0; k < UpgradeManager.StarsPerFacility; k++)
            stars.Add(Picture(card, name + "-star-" + k, new Rect(StarLeft + k * StarStep, StarTop, StarSize, StarSize), "star", UnlitStar));
        var button = Button(card, name + "-upgrade", new Rect(w - 24 - 190, h - 72, 190, 48), "Upgrade", game.GameInitalization.clubColor, 20);
        button.anchors = Anchors.TopRight;
        layout.accents.Add(button);
        layout.AddColouredButton(button);
        // The remainder reuses the icons from the start if there are more facilities than icons,
        // instead of running past the array.
        layout.accents.Add(Picture(card, name + "-icon", new Rect(24, 22, 72, 72), Icons[i % Icons.Length], game.GameInitalization.clubColor));

        var manager = game.UpgradeManager;
        // Starts after five star steps: 116 + 5 * 36 + 12 = 308, while the fifth star ends at 290.
        // The five is a literal, so another number of stars needs it changed as well.
        var level = Label(card, name + "-level", new Rect(StarLeft + 5 * StarStep + 12, StarTop, 200, StarSize), "", 16, Theme.TextMuted);
        var shortfall = Label(card, name + "-shortfall", new Rect(w - 24 - 300, h - 96, 300, 22), "", 15, TransferMarketBuilder.ClosedLamp, TextAlign.Right);
        shortfall.anchors = Anchors.TopRight;
        // What this level gives and what the next one would, in numbers.
        var effects = Label(card, name + "-effects", new Rect(24, 130, w - 48, 46), "", 16, Theme.Text);
        effects.minFontSize = 13;
        effects.anchors = Anchors.FillWidth;
        var division = game.DivisionController;
        var difficulty = game.ClubDifficulty;
        // The difficulty level is in the key only to trigger a rewrite when it changes; the text
        // itself reads the rules afresh from difficulty.
        layout.Watch(() => (facility: manager.upgrades[i].level, division.currentDivision, difficulty.level),
            key => effects.text = FacilityEffects.Describe(i, key.facility, key.currentDivision, difficulty.Rules), card);
        var money = game.MoneyController;
        // Through the manager each frame: loading a save replaces the records.
        layout.Watch(() => (manager.upgrades[i].level, manager.upgrades[i].price, money.money), key =>
        {
            bool top = key.level >= UpgradeManager.MaxLevel;
            level.text = "Level " + key.level + " of " + UpgradeManager.MaxLevel;
            // Only the top level disables the button; a lack of money leaves it enabled and shows
            // in the shortfall line instead.
            button.interactable = !top;
            if (button.caption is { } caption) caption.text = top ? "Fully built" : "Upgrade";
            // With a price of 500 and 350 in hand this reports 150 short; with exactly 500, or at
            // the top level, the line is empty.
            shortfall.text = !top && key.money < key.price ? MoneyText.Amount(key.price - key.money) + " short" : "";
        }, card);
        return card;
    }
}
