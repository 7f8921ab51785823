using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.League;
using Touchline.Match;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Season;

/// <summary>
/// The league record of the own club, the trophy counts, and the season end: the summary with the prize money,
/// promotion or relegation and European places, every competition reset for the next season, and the save.
/// </summary>
public sealed partial class SeasonController(Calendar time, DataDirectory files, GameEvents events,
    MoneyController money, Navigation nav, DivisionController div, Ads ad, GameInitalization game,
    SquadManagement squad, History history, LeagueTable lg, MatchdayController match, CupMatches cup,
    ChampionsLeagueManager cl, EuropaLeagueController el) : Controller
{
    /// <summary>The summary's line for a won cup or European final.</summary>
    public const string Winner = "WINNER";

    public int points;
    public int wins;
    public int draws;
    public int losses;
    public int totalWins;
    public int totalDraws;
    public int totalLosses;
    public int goalsFor;
    public int goalsAgainst;
    public int season;
    public int place;
    public int titlesWon;
    public int cupsWon;
    public int clwins;
    public int elwins;
    public TextLabel record = new("record", default);
    public TextLabel seasonOver = new("season-over", default);
    public TextLabel seasonInfo = new("season-info", default);
    public TextLabel matchdayText = new("matchday", default);
    public TextLabel league = new("league", default);
    public TextLabel leagueFinish = new("league-finish", default);
    public TextLabel seasonRecord = new("season-record", default);
    public TextLabel faCupFinish = new("cup-finish", default);
    public TextLabel priceMoney = new("prize-money", default);
    public TextLabel goalDifference = new("goal-difference", default);
    /// <summary>How far the club came in Europe, shown with the summary.</summary>
    public TextLabel europeanFinish = new("european-finish", default);
    /// <summary>The European run of the season that ended last; null when the club played no European match.</summary>
    public EuropeanRun? europeanRun;
    /// <summary>The players who retired at this season end, shown with the summary.</summary>
    public TextLabel retiredPlayers = new("retired-players", default);

    private SaveManager save = null!;

    public void Connect(SaveManager save) => this.save = save;

    public override void Begin()
    {
        points = wins = draws = losses = 0;
        if (!game.clubExists) season = 1;
    }

    /// <summary>The season end, in its fixed order; the save at the end holds the first day of the new season.</summary>
    public void ResetSeason()
    {
        ad.ShowAd();
        squad.PlayerAgeUp();
        EndOfSeasonPopup();
        events.RaiseSeasonEnding(season);
        points = wins = draws = losses = goalsFor = goalsAgainst = 0;
        season += 1;
        cup.cupMatchIndex = 0;
        cup.inCup = true;
        cup.homeAwaySelected = false;
        cup.SelectCupOpponents();
        cup.SelectHomeAway();
        match.matchIndex = 0;
        time.matchday = 0;
        time.matchesPlayed = 0;
        match.lastDay = 1000;
        match.teamsPlayed = [];
        match.strength = [];
        Array.Fill(match.homeOrAway, "");
        time.seasonOver = false;
        time.day = 0;
        time.transferwindowOpen = true;
        time.transferwindow.text = "Transferwindow is open";
        PlaceCalculation();
        UpdateSeasonNum();
        lg.ResetLeague();
        match.UpdateTeams();
        cl.ResetCL();
        el.ResetEL();
        history.UpdateAllTimeRecord();
        // The save and the files written on the season end's heels (the history book) share one flush of the folder.
        using (files.FlushFolderOnceAfter())
        {
            save.Save();
            ad.reward.interactable = true;
            events.RaiseSeasonEnded(season - 1);
        }
    }

    /// <summary>The title, the division change and the European places of the finished season.</summary>
    private void PlaceCalculation()
    {
        // A season end before any league match has no place to decide anything by.
        if (place < 1) return;
        int d = div.currentDivision;
        if (place == 1)
        {
            titlesWon += 1;
            history.UpdateAllTimeRecord();
        }
        div.currentDivision = DivisionChange.Next(d, place);
        if (div.currentDivision != d) return;
        if (d == 1 && place <= 4) cl.inCL = true;
        else if (d == 1 && place <= 6) el.inEL = true;
    }

    /// <summary>"3: 10-4-2": the own club's place in the table and its league record.</summary>
    public void UpdateSeasonRecord()
    {
        // A loop, not FindIndex with a closure: every league match asks.
        var clubs = lg.clubsInLeague;
        for (int i = 0; i < clubs.Count; i++)
        {
            if (clubs[i].clubName != game.clubName) continue;
            place = i + 1;
            break;
        }
        record.text = place + ": " + wins + "-" + draws + "-" + losses;
    }

    public void UpdateSeasonNum()
    {
        if (DivisionController.DivisionName(div.currentDivision) is { } name) seasonInfo.text = "Season " + season + " - " + name;
    }
}
