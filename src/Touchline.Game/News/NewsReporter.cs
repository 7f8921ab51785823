using Touchline.Academy;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Finances;
using Touchline.League;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Story;

namespace Touchline.News;

/// <summary>
/// Writes the inbox from the core's events as they come: an ordinary day only compares the window's state,
/// so news costs a day nothing unless something happened. Made after the history book, whose match record
/// of the day it reads.
/// </summary>
public sealed class NewsReporter
{
    private readonly NewsInbox inbox;
    private readonly TimeController time;
    private readonly SeasonController seasons;
    private readonly DivisionController divisions;
    private readonly ChampionsLeagueManager cl;
    private readonly EuropaLeagueController el;
    private readonly UpgradeManager facilities;
    private readonly GameInitalization club;
    private readonly ClubStory story;
    private readonly YouthAcademy academy;
    private int divisionBefore;
    private int placeBefore;
    // What the last sale or signing moved, for the message of the squad change that follows it.
    private long lastTransferAmount;

    public NewsReporter(NewsInbox inbox, GameEvents events, TimeController time, SeasonController seasons, DivisionController divisions,
        ChampionsLeagueManager cl, EuropaLeagueController el, UpgradeManager facilities, GameInitalization club, ClubStory story, YouthAcademy academy)
    {
        this.inbox = inbox;
        this.time = time;
        this.seasons = seasons;
        this.divisions = divisions;
        this.cl = cl;
        this.el = el;
        this.facilities = facilities;
        this.club = club;
        this.story = story;
        this.academy = academy;
        events.ClubFounded += OnFounded;
        events.DayProcessed += OnDay;
        events.MatchEnded += OnMatchEnded;
        events.SquadChanged += OnSquadChanged;
        events.BudgetChanged += OnBudget;
        events.SeasonEnding += _ => (divisionBefore, placeBefore) = (divisions.currentDivision, seasons.place);
        events.SeasonEnded += OnSeasonEnded;
        academy.IntakeArrived += count => inbox.Post(NewsKind.Youngsters, NewsLink.Youth, count + " youngsters joined the academy: sign or release them on the Youth screen.");
    }

    private void OnFounded(ClubFounded founded)
    {
        inbox.Post(NewsKind.Welcome, NewsLink.Squad, founded.clubName + " is founded in the " + DivisionController.DivisionName(divisions.currentDivision)
            + ". The transfer window is open until day 12.");
    }

    /// <summary>The window opened or closed since the day before: read from the calendar, so a resumed career tells the same.</summary>
    private void OnDay(DayProcessed processed)
    {
        bool open = time.transferwindowOpen;
        // The new season's first day reopens the window; its own message says so.
        if (processed.day == 0 || open == time.WindowOpenOn(processed.day - 1)) return;
        if (open) inbox.Post(NewsKind.WindowOpened, NewsLink.Transfers, "The transfer window is open until day 52.");
        else inbox.Post(NewsKind.WindowClosed, NewsLink.Transfers, "The transfer window has closed" + (processed.day < 44 ? "; it opens again on day 44." : " until the new season."));
    }

    private void OnMatchEnded(MatchEnded ended)
    {
        var matches = story.Season.matches;
        var match = matches.Count > 0 ? matches[^1] : null;
        string result = ended.clubGoals > ended.opponentGoals || (ended.clubGoals == ended.opponentGoals && ended.clubPenalties > ended.opponentPenalties) ? "Won"
            : ended.clubGoals == ended.opponentGoals && ended.clubPenalties < 0 ? "Drew" : "Lost";
        string score = ended.clubGoals + "-" + ended.opponentGoals + (ended.clubPenalties >= 0 ? " (" + ended.clubPenalties + "-" + ended.opponentPenalties + " on penalties)" : "");
        string against = match != null ? " against " + match.opponent + (match.venue.Length > 0 ? " (" + match.venue.ToLowerInvariant() + ")" : "") : "";
        string competition = match?.competition ?? ended.kind.ToString();
        inbox.Post(NewsKind.Result, NewsLink.Fixtures, competition + ": " + result + " " + score + against + ".");
    }

    private void OnSquadChanged(SquadChange change)
    {
        string who = change.name + " (" + change.position + ", rated " + change.rating + ")";
        switch (change.reason)
        {
            case SquadChangeReason.Bought:
                inbox.Post(NewsKind.Signing, NewsLink.Squad, who + " signed for " + FinanceKinds.Millions(-lastTransferAmount) + ".");
                break;
            case SquadChangeReason.Sold:
                inbox.Post(NewsKind.Sale, NewsLink.Squad, who + " sold for " + FinanceKinds.Millions(lastTransferAmount) + ".");
                break;
            case SquadChangeReason.Retired:
                inbox.Post(NewsKind.Retired, NewsLink.History, change.name + " retired at " + change.age + " after " + change.games + " games and " + change.goals + " goals.");
                break;
            case SquadChangeReason.FromAcademy:
                inbox.Post(NewsKind.Signing, NewsLink.Squad, change.name + " (" + change.position + ", " + change.age + ") signed from the academy.");
                break;
        }
    }

    private void OnBudget(BudgetChange change)
    {
        switch (change.reason)
        {
            case BudgetReason.PlayerSale or BudgetReason.PlayerSigning:
                lastTransferAmount = change.amount;
                break;
            case BudgetReason.Facility:
                inbox.Post(NewsKind.Facility, NewsLink.Facilities, FacilityBuilt(-change.amount) + " for " + FinanceKinds.Millions(-change.amount) + ".");
                break;
            case BudgetReason.TvMoney:
                inbox.Post(NewsKind.PrizeMoney, NewsLink.Finances, "TV money for the season: " + FinanceKinds.Millions(change.amount) + ".");
                break;
            case BudgetReason.PlacementMoney:
                inbox.Post(NewsKind.PrizeMoney, NewsLink.Finances, "Placement money for finishing " + PlaceText.Ordinal(seasons.place) + ": " + FinanceKinds.Millions(change.amount) + ".");
                break;
            case BudgetReason.CupPrize when change.amount > 0:
                inbox.Post(NewsKind.PrizeMoney, NewsLink.Finances, "Cup prize money: " + FinanceKinds.Millions(change.amount) + ".");
                break;
            case BudgetReason.SponsorBonus:
                inbox.Post(NewsKind.PrizeMoney, NewsLink.Finances, "The sponsor paid a bonus of " + FinanceKinds.Millions(change.amount) + ".");
                break;
        }
    }

    /// <summary>The facility being paid for: the first whose price is the amount, read before its level goes up.</summary>
    private string FacilityBuilt(long price)
    {
        foreach (var upgrade in facilities.upgrades)
        {
            if (upgrade.price == price && upgrade.level < UpgradeManager.MaxLevel) return upgrade.name + " built up to level " + (upgrade.level + 1);
        }
        return "A facility built up";
    }

    private void OnSeasonEnded(SeasonEnded ended)
    {
        int now = divisions.currentDivision;
        string division = DivisionController.DivisionName(now) ?? "";
        if (placeBefore == 1) inbox.Post(NewsKind.Title, NewsLink.History, club.clubName + " are champions of the " + DivisionController.DivisionName(divisionBefore) + "!");
        if (now < divisionBefore) inbox.Post(NewsKind.Promotion, NewsLink.League, "Promoted to the " + division + ".");
        else if (now > divisionBefore) inbox.Post(NewsKind.Relegation, NewsLink.League, "Relegated to the " + division + ".");
        if (cl.inCL) inbox.Post(NewsKind.Qualification, NewsLink.Fixtures, "Qualified for the Champions League.");
        else if (el.inEL) inbox.Post(NewsKind.Qualification, NewsLink.Fixtures, "Qualified for the Europa League.");
        // The academy, told of the season end before the news, says who of its prospects left.
        if (academy.lastNews.Length > 0) inbox.Post(NewsKind.Departed, NewsLink.Youth, academy.lastNews);
        inbox.Post(NewsKind.NewSeason, NewsLink.Fixtures, "Season " + seasons.season + " begins in the " + division + ". The transfer window is open until day 12.");
    }

}
