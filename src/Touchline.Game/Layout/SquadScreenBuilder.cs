using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The squad screen: one card per squad slot in a grid four across that scrolls under the title bar; the market reuses the grid.</summary>
public static class SquadScreenBuilder
{
    public const int Columns = 4;
    public const float Margin = 24, Gap = 16;
    public const float CardWidth = (Theme.CanvasWidth - 2 * Margin - (Columns - 1) * Gap) / Columns;
    public const float CardHeight = 164;
    /// <summary>Below the title bar and the sort and filter toolbar.</summary>
    public const float ToolbarTop = Theme.TitleHeight + 4, GridTop = ToolbarTop + CardList.ToolbarHeight + 4;

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        // Before the cards' own watches, which read what was written.
        layout.OnRefresh(() => { if (screen.IsVisible) game.SquadManagement.WriteChangedCards(); });
        var cards = Grid(layout, screen, "squad", game.config.SquadSize, "Sell", GridTop);
        foreach (var card in cards) ShowVacancy(layout, card);
        game.SquadManagement.playerViews = cards;
    }

    /// <summary>An empty slot's card drops the figure captions and says where a player for it comes from.</summary>
    private static void ShowVacancy(ScreenLayout layout, ViewObject card)
    {
        var labels = card.Labels();
        var captions = labels.Where(l => l.name.EndsWith("-caption", StringComparison.Ordinal) && l.parent == card).ToArray();
        var hint = Label(card, card.name + "-vacancy", new Rect(28, 66, card.frame.width - 44, 44), "Free slot: sign a player\nof this position on the market", 15, Theme.TextMuted);
        layout.Watch(() => labels[0].text == Core.Player.EmptySlot, empty =>
        {
            hint.shown = empty;
            foreach (var caption in captions) caption.shown = !empty;
        }, card);
    }

    /// <summary>
    /// A grid of player cards that scrolls between the given top and the foot of the content area: four across on
    /// the 1280 x 720 canvas, as many more as a wider window holds.
    /// </summary>
    public static ViewObject[] Grid(ScreenLayout layout, View screen, string name, int count, string action, float top)
    {
        // A grid's row is a row of cards, each several lines tall: a notch moves one of them.
        var scroll = screen.Add(new ScrollView(name + "-scroll", new Rect(0, top, Theme.CanvasWidth, Theme.ContentHeight - top))
        {
            anchors = Anchors.Fill,
            rowPitch = (CardHeight + Gap) / ScrollView.RowsPerNotch,
        });
        var cards = new ViewObject[count];
        for (int i = 0; i < count; i++) cards[i] = Card(scroll.content, name + "-card-" + i, new Rect(0, 0, CardWidth, CardHeight), action);
        PlaceCards(scroll, cards, scroll.frame.width);
        layout.Watch(() => scroll.frame.width, width => PlaceCards(scroll, cards, width));
        return cards;
    }

    /// <summary>How many cards fit across the width, never fewer than four.</summary>
    public static int ColumnsFor(float width) => Math.Max(Columns, (int)((width - 2 * Margin + Gap) / (CardWidth + Gap)));

    /// <summary>Places the cards in order, row by row, the rows centred in the width, and sizes the content to them.</summary>
    public static void PlaceCards(ScrollView scroll, IReadOnlyList<View> cards, float width)
    {
        int columns = ColumnsFor(width);
        float left = (width - columns * CardWidth - (columns - 1) * Gap) / 2;
        for (int i = 0; i < cards.Count; i++)
            cards[i].frame = cards[i].frame with { x = left + i % columns * (CardWidth + Gap), y = Gap + i / columns * (CardHeight + Gap) };
        int rows = (cards.Count + columns - 1) / columns;
        scroll.content.frame = scroll.content.frame with { height = Gap + rows * (CardHeight + Gap) };
    }

    /// <summary>
    /// A player card. Its controller finds the parts by type in layout order, so the order is fixed: labels name,
    /// info line, rating, potential, age, then the captions; images the panel, then the position stripe, then the
    /// one button.
    /// </summary>
    public static ViewObject Card(View parent, string name, Rect frame, string action)
    {
        float w = frame.width, h = frame.height;
        const float left = 28, right = 16;
        float inner = w - left - right;
        var card = parent.Add(new ViewObject(name, frame));
        Panel(card, name + "-panel", new Rect(0, 0, w, h), Theme.Panel, 12);
        // Inset from the rounded edge so the stripe keeps straight ends.
        Panel(card, name + "-marker", new Rect(10, 14, 5, h - 28), Theme.TextMuted, 2.5f);

        var playerName = Label(card, name + "-name", new Rect(left, 12, inner, 28), "", 21, Theme.Text);
        playerName.minFontSize = 15;
        var info = Label(card, name + "-info", new Rect(left, 40, inner, 20), "", 14, Theme.TextMuted);
        info.minFontSize = 10;
        Label(card, name + "-rating", new Rect(left, 62, 80, 56), "", 50, Theme.Text);
        const float potentialX = 120, ageX = 226;
        Label(card, name + "-potential", new Rect(potentialX, 68, ageX - potentialX - 8, 32), "", 22, Theme.Text);
        Label(card, name + "-age", new Rect(ageX, 68, w - right - ageX, 32), "", 22, Theme.Text);

        Caption(card, name + "-rating-caption", new Rect(left, 118, 80, 14), "RATING");
        Caption(card, name + "-potential-caption", new Rect(potentialX, 100, ageX - potentialX - 8, 14), "POTENTIAL");
        Caption(card, name + "-age-caption", new Rect(ageX, 100, w - right - ageX, 14), "AGE");

        Button(card, name + "-action", new Rect(potentialX, h - 44, w - right - potentialX, 32), action, Theme.PanelRaised, 17);
        return card;
    }

    private static void Caption(View card, string name, Rect frame, string text) =>
        Label(card, name, frame, text, 11, Theme.TextMuted);
}
