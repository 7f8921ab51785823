using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Events;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;
using Touchline.Composition;

namespace Touchline.Core;

/// <summary>The calendar: each press of the main Next button advances one day and decides what the day is.</summary>
public sealed class TimeController : Controller
{
    public const string StartMatchCaption = "Start match";

    public int day;
    public int matchday = 1;
    public int matchesPlayed;
    public bool transferwindowOpen;
    private readonly int startPreseason = 0;
    private readonly int endPreseason = 12;
    private readonly int startWinterstop = 44;
    private readonly int endWinterstop = 52;
    public bool seasonOver;
    public ButtonView next = new("next-league", default, Rgba.White);
    public ButtonView nextCup = new("next-cup", default, Rgba.White);
    public ButtonView nextCL = new("next-cl", default, Rgba.White);
    public ButtonView nextEL = new("next-el", default, Rgba.White);
    public ImageView window = new("window", default, Rgba.Black);
    public TextLabel transferwindow = new("transferwindow", default);

    private Navigation nav = null!;
    private MatchdayController match = null!;
    private PlayerController player = null!;
    private TransfermarketController transfer = null!;
    private SeasonController season = null!;
    private CupMatches cup = null!;
    private ChampionsLeagueManager cl = null!;
    private EuropaLeagueController el = null!;
    private GameEvents events = null!;
    // Made once: the Next buttons are armed with them every day.
    private Action startLeagueMatch = null!, startCupMatch = null!, startCLMatch = null!, startELMatch = null!;

    public override void Begin(GameContext game)
    {
        nav = game.Navigation;
        match = game.MatchdayController;
        player = game.PlayerController;
        transfer = game.TransfermarketController;
        season = game.SeasonController;
        cup = game.CupMatches;
        cl = game.ChampionsLeagueManager;
        el = game.EuropaLeagueController;
        events = game.Events;
        startLeagueMatch = match.StartMatch;
        startCupMatch = cup.StartMatch;
        startCLMatch = cl.StartMatch;
        startELMatch = el.StartMatch;
        transferwindowOpen = true;
    }

    public void NextDay()
    {
        ProcessDay();
        events.RaiseDayProcessed(day);
    }

    private void ProcessDay()
    {
        if (nav.mainMenu.shown) day += 1;
        if (el.inEL && cl.inCL) el.inEL = false;
        if (day >= match.lastDay + 2) season.ResetSeason();
        TransferWindowOpen();
        nextCL.Arm(startCLMatch, StartMatchCaption);
        nextEL.Arm(startELMatch, StartMatchCaption);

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
        if (match.matchIndex == match.vsTeams) match.matchIndex = 0;
        transfer.PopulateTransfermarket();
        player.ChanceOfUpgrading();
        player.ChanceOfDowngrading();
        match.SelectOpponent();
        if (!cup.matchStarted && !match.matchStarted && !cl.matchStarted) ResetMatch();
        next.Arm(startLeagueMatch, StartMatchCaption);
        nextCup.Arm(startCupMatch, StartMatchCaption);

        if (cup.inCup && cup.cupDays.Contains(day))
        {
            cup.timer.text = "0'";
            nav.CupMatchday();
            cup.InitiateCupMatch();
            return;
        }
        if (day % 2 == 0 && day >= 2)
        {
            match.timer.text = "0'";
            nav.Matchday();
            match.SelectTeam();
        }
        matchesPlayed = season.wins + season.draws + season.losses;
    }

    private void BeginEuropeanDay(EuropeanCompetition competition, Action showScreen, Action initiate)
    {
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
    public bool WindowOpenOn(int someDay) =>
        (someDay >= startPreseason && someDay <= endPreseason) || (someDay >= startWinterstop && someDay <= endWinterstop);

    private void TransferWindowOpen()
    {
        transferwindowOpen = WindowOpenOn(day);
        window.color = transferwindowOpen ? Rgba.Green : Rgba.Black;
        UpdateTransferwindowView();
    }

    private void UpdateTransferwindowView()
    {
        transferwindow.text = transferwindowOpen ? "Transferwindow is open" : "Transferwindow is closed";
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
