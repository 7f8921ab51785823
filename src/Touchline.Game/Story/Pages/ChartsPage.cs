/*
 * Lays out two stacked chart panels and fills them from the club's story on request. The
 * constructor only builds the views; Fill must run before they show data and again after the book
 * or club colour changes. The drawing itself is left to CareerChart and BudgetChart, which receive
 * the panel, the book and the colour.
 */
using Touchline.Layout;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Story.Charts;

namespace Touchline.Story.Pages;

/// <summary>The career graph across the four divisions and the budget at every season end, in the club colour.</summary>
public sealed class ChartsPage : IHistoryPage
{
    private const float Gap = 16;

    private readonly ClubStory story;
    private readonly GameInitalization club;
    private readonly DivisionController divisions;

    public View Root { get; }

    public ChartPanel Career { get; }

    public ChartPanel Budget { get; }

    public ChartsPage(ClubStory story, GameInitalization club, DivisionController divisions, View parent, Rect area)
    {
        this.story = story;
        this.club = club;
        this.divisions = divisions;
        Root = parent.Add(new View("history-charts", area));
        // The gap comes off before the split, so both boxes and the gap add up to the area: a
        // height of 516 gives 290 for the career, 16 for the gap and 210 for the budget.
        float careerHeight = (area.height - Gap) * 0.58f;
        var careerBox = ViewFactory.Panel(Root, "history-career-box", new Rect(0, 0, area.width, careerHeight), Theme.Panel, 12);
        Career = new ChartPanel(careerBox, "history-career-chart", new Rect(16, 8, area.width - 32, careerHeight - 12),
            "FINAL PLACE EACH SEASON, TOP DIVISION FIRST (TRIANGLES: PROMOTION AND RELEGATION, GOLD DOT: TITLE)", "Season", left: 20);
        var budgetBox = ViewFactory.Panel(Root, "history-budget-box", new Rect(0, careerHeight + Gap, area.width, area.height - careerHeight - Gap), Theme.Panel, 12);
        Budget = new ChartPanel(budgetBox, "history-budget-chart", new Rect(16, 8, area.width - 32, budgetBox.frame.height - 12),
            "BUDGET AT EACH SEASON END", "Season", left: 60);
    }

    public void Fill()
    {
        // Read at each fill rather than kept from construction, so a changed club colour reaches
        // both charts.
        var colour = club.clubColor;
        CareerChart.Fill(Career, story.Book, DivisionSizes(divisions), colour);
        BudgetChart.Fill(Budget, story.Book, colour);
    }

    /// <summary>Clubs in each division with the own club counted in: every other club keeps its division for good.</summary>
    public static int[] DivisionSizes(DivisionController divisions)
    {
        var sizes = new int[Season.DivisionChange.BottomDivision];
        // Divisions count from 1 and the array from 0, so division 4 is at sizes[3]. A division
        // with no club list counts as 1, the own club alone.
        for (int d = 1; d <= sizes.Length; d++) sizes[d - 1] = (divisions.DivisionClubs(d)?.Count ?? 0) + 1;
        return sizes;
    }
}
