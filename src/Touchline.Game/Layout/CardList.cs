using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// Arranges the player cards of a grid: grouped by position under a header in the position's colour, sorted
/// within each group by the chosen figure, filtered to one position when asked. The cards stay bound to their
/// slots or offers; only where they stand changes. A toolbar above the grid chooses the order and the filter,
/// and its filter buttons are the legend of the position colours.
/// </summary>
public sealed class CardList
{
    public enum SortKey { Rating, Potential, Age, Value }

    public const float ToolbarHeight = 44, GroupHeaderHeight = 34;
    private static readonly string[] GroupTitles = ["Goalkeepers", "Defenders", "Midfielders", "Attackers"];

    private readonly ViewObject[] cards;
    private readonly ButtonView[] picks;
    private readonly ScrollView scroll;
    private readonly Func<Player[]> source;
    private readonly (ImageView panel, TextLabel title)[] headers;
    private readonly int[] order;
    private readonly long[] keys;

    public SortKey sort { get; private set; }
    /// <summary>The one position shown, or null for all four.</summary>
    public string? filter { get; private set; }

    /// <summary>Cards of the grid in the order they now stand, shown ones first.</summary>
    public IReadOnlyList<int> Order => order;

    private CardList(ViewObject[] cards, ScrollView scroll, Func<Player[]> source)
    {
        this.cards = cards;
        this.scroll = scroll;
        this.source = source;
        order = new int[cards.Length];
        keys = new long[cards.Length];
        headers = new (ImageView, TextLabel)[Positions.All.Length];
        for (int p = 0; p < headers.Length; p++)
        {
            var colour = PositionColors.For(Positions.All[p]) ?? Theme.TextMuted;
            var panel = Panel(scroll.content, scroll.name + "-group-" + p, new Rect(SquadScreenBuilder.Margin, 0, Theme.CanvasWidth - 2 * SquadScreenBuilder.Margin, GroupHeaderHeight), Theme.Bar, 8);
            Panel(panel, scroll.name + "-group-" + p + "-stripe", new Rect(0, 0, 8, GroupHeaderHeight), colour, 4);
            var title = Label(panel, scroll.name + "-group-" + p + "-title", new Rect(22, 0, 600, GroupHeaderHeight), GroupTitles[p], 18, Theme.Text);
            headers[p] = (panel, title);
        }
        // The upper part of a card opens its details; the action button below it keeps its own clicks.
        picks = new ButtonView[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            picks[i] = scroll.content.Add(new ButtonView(cards[i].name + "-open", default, new Rgba(1, 1, 1, 0)));
        }
    }

    /// <summary>
    /// Builds the toolbar at the given top and takes over the arrangement of the grid's cards; null for a grid
    /// without cards. A source whose players change in place may count its changes.
    /// </summary>
    public static CardList? Attach(ScreenLayout layout, IScreenSources game, Screen screen, ViewObject[] cards, Func<Player[]> source, float toolbarTop, Action<int> open,
        Func<int>? changes = null)
    {
        if (cards.Length == 0 || cards[0].parent?.parent is not ScrollView scroll) return null;
        var list = new CardList(cards, scroll, source);
        for (int i = 0; i < cards.Length; i++)
        {
            int card = i;
            list.picks[i].AddClickHandler(() => open(card));
        }
        list.BuildToolbar(layout, game, screen, toolbarTop);
        list.HighlightHovered(layout);
        var time = game.TimeController;
        var money = game.MoneyController;
        layout.Watch(() => (list.sort, list.filter, time.day, money.money, source(), CountFilled(source()), scroll.frame.width, changes?.Invoke() ?? 0),
            _ => list.Arrange(), screen);
        return list;
    }

    /// <summary>The card under the pointer gets a light edge, so it shows it can be opened.</summary>
    private void HighlightHovered(ScreenLayout layout)
    {
        var router = layout.router;
        ImageView? lit = null;
        layout.Watch(() => router.hovered, hovered =>
        {
            if (lit != null) lit.outlineWidth = 0;
            lit = null;
            int i = hovered is ButtonView button ? Array.IndexOf(picks, button) : -1;
            if (i < 0) return;
            lit = (ImageView)cards[i].children[0];
            lit.outlineColor = ScreenLayout.Rim;
            lit.outlineWidth = 2;
        });
    }

    private static int CountFilled(Player[] players)
    {
        int filled = 0;
        foreach (var player in players)
        {
            if (SquadSlot.IsFilled(player)) filled++;
        }
        return filled;
    }

    public void Sort(SortKey key)
    {
        sort = key;
        scroll.scrollOffset = 0;
    }

    public void Filter(string? position)
    {
        filter = position;
        scroll.scrollOffset = 0;
    }

    private void BuildToolbar(ScreenLayout layout, IScreenSources game, Screen screen, float top)
    {
        float x = SquadScreenBuilder.Margin;
        Label(screen, scroll.name + "-sort-caption", new Rect(x, top, 56, ToolbarHeight), "Sort", 16, Theme.TextMuted);
        x += 56;
        var sortButtons = new List<(ButtonView button, Func<bool> chosen)>();
        foreach (var key in Enum.GetValues<SortKey>())
        {
            var button = Button(screen, scroll.name + "-sort-" + key.ToString().ToLowerInvariant(), new Rect(x, top + 4, 108, ToolbarHeight - 8), key.ToString(), Theme.PanelRaised, 17);
            button.AddClickHandler(() => Sort(key));
            sortButtons.Add((button, () => sort == key));
            x += 116;
        }
        x += 28;
        Label(screen, scroll.name + "-filter-caption", new Rect(x, top, 60, ToolbarHeight), "Show", 16, Theme.TextMuted);
        x += 60;
        var all = Button(screen, scroll.name + "-filter-all", new Rect(x, top + 4, 76, ToolbarHeight - 8), "All", Theme.PanelRaised, 17);
        all.AddClickHandler(() => Filter(null));
        sortButtons.Add((all, () => filter == null));
        x += 84;
        foreach (var position in Positions.All)
        {
            // The dot is the legend: the position's colour as every card's stripe shows it.
            var button = Button(screen, scroll.name + "-filter-" + position.ToLowerInvariant(), new Rect(x, top + 4, 96, ToolbarHeight - 8), position, Theme.PanelRaised, 17);
            if (button.caption is { } caption) caption.frame = caption.frame with { x = 30, width = 96 - 40 };
            Panel(button, button.name + "-dot", new Rect(14, (ToolbarHeight - 8) / 2 - 7, 14, 14), PositionColors.For(position) ?? Theme.TextMuted, 7);
            button.AddClickHandler(() => Filter(position));
            sortButtons.Add((button, () => filter == position));
            x += 104;
        }
        foreach (var (button, chosen) in sortButtons) layout.AddChoice(button, chosen, screen);
    }

    /// <summary>The figure a card sorts by, larger first; an empty slot sorts last in its group.</summary>
    private long KeyOf(int i, Player player)
    {
        if (!SquadSlot.IsFilled(player)) return long.MinValue;
        return sort switch
        {
            SortKey.Potential => ShownPotential(cards[i].Labels()[3].text),
            SortKey.Age => -player.age,
            SortKey.Value => player.playerValue,
            _ => player.playerRating,
        };
    }

    /// <summary>The middle of the potential the card shows ("42 - 59" or "57"), doubled to stay whole: the cards never tell more than that.</summary>
    public static long ShownPotential(string text)
    {
        int dash = text.IndexOf(" - ", StringComparison.Ordinal);
        if (dash < 0) return int.TryParse(text, out int exact) ? 2L * exact : 0;
        return int.TryParse(text.AsSpan(0, dash), out int low) && int.TryParse(text.AsSpan(dash + 3), out int high) ? low + (long)high : 0;
    }

    private void Arrange()
    {
        var players = source();
        int count = Math.Min(cards.Length, players.Length);
        for (int i = 0; i < count; i++) keys[i] = KeyOf(i, players[i]);
        float y = SquadScreenBuilder.Gap;
        int placed = 0;
        // A wider window takes more cards across; the rows and their headers are centred in it.
        int columns = SquadScreenBuilder.ColumnsFor(scroll.frame.width);
        float across = columns * SquadScreenBuilder.CardWidth + (columns - 1) * SquadScreenBuilder.Gap;
        float left = (scroll.frame.width - across) / 2;
        for (int p = 0; p < Positions.All.Length; p++)
        {
            string position = Positions.All[p];
            var (panel, title) = headers[p];
            panel.shown = filter == null || filter == position;
            if (!panel.shown) continue;
            int first = placed;
            for (int i = 0; i < count; i++)
            {
                if (players[i].playerPosition == position) order[placed++] = i;
            }
            // Stable: equal figures keep the grid's own order.
            Array.Sort(order, first, placed - first, Comparer<int>.Create((a, b) => keys[a] != keys[b] ? keys[b].CompareTo(keys[a]) : a.CompareTo(b)));
            int members = placed - first;
            panel.frame = panel.frame with { x = left, y = y, width = across };
            int free = 0;
            for (int k = first; k < placed; k++)
            {
                if (!SquadSlot.IsFilled(players[order[k]])) free++;
            }
            title.text = GroupTitles[p] + "   " + (members - free) + (free == 0 ? "" : free == 1 ? "   + 1 free slot" : "   + " + free + " free slots");
            y += GroupHeaderHeight + SquadScreenBuilder.Gap / 2;
            for (int k = 0; k < members; k++)
            {
                var card = cards[order[first + k]];
                card.frame = card.frame with
                {
                    x = left + k % columns * (SquadScreenBuilder.CardWidth + SquadScreenBuilder.Gap),
                    y = y + k / columns * (SquadScreenBuilder.CardHeight + SquadScreenBuilder.Gap),
                };
            }
            int rows = (members + columns - 1) / columns;
            y += rows * (SquadScreenBuilder.CardHeight + SquadScreenBuilder.Gap) + SquadScreenBuilder.Gap / 2;
        }
        int shown = placed;
        for (int i = 0; i < cards.Length; i++)
        {
            bool visible = Array.IndexOf(order, i, 0, shown) >= 0;
            cards[i].shown = visible;
            picks[i].shown = visible;
            var frame = cards[i].frame;
            picks[i].frame = new Rect(frame.x, frame.y, frame.width, frame.height - 50);
        }
        for (int i = shown; i < order.Length; i++) order[i] = -1;
        scroll.content.frame = scroll.content.frame with { height = y };
        scroll.scrollOffset = scroll.scrollOffset;
    }
}
