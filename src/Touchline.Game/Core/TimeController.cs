/*
 * Works out what a new day brings: NextDay has ProcessDay move the date and prepare the day, then
 * raises the day's event. One call opens at most one match screen, tried in the order Champions
 * League, Europa League, domestic cup, league. The date and the buttons are held in the Calendar,
 * and the cup classes re-arm their buttons there when a match ends, so they must be armed for
 * kick-off again here. The matches run elsewhere; this class only resets the screens and arms the
 * buttons that start them.
 */
using Touchline.Composition;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Core;

/// <summary>The calendar: each press of the main Next button advances one day and decides what the day is.</summary>
public sealed class TimeController(Calendar calendar, GameEvents events, Navigation nav, MatchdayController match,
    PlayerController player, TransfermarketController transfer, SeasonController season, CupMatches cup,
    ChampionsLeagueManager cl, EuropaLeagueController el) : Controller
{
    public const string StartMatchCaption = "Start match";

    /// <summary>The day, the matchday and the window that this controller moves on.</summary>
    public readonly Calendar calendar = calendar;
    /// <summary>
    /// Forwards to the Calendar like the properties below, so a change made through either is seen
    /// by both.
    /// </summary>
    public int day { get => calendar.day; set => calendar.day = value; }
    public int matchday { get => calendar.matchday; set => calendar.matchday = value; }
    public int matchesPlayed { get => calendar.matchesPlayed; set => calendar.matchesPlayed = value; }
    public bool transferwindowOpen { get => calendar.transferwindowOpen; set => calendar.transferwindowOpen = value; }
    public bool seasonOver { get => calendar.seasonOver; set => calendar.seasonOver = value; }
    public ButtonView next { get => calendar.next; set => calendar.next = value; }
    public ButtonView nextCup { get => calendar.nextCup; set => calendar.nextCup = value; }
    public ButtonView nextCL { get => calendar.nextCL; set => calendar.nextCL = value; }
    public ButtonView nextEL { get => calendar.nextEL; set => calendar.nextEL = value; }
    public ImageView window { get => calendar.window; set => calendar.window = value; }
    public TextLabel transferwindow { get => calendar.transferwindow; set => calendar.transferwindow = value; }

    // Made once: the Next buttons are armed with them every day.
    private readonly Action startLeagueMatch = match.StartMatch, startCupMatch = cup.StartMatch, startCLMatch = cl.StartMatch,
        startELMatch = el.StartMatch;

    /// <summary>
    /// Sets only the flag; the window's colour and label follow when the first day is processed.
    /// </summary>
    public override void Begin() => transferwindowOpen = true;

    public void NextDay()
    {
        // The event goes out whichever way ProcessDay returned, and the day is read after it, so
        // listeners get the date just reached.
        ProcessDay();
        events.RaiseDayProcessed(day);
    }

    private void ProcessDay()
    {
        // Without the main menu on show the date stands still and the same day is prepared again.
        if (nav.mainMenu.shown) day += 1;
        // The Champions League wins when both flags are set; this has to precede the European
        // checks below.
        if (el.inEL && cl.inCL) el.inEL = false;
        if (day >= match.lastDay + 2) season.ResetSeason();
        TransferWindowOpen();
        // Armed before the European branches because those return early and never reach the arming
        // further down.
        nextCL.Arm(startCLMatch, StartMatchCaption);
        nextEL.Arm(startELMatch, StartMatchCaption);

        // A European day ends here, so it brings no new transfer market, no rating changes and no
        // league or cup match.
        if (cl.inCL && cl.CLDays.Contains(day))
        {
            BeginEuropeanDay(cl, nav.CLMatchday, cl.InitiateCLMatch);
            return;
        }
        if (el.inEL && el.ELDays.Contains(day))
        {
            BeginEuropeanDay(el, nav.ELMatchday, el.InitiateELMatch);
            return;
        }

        if (match.matchStarted || seasonOver) return;
        // Wraps to the first opponent once the index reaches vsTeams; it must happen before
        // SelectOpponent.
        if (match.matchIndex == match.vsTeams) match.matchIndex = 0;
        transfer.PopulateTransfermarket();
        player.ChanceOfUpgrading();
        player.ChanceOfDowngrading();
        match.SelectOpponent();
        if (!cup.matchStarted && !match.matchStarted && !cl.matchStarted) ResetMatch();
        next.Arm(startLeagueMatch, StartMatchCaption);
        nextCup.Arm(startCupMatch, StartMatchCaption);

        // The cup goes ahead of the league: if day 10 is a cup day, the return skips the league
        // match that an even day would bring.
        if (cup.inCup && cup.cupDays.Contains(day))
        {
            cup.timer.text = "0'";
            nav.CupMatchday();
            cup.InitiateCupMatch();
            return;
        }
        // League matches fall on even days from 2: day 7 passes without one, day 8 opens the match
        // screen, day 0 is left out.
        if (day % 2 == 0 && day >= 2)
        {
            match.timer.text = "0'";
            nav.Matchday();
            match.SelectTeam();
        }
        // Recomputed from the season's results instead of counted up, so it cannot drift from
        // them.
        matchesPlayed = season.wins + season.draws + season.losses;
    }

    private void BeginEuropeanDay(EuropeanCompetition competition, Action showScreen, Action initiate)
    {
        // A match already under way keeps its goals and score when its day is prepared again.
        if (!competition.matchStarted)
        {
            competition.ResetGoalGraphics();
            match.ResetMatchScreen();
            ResetCupStyleScores();
        }
        competition.timer.text = "0'";
        showScreen();
        initiate();
    }

    /// <summary>Whether the transfer window is open on a day of the season: days 0 to 12 and 44 to 52.</summary>
    public bool WindowOpenOn(int someDay) => Calendar.WindowOpenOn(someDay);

    private void TransferWindowOpen()
    {
        // Derived afresh from the date each time: open on day 12, closed on day 13, open again on
        // day 44.
        transferwindowOpen = WindowOpenOn(day);
        window.color = transferwindowOpen ? Rgba.Green : Rgba.Black;
        UpdateTransferwindowView();
    }

    private void UpdateTransferwindowView()
    {
        transferwindow.text = transferwindowOpen ? "Transferwindow is open" : "Transferwindow is closed";
        // The text contrasts with the window's colour: black on green, white on black.
        transferwindow.color = transferwindowOpen ? Rgba.Black : Rgba.White;
    }

    private void ResetMatch()
    {
        match.ResetMatchScreen();
        ResetCupStyleScores();
        match.ResetGoalGraphics();
        cup.ResetGoalGraphics();
        cl.ResetGoalGraphics();
        el.ResetGoalGraphics();
    }

    // The scores restart together: between two resets only one competition plays, so the snapshot keeps its score alone.
    private void ResetCupStyleScores()
    {
        cup.score.Reset();
        cl.score.Reset();
        el.score.Reset();
    }
}
