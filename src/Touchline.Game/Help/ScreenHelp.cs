/*
 * Supplies the fixed texts of the help overlay: one key list that holds everywhere, and one set of
 * lines per screen. For walks a table of the navigation's screens from the topmost down, returns
 * the texts of the first visible one and falls back to the main menu. The lines are plain strings
 * that restate figures ruled elsewhere, so a changed rule does not change them and has to be
 * carried over by hand.
 */
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Help;

/// <summary>What the numbers of each screen mean, for the help overlay: the screen shown on top, and its lines.</summary>
public static class ScreenHelp
{
    /// <summary>The keys, and what each does, wherever it is pressed.</summary>
    public static readonly (string key, string action)[] Keys =
    [
        ("Space / Enter", "Next day, start the match, confirm"),
        ("Escape", "Back (and closes this help)"),
        ("S", "Skip the rest of a match"),
        ("Wheel / drag", "Scroll lists"),
        ("F1 or ?", "This help"),
        ("F11", "Fullscreen"),
        ("F12", "Screenshot into the data folder"),
    ];

    /// <summary>The heading and the lines for the screen the player sees now.</summary>
    public static (string title, string[] lines) For(Navigation nav)
    {
        // The topmost first: the screens over the menu, then the menu itself.
        (Screen screen, string title, string[] lines)[] screens =
        [
            (nav.preGameScreen, "Founding the club", Creation),
            (nav.settings, "Settings", Settings),
            (nav.seasonOverview, "Season summary", SeasonSummary),
            (nav.matchdayView, "League match", Match),
            (nav.cupMatchdayView, "Cup match", Match),
            (nav.CLMatchdayView, "Champions League match", Match),
            (nav.ELMatchdayView, "Europa League match", Match),
            (nav.squadView, "Squad", Squad),
            (nav.youthSquad, "Youth academy", Youth),
            (nav.transferView, "Transfer market", Market),
            (nav.facilitiesView, "Facilities", Facilities),
            (nav.leagueView, "League table", League),
            (nav.historyView, "History", History),
        ];
        // The table is built on each call, so it reads the screens that nav holds at that moment.
        // Made into a static field at this place, it would capture nulls, because static
        // initialisers run in textual order and the line arrays are declared further down.
        foreach (var (screen, title, lines) in screens)
        {
            // The first visible entry wins, so the order of the table decides when two screens are
            // visible together. With both the settings and the squad visible, the player gets the
            // settings lines.
            if (screen.IsVisible) return (title, lines);
        }
        // The menu has no entry of its own: this answer also covers the case where no listed
        // screen is visible.
        return ("Main menu", MainMenu);
    }

    private static readonly string[] Creation =
    [
        "The name you type is the club's, shown in capitals on the main menu.",
        "The colour paints the buttons, the season bar and the match clock.",
        "The slider sets the budget you start with, from $1 to $20 Million.",
        "Enter founds the club; the squad of 25 players is ready for it.",
    ];

    /// <summary>
    /// The window days repeat the ones in SeasonCalendar, which closes the first window on day 12
    /// and runs the second from 44 to 52; the two have to be changed together.
    /// </summary>
    private static readonly string[] MainMenu =
    [
        "PLACE AND RECORD: your place in the table, then the league's wins, draws and losses, so \"23: 0-1-5\" is 23rd with no win, one draw and five losses.",
        "NEXT FIXTURE: the next opponent in any competition, home or away, and the day it is played.",
        "RECENT RESULTS: the last league results, W a win, D a draw, L a loss.",
        "CALENDAR: the day of the season. Next moves one day on; league matches fall on even days.",
        "BUDGET (bottom left): the money to spend, in millions of dollars.",
        "The transfer window is open on days 0 to 12 and 44 to 52: only then can players be bought and sold.",
    ];

    /// <summary>
    /// The total and its parts are written out separately and must agree: 3 + 8 + 8 + 6 = 25.
    /// </summary>
    private static readonly string[] Squad =
    [
        "Each card is one of the 25 squad slots: 3 goalkeepers, 8 defenders, 8 midfielders and 6 attackers.",
        "RATING: how good the player is now; the higher, the likelier he scores and the stronger the team.",
        "POTENTIAL: the range his rating may grow to; a better analytics department narrows it.",
        "AGE: from 30 a player may lose rating, from 35 he may retire, at 40 he does.",
        "Under the name: position, value (what Sell pays), then league games and goals this season.",
        "The stripe is the position: orange goalkeeper, yellow defender, green midfielder, blue attacker.",
    ];

    private static readonly string[] Youth =
    [
        "The academy's prospects, when it has any; young talent otherwise joins the first-team squad directly.",
    ];

    /// <summary>
    /// The conditions for Buy restate what ActionRefusals.Buy decides for the market's buttons, so
    /// a new ground for refusal needs a word here too.
    /// </summary>
    private static readonly string[] Market =
    [
        "Up to 80 players on offer, strongest first, renewed every day until the season's last league match.",
        "The figures read as on the squad's cards: rating, potential range and age; the value is the price.",
        "Buy needs the window open, a free slot of the player's position and a budget that covers the value.",
        "The header shows the window, your free slots by position and the budget.",
    ];

    /// <summary>
    /// ActionFeedbackBuilder relies on the same doubling: after an upgrade it reports half of the
    /// new price as the sum paid, so a step that leaves a price of 8 million is announced as 4
    /// million.
    /// </summary>
    private static readonly string[] Facilities =
    [
        "Each facility has levels 0 to 5, one star a level; each level costs twice the one before.",
        "Scouting network: stronger players on the market.",
        "Analytics department: narrower potential ranges on the cards, exact at level 5.",
        "Training ground: faster daily growth of the players' ratings.",
        "Stadium: more gate money at every home match.",
    ];

    /// <summary>
    /// By the points rule given here, the main menu's example record 0-1-5 makes P 6 and Pts 1.
    /// </summary>
    private static readonly string[] League =
    [
        "#: the place. P: league matches played. Pts: points, 3 for a win and 1 for a draw.",
        "The stripe at a row's left marks its zone, as the key says: promotion, Europe or relegation.",
        "Your club's row is green.",
    ];

    private static readonly string[] History =
    [
        "The club's record over all its seasons: the league's wins, draws and losses and the share of league matches won.",
        "Then the league titles and the cups won: the FA Cup and the two European competitions.",
    ];

    /// <summary>
    /// A single line still needs an array, since For returns one for each screen and the overlay
    /// joins it with line breaks.
    /// </summary>
    private static readonly string[] Settings =
    [
        "Match speed: how many match minutes pass each second while a match is live.",
    ];

    /// <summary>
    /// Shared by the league and the three cup competitions, so the lines on second legs and extra
    /// time also appear over a league match. Wording added here has to hold for all four screens.
    /// </summary>
    private static readonly string[] Match =
    [
        "The score, and the match minute on the clock.",
        "On the pitch your eleven at their places, each with his rating in brackets; a ball beside a player for each goal he scores.",
        "In a second leg the first leg's goals stand in brackets beside the score.",
        "A cup tie level at the end goes to extra time, then to penalties.",
        "Start match plays it minute by minute; Skip (S) plays the rest at once.",
    ];

    /// <summary>
    /// Prize money varies with division and place, so this fixed text explains where it comes from
    /// and quotes no sums.
    /// </summary>
    private static readonly string[] SeasonSummary =
    [
        "The finished season: final place, the league's wins, draws and losses, the cup run, goals for and against.",
        "Prize money: the TV money and your division's placement money for your place.",
        "Continue starts the new season; the game is saved at that moment.",
    ];
}
