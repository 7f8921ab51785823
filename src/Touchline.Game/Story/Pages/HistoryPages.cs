/*
 * Builds the five history tabs and their pages in one shared content area and keeps one page
 * visible. A click goes through Select, which changes only the selection and visibility. The watch
 * set up at the end of the constructor sees the new selection and calls Refill, which recolours
 * the tabs and fills the selected page.
 */
using Touchline.Layout;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Story.Pages;

/// <summary>
/// The history screen's tabs under the all-time record: Seasons, Charts, Records, Players and This season, one
/// shown at a time (keys 1 to 5). The shown tab is filled from the book when the screen opens and whenever the
/// book changes while it is open; a hidden screen costs nothing.
/// </summary>
public sealed class HistoryPages
{
    private const float TabHeight = 42, TabWidth = 176, TabGap = 10, ContentTop = TabHeight + 14;

    private readonly ButtonView[] tabs;
    private readonly IHistoryPage[] pages;

    public int Selected { get; private set; }

    public SeasonsPage Seasons { get; }
    public ChartsPage Charts { get; }
    public RecordsPage Records { get; }
    public PlayersPage Players { get; }
    public ThisSeasonPage ThisSeason { get; }

    public IReadOnlyList<ButtonView> Tabs => tabs;

    public HistoryPages(ScreenLayout layout, ClubStory story, GameInitalization club, SquadManagement squad, DivisionController divisions, LeagueTable table,
        Screen screen, Rect area)
    {
        // Pages start 56 below the top of the area, the tab height plus 14, and lose the same
        // amount in height so they end at its bottom edge.
        var content = new Rect(area.x, area.y + ContentTop, area.width, area.height - ContentTop);
        Seasons = new SeasonsPage(layout, story, screen, content);
        Charts = new ChartsPage(story, club, divisions, screen, content);
        Records = new RecordsPage(story, squad, screen, content);
        Players = new PlayersPage(layout, story, squad, club, screen, content);
        ThisSeason = new ThisSeasonPage(layout, story, table, divisions, club, screen, content);
        // Captions, pages and number keys are matched by index, so this order must stay the same
        // as that of the captions below.
        pages = [Seasons, Charts, Records, Players, ThisSeason];
        string[] captions = ["Seasons", "Charts", "Records", "Players", "This season"];
        tabs = new ButtonView[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // The click handler needs its own copy: a for loop's variable is shared by all its
            // closures, so capturing i would make every tab select index 5.
            int tab = i;
            var button = Button(screen, "history-tab-" + captions[i].ToLowerInvariant().Replace(' ', '-'),
                new Rect(area.x + i * (TabWidth + TabGap), area.y, TabWidth, TabHeight), captions[i], Theme.PanelRaised, 18);
            Label(button, button.name + "-key", new Rect(TabWidth - 26, 0, 18, TabHeight), (i + 1).ToString(), 13, Theme.TextMuted, TextAlign.Right);
            button.AddClickHandler(() => Select(tab));
            layout.AddColouredButton(button);
            layout.keyButtons.Add(((char)('1' + i), button));
            tabs[i] = button;
        }
        // Hides all pages but the first before the watch is registered.
        Select(0);
        // Anything a refill depends on belongs in this tuple: without Selected, a newly chosen tab
        // would be shown but neither filled nor highlighted.
        layout.Watch(() => (story.Version, Selected, club.clubColor), _ => Refill(club.clubColor), screen);
    }

    public void Select(int tab)
    {
        // An index out of range picks the nearest tab: -1 gives Seasons and 9 gives This season.
        Selected = Math.Clamp(tab, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].Root.shown = i == Selected;
    }

    private void Refill(Rgba accent)
    {
        for (int i = 0; i < tabs.Length; i++) tabs[i].color = i == Selected ? accent : Theme.PanelRaised;
        pages[Selected].Fill();
    }
}
