using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.League;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>
/// The domestic knockout cup: eight one-match rounds against clubs of the four divisions, drawn once a season,
/// with extra time and a shoot-out after a level 90 minutes.
/// </summary>
public sealed class CupMatches(Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav, MoneyController money,
    MatchdayController match, SquadManagement sq, GameInitalization game, DivisionController div)
    : CupStyleMatch(time, random, log, events, nav, money, match, sq, game)
{
    public const int Rounds = 8;
    public const int FinalIndex = Rounds - 1;
    public const long PrizePerRound = 3_000_000;

    public override MatchKind Kind => MatchKind.Cup;

    /// <summary>True from the kick-off preparations until minute 90.</summary>
    public bool cupMatch;
    public bool inCup = true;
    public int[] cupDays = [];
    public string[] cupHomeAway = [];
    /// <summary>The round the club plays next (0 to 7), 8 after the final; after a defeat in round r it is r.</summary>
    public int cupMatchIndex;
    public string nextCupOpponent = "";
    public int nextCupOpponentStrength;
    public string[] eligibleTeams = [];
    public int[] eligibleStrength = [];
    public string[] teamsTemp = [];
    public int[] strengthsTemp = [];
    public string[] cupOpponents = [];
    public int[] cupOpponentsStrength = [];
    public bool cupWin;
    public bool homeAwaySelected;

    public override void Begin()
    {
        InitiateEligibleTeams();
        SelectHomeAway();
    }

    public override bool HasMatchToPlay => cupMatch || matchStarted;
    protected override int OpponentStrength => nextCupOpponentStrength;
    protected override string? CurrentVenue => cupMatchIndex < cupHomeAway.Length ? cupHomeAway[cupMatchIndex] : null;
    public override Screen MatchScreen => nav.cupMatchdayView;
    public override ButtonView MatchButton => time.nextCup;
    public override bool StillIn => inCup;
    protected override void LeaveScreen() => nav.CupMatchdayOver();

    /// <summary>Every club of the four divisions with its rating at start-up; they stay the entrants of every season.</summary>
    public void InitiateEligibleTeams()
    {
        var clubs = div.premierLeagueClubs.Concat(div.championshipClubs).Concat(div.leagueOneClubs).Concat(div.leagueTwoClubs).ToArray();
        eligibleTeams = [.. clubs.Select(c => c.clubName ?? "")];
        eligibleStrength = [.. clubs.Select(c => c.clubRating)];
        SelectCupOpponents();
    }

    /// <summary>Draw keys: each entrant's strength times a multiplier of 0 to 3.</summary>
    public void SelectCupOpponents()
    {
        teamsTemp = [.. eligibleTeams];
        strengthsTemp = new int[eligibleTeams.Length];
        for (int i = 0; i < eligibleTeams.Length; i++)
        {
            int multiplier = (int)MathF.Round(random.Range(0.2f, 3.0f), MidpointRounding.ToEven);
            strengthsTemp[i] = eligibleStrength[i] * multiplier;
        }
        CupOpponentsToArray();
    }

    /// <summary>The eight opponents: one drawn from each of four ever higher bands of the key order, then the top four.</summary>
    public void CupOpponentsToArray()
    {
        Array.Sort(strengthsTemp, teamsTemp);
        Array.Reverse(teamsTemp);
        cupOpponents = new string[Rounds];
        cupOpponentsStrength = new int[Rounds];
        int rnd1 = random.Range(40, 87);
        cupOpponents[0] = KeyOrder(rnd1);
        int rnd2 = random.Range(20, 39);
        cupOpponents[1] = KeyOrder(rnd2);
        int rnd3 = random.Range(10, 19);
        cupOpponents[2] = KeyOrder(rnd3);
        int rnd4 = random.Range(5, 9);
        cupOpponents[3] = KeyOrder(rnd4);
        for (int k = 4; k < Rounds; k++) cupOpponents[k] = KeyOrder(Rounds - 1 - k);
        CupStrenghtsToArray(rnd1, rnd2, rnd3, rnd4);
    }

    // A league configured smaller than the draw reaches (87 clubs) draws its weakest club for the positions beyond it.
    private string KeyOrder(int position) => teamsTemp[Math.Min(position, teamsTemp.Length - 1)];

    /// <summary>Each opponent plays with its plain strength; the multiplier only decided the draw.</summary>
    public void CupStrenghtsToArray(int rnd1, int rnd2, int rnd3, int rnd4)
    {
        for (int k = 0; k < Rounds; k++) cupOpponentsStrength[k] = eligibleStrength[Array.IndexOf(eligibleTeams, cupOpponents[k])];
    }

    public void SelectHomeAway()
    {
        cupHomeAway = new string[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            if (cupMatchIndex >= cupDays.Length) continue;
            cupHomeAway[i] = random.Range(0, 100) < 50 ? Venue.Home : Venue.Away;
            UpdateMatchText();
        }
    }

    public void InitiateCupMatch()
    {
        cupMatch = true;
        SelectTeam();
        UpdateMatchText();
    }

    public override void UpdateMatchText()
    {
        RoundCalc();
        ShowRound(score.clubGoals.ToString(), score.opponentGoals.ToString());
    }

    /// <summary>On the round's day: its opponent, and both sides with the given scores.</summary>
    private void ShowRound(string clubScore, string opponentScore)
    {
        if (!IsRoundDay) return;
        nextCupOpponent = cupOpponents[cupMatchIndex];
        nextCupOpponentStrength = cupOpponentsStrength[cupMatchIndex];
        ShowScore(nextCupOpponent, PlaysAtHome, clubScore, opponentScore);
    }

    /// <summary>Today is the current round's day, and the round has an opponent and a day after it.</summary>
    private bool IsRoundDay =>
        cupMatchIndex < cupDays.Length - 1 && cupMatchIndex < cupOpponents.Length && time.day == cupDays[cupMatchIndex];

    private static readonly string[] RoundCaptions =
        [.. Enumerable.Range(1, 5).Select(n => "FA Cup - Round " + n), "FA Cup - Quarter-Final", "FA Cup - Semi-Final", "FA Cup - Final"];

    /// <summary>The caption of a round index, or null past the final.</summary>
    public static string? RoundCaption(int index) => index >= 0 && index < RoundCaptions.Length ? RoundCaptions[index] : null;

    protected override string? CurrentCaption => RoundCaption(cupMatchIndex);

    /// <summary>The club's next cup round, while it is still in the cup and the round lies ahead.</summary>
    public override Fixture? NextFixture(int today)
    {
        if (!inCup || cupMatchIndex >= cupOpponents.Length || cupMatchIndex >= cupDays.Length || cupDays[cupMatchIndex] < today) return null;
        return new Fixture(cupDays[cupMatchIndex], cupOpponents[cupMatchIndex], CurrentVenue, RoundCaption(cupMatchIndex)!);
    }

    protected override void AfterMinute(int minute)
    {
        if (cupMatchIndex > FinalIndex) return;
        if (minute == MatchdayController.FullTime)
        {
            CalculateCup();
            match.MatchdayIncome();
            GamesPlayed();
            homeAwaySelected = false;
            cupMatch = false;
        }
        else if (minute == ExtraTimeEnd)
        {
            CalculateExtraTime();
            UpdateButton();
        }
    }

    /// <summary>Minute 90: the round's prize money, win or lose, and the result unless the match is level.</summary>
    private void CalculateCup()
    {
        teamSelected = false;
        money.Credit(cupMatchIndex * PrizePerRound, BudgetReason.CupPrize);
        money.UpdateMoneyText();
        DecideOnGoals();
    }

    /// <summary>Minute 120: the result on goals, or else on penalties. Nothing is paid or counted again.</summary>
    private void CalculateExtraTime()
    {
        teamSelected = false;
        if (DecideOnGoals()) return;
        var (team, opp) = PenaltyShootout.Draw(random);
        UpdateMatchTextPens(team, opp);
        if (team <= opp) inCup = false;
        else if (cupMatchIndex == FinalIndex) cupWin = true;
        EndMatch(team, opp);
    }

    /// <summary>Ends the match when one side leads; false when it is level.</summary>
    private bool DecideOnGoals()
    {
        int team = score.clubGoals, opp = score.opponentGoals;
        if (cupMatchIndex == FinalIndex)
        {
            inCup = false;
            if (team > opp) cupWin = true;
        }
        if (team == opp) return false;
        if (opp > team) inCup = false;
        EndMatch();
        return true;
    }

    private void EndMatch(int clubPenalties = -1, int opponentPenalties = -1)
    {
        UpdateButton();
        matchStarted = false;
        StopTimer();
        cupMatchIndex += 1;
        RaiseMatchEnded(clubPenalties, opponentPenalties);
    }

    /// <summary>The score labels with each side's shoot-out count in brackets: "1 (4)".</summary>
    public void UpdateMatchTextPens(int team, int opp) =>
        ShowRound(score.clubGoals + " (" + team + ")", score.opponentGoals + " (" + opp + ")");
}
