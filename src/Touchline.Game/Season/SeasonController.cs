using Touchline.Core;
using Touchline.League;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Season;

/// <summary>
/// The season record and the season end. For now the season end rolls the calendar, the fixtures and the table
/// over into a new season in the same division; the summary, prize money, promotion and save come later.
/// </summary>
public sealed class SeasonController : Controller
{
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

    private TimeController time = null!;
    private MatchdayController match = null!;
    private GameInitalization game = null!;
    private DivisionController div = null!;
    private Ads ad = null!;
    private LeagueTable lg = null!;
    private History history = null!;

    public override void Begin(GameContext context)
    {
        time = context.TimeController;
        match = context.MatchdayController;
        game = context.GameInitalization;
        div = context.DivisionController;
        ad = context.Ads;
        lg = context.LeagueTable;
        history = context.History;
        points = wins = draws = losses = 0;
        if (!game.clubExists) season = 1;
    }

    public void ResetSeason()
    {
        ad.ShowAd();
        points = wins = draws = losses = goalsFor = goalsAgainst = 0;
        season += 1;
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
        UpdateSeasonNum();
        lg.ResetLeague();
        match.UpdateTeams();
        history.UpdateAllTimeRecord();
        ad.reward.interactable = true;
    }

    /// <summary>"3: 10-4-2": the own club's place in the table and its league record.</summary>
    public void UpdateSeasonRecord()
    {
        int index = lg.clubsInLeague.FindIndex(c => c.clubName == game.clubName);
        if (index >= 0) place = index + 1;
        record.text = place + ": " + wins + "-" + draws + "-" + losses;
    }

    public void UpdateSeasonNum()
    {
        if (DivisionController.DivisionName(div.currentDivision) is { } name) seasonInfo.text = "Season " + season + " - " + name;
    }
}
