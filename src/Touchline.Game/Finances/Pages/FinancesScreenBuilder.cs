/*
 * Builds the finances page once, then refills the same labels and chart whenever the season on
 * show changes. Build lays out the arrows, table and chart, and the arrow handlers only move a
 * captured counter. A watch on the book's version, that counter and the club colour does the
 * redrawing: it picks a FinanceSeason, gets each row's figure through Amount and hands the season
 * to FillChart. TableLines fixes the rows and their order, so labels and figures share one index.
 * The page reads the book and changes nothing in it.
 */
using System.Globalization;
using Touchline.Events;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story.Charts;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Finances.Pages;

/// <summary>
/// The club's finances: a season's income and spending by kind, from its opening budget to its closing one, and
/// its budget day by day as a chart; the arrows step through the finished seasons.
/// </summary>
public static class FinancesScreenBuilder
{
    public const string ScreenName = "finances";
    /// <summary>
    /// The chart starts where the table ends plus a gap of 30: 40 + 520 + 30 = 590, so a wider
    /// table narrows the chart.
    /// </summary>
    private const float Left = 40, Top = Theme.TitleHeight + 14, TableWidth = 520, RowHeight = 29, ChartLeft = Left + TableWidth + 30;
    private const float ChartWidth = Theme.CanvasWidth - ChartLeft - 40;

    private static readonly Rgba Income = Rgba.FromBytes(96, 210, 120), Spending = Rgba.FromBytes(240, 110, 110);

    /// <summary>The lines of the table, top to bottom: (kind or null for a sum line, caption).</summary>
    private enum Line { Opening, Kind, TotalIncome, TotalSpending, Closing }

    /// <summary>
    /// The main menu must already hold a button named tile-finances, or the build throws.
    /// </summary>
    public static Screen Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var book = game.Finances;
        var nav = game.Navigation;
        var screen = SubScreenBuilder.Build(layout, game, ui, ScreenName, "Finances", "Where the money came from and went to.");
        nav.featureScreens.Add(screen);
        // 0 is this season, 1 the last finished one, and so on back.
        int back = 0;
        var earlier = Button(screen, "finances-earlier", new Rect(Left, Top, 48, 40), "<", Theme.PanelRaised, 22);
        var later = Button(screen, "finances-later", new Rect(Left + TableWidth - 48, Top, 48, 40), ">", Theme.PanelRaised, 22);
        var title = Label(screen, "finances-season", new Rect(Left + 56, Top, TableWidth - 112, 40), "", 22, Theme.Text, TextAlign.Center);
        // The handlers only move the counter within 0 to the number of finished seasons; the watch
        // below sees the new value and redraws.
        earlier.AddClickHandler(() => back = Math.Min(back + 1, book.Past.Count));
        later.AddClickHandler(() => back = Math.Max(back - 1, 0));

        var lines = TableLines();
        var table = Panel(screen, "finances-table", new Rect(Left, Top + 50, TableWidth, lines.Length * RowHeight + 16), Theme.Panel, 12);
        var names = new TextLabel[lines.Length];
        var amounts = new TextLabel[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var (line, _, caption) = lines[i];
            // Every row that is not a single kind gets a rule above it and larger, brighter text.
            bool sum = line != Line.Kind;
            float y = 8 + i * RowHeight;
            if (sum) Panel(table, "finances-rule-" + i, new Rect(12, y, TableWidth - 24, 1), Theme.PanelRaised, 0);
            names[i] = Label(table, "finances-name-" + i, new Rect(18, y, 300, RowHeight), caption, sum ? 17 : 16, sum ? Theme.Text : Theme.TextMuted);
            amounts[i] = Label(table, "finances-amount-" + i, new Rect(TableWidth - 218, y, 200, RowHeight), "", sum ? 17 : 16, Theme.Text, TextAlign.Right);
        }

        var chart = new ChartPanel(screen, "finances-chart", new Rect(ChartLeft, Top, ChartWidth, Theme.ContentHeight - Top - 16), "BUDGET BY DAY", "Day of the season", left: 76);
        layout.Watch(() => (book.Version, back, game.GameInitalization.clubColor), key =>
        {
            // Founding a club or restoring a book can leave fewer finished seasons than the
            // counter points back to, so it is clamped before it is used as an index.
            back = Math.Min(back, book.Past.Count);
            // Past runs oldest first, so counting back goes from its end: with 3 finished seasons,
            // 1 back is index 2 and 3 back is index 0. The season is looked up on each redraw
            // because the book replaces its current object when a season closes or a book is
            // restored.
            var season = back == 0 ? book.current : book.Past[book.Past.Count - back];
            // The running season's number comes from the controller, since a book opened at load
            // may hold a number set before the club's season was read.
            int number = back == 0 ? game.SeasonController.season : season.season;
            title.text = "Season " + number + (back == 0 ? " (this season)" : "");
            earlier.interactable = back < book.Past.Count;
            later.interactable = back > 0;
            for (int i = 0; i < lines.Length; i++)
            {
                var amount = Amount(season, lines[i].line, lines[i].reason);
                // Opening and closing are budgets, not changes, so they carry no plus sign and no
                // income or spending colour.
                amounts[i].text = lines[i].line is Line.Opening or Line.Closing ? FinanceKinds.Millions(amount) : Signed(amount);
                amounts[i].color = lines[i].line is Line.Opening or Line.Closing ? Theme.Text : amount > 0 ? Income : amount < 0 ? Spending : Theme.TextMuted;
                // The line is tested as well as the reason because sum rows carry the enum's
                // default value, which must not be taken for a kind.
                bool hidden = lines[i].line == Line.Kind && lines[i].reason == FinanceKinds.Unrecorded && amount == 0;
                names[i].shown = amounts[i].shown = !hidden;
                // The unrecorded row is the last of 14, so hiding it only shortens the panel: 13 *
                // 29 + 16 = 393 high without it, 14 * 29 + 16 = 422 with it.
                if (lines[i].reason == FinanceKinds.Unrecorded && lines[i].line == Line.Kind)
                    table.frame = table.frame with { height = (hidden ? i : i + 1) * RowHeight + 16 };
            }
            FillChart(chart, season, key.clubColor);
        }, screen);
        var tile = (ButtonView)(nav.mainMenu.FindNamed("tile-finances") ?? throw new InvalidOperationException("no Finances tile"));
        tile.AddClickHandler(() => nav.EnterSubScreen(screen));
        // Each new visit starts at the running season, whichever one was on show when the page was
        // left.
        layout.Watch(() => screen.IsVisible, visible =>
        {
            if (visible) back = 0;
        });
        return screen;
    }

    /// <summary>
    /// Build sizes the table and numbers its labels from this array, so a kind added to
    /// FinanceKinds gets a row without further changes here. The unrecorded row must stay last for
    /// the height calculation in Build to hold.
    /// </summary>
    private static (Line line, BudgetReason reason, string caption)[] TableLines()
    {
        var lines = new List<(Line, BudgetReason, string)> { (Line.Opening, default, "Budget at the season's start") };
        foreach (var (reason, name) in FinanceKinds.Income) lines.Add((Line.Kind, reason, name));
        lines.Add((Line.TotalIncome, default, "Income"));
        foreach (var (reason, name) in FinanceKinds.Spending) lines.Add((Line.Kind, reason, name));
        lines.Add((Line.TotalSpending, default, "Spending"));
        lines.Add((Line.Closing, default, "Budget now or at the season's end"));
        // Last, so the table has no gap while it is nothing.
        lines.Add((Line.Kind, FinanceKinds.Unrecorded, "Not recorded (a lost part of the career)"));
        return [.. lines];
    }

    /// <summary>
    /// The reason matters for Kind rows only. The last arm serves TotalSpending, and would also
    /// catch any Line member added without an arm of its own.
    /// </summary>
    private static long Amount(FinanceSeason season, Line line, BudgetReason reason) => line switch
    {
        Line.Opening => season.opening,
        Line.Closing => season.closing,
        Line.Kind => season.Total(reason),
        Line.TotalIncome => Sum(season, FinanceKinds.Income),
        _ => Sum(season, FinanceKinds.Spending),
    };

    /// <summary>
    /// Totals are signed, so spending adds up to a negative number, which Build colours as
    /// spending.
    /// </summary>
    private static long Sum(FinanceSeason season, (BudgetReason reason, string name)[] kinds)
    {
        long sum = 0;
        foreach (var (reason, _) in kinds) sum += season.Total(reason);
        return sum;
    }

    /// <summary>
    /// Millions writes the minus itself, so only the plus is added here: 12500000 gives "+$12.5M",
    /// -3000000 gives "-$3M" and zero stays "$0M".
    /// </summary>
    private static string Signed(long amount) => amount > 0 ? "+" + FinanceKinds.Millions(amount) : FinanceKinds.Millions(amount);

    private static void FillChart(ChartPanel panel, FinanceSeason season, Rgba line)
    {
        var chart = panel.chart;
        // Points are appended below, so those of the season drawn before have to go first.
        panel.Clear();
        chart.lineColor = ScreenLayout.VisibleOnPanels(line);
        chart.invertY = false;
        // On day 0 the axis still runs to 1, which keeps its width from being zero.
        int days = Math.Max(season.lastDay, 1);
        chart.xMin = 0;
        chart.xMax = days;
        float low = float.MaxValue, high = float.MinValue;
        // The balances array is allocated longer than the season has run; stopping at lastDay
        // keeps its unused zeros off the chart.
        for (int d = 0; d <= season.lastDay && d < season.balances.Length; d++)
        {
            float millions = season.balances[d] / 1000000f;
            low = MathF.Min(low, millions);
            high = MathF.Max(high, millions);
            chart.points.Add(new ChartPoint(d, millions));
        }
        // A range under one million is widened by half a million each way, so a flat budget of 12
        // is drawn between 11.5 and 12.5 rather than on an axis without height.
        if (high - low < 1) (low, high) = (low - 0.5f, high + 0.5f);
        var steps = ChartPanel.RoundSteps(low, high, 4);
        // A single step gives no distance to measure, so 1 is used.
        float step = steps.Count > 1 ? steps[1] - steps[0] : 1;
        // The axis ends on the outermost steps, so a step is added on any side where they fall
        // short of the data. For a range of 3 to 17 with steps 5, 10 and 15, the axis becomes 0 to
        // 20.
        if (steps[0] > low) steps.Insert(0, steps[0] - step);
        if (steps[^1] < high) steps.Add(steps[^1] + step);
        chart.yMin = steps[0];
        chart.yMax = steps[^1];
        var ticks = new List<(float, string)>();
        foreach (float value in steps) ticks.Add((value, "$" + value.ToString("0.#", CultureInfo.InvariantCulture) + "M"));
        panel.SetYTicks(ticks);
        var xTicks = new List<(float, string)>();
        // Wider spacing for longer seasons keeps the day labels few: 45 days are marked 0, 10, 20,
        // 30 and 40.
        int every = days <= 20 ? 5 : days <= 60 ? 10 : 20;
        for (int d = 0; d <= days; d += every) xTicks.Add((d, d.ToString()));
        panel.SetXTicks(xTicks);
        // With only day 0 recorded there is a single point and no line to draw, so a message
        // explains the bare chart.
        if (season.lastDay == 0) panel.ShowEmpty("The budget of each day appears here as the season goes on");
    }
}
