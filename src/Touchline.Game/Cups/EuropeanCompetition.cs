using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>
/// A European competition: a group of four met home and away, then for 10 points or more two-legged ties
/// (round of 16, quarter-final, semi-final) and a one-match final. The subclasses give the competition its
/// constants and its own field names.
/// </summary>
public abstract class EuropeanCompetition(EuropeanRules rules, Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav,
    MoneyController money, MatchdayController match, SquadManagement sq, GameInitalization game)
    : CupStyleMatch(time, random, log, events, nav, money, match, sq, game)
{
    public const int GroupMatches = 6;
    public const int FinalIndex = 12;
    public const int PointsToGoThrough = 10;
    private const int GroupDrawTop = 28;
    private const int FirstDrawnPosition = 6;

    public string[] eligibleTeams = [];
    public int[] eligibleStrength = [];
    public List<string> teamsToPlay = [];
    public List<int> strengthsToPlay = [];
    /// <summary>The opponent of each match index; replaced by a longer array on the day of each round's first match.</summary>
    public string[] groupTeams = [];
    public int[] groupStrengths = [];

    // The state that each competition names its own way.
    protected bool playing;
    protected int[] days = [];
    protected int points;
    protected string?[] venues = [];
    protected string nextOpponent = "";
    protected int nextStrength;
    protected int matchIndex;
    protected bool won;

    // The goals of the current tie's legs; every goal of the competition is counted, and they restart at each tie.
    private int teamHome, teamAway, oppHome, oppAway;

    public EuropeanRules Rules => rules;

    /// <summary>Takes the club into this season's competition, as the season end of a qualified club or a loaded save does.</summary>
    public void Enter() => playing = true;

    /// <summary>The tie counters: the club's goals at home and away, the opponent's at its home and away.</summary>
    public (int teamHome, int teamAway, int oppHome, int oppAway) TieGoals
    {
        get => (teamHome, teamAway, oppHome, oppAway);
        set => (teamHome, teamAway, oppHome, oppAway) = value;
    }

    // The same state under names shared by both competitions, for the career snapshot.
    public bool Playing { get => playing; set => playing = value; }
    public int Points { get => points; set => points = value; }
    public string?[] Venues { get => venues; set => venues = value; }
    public string NextOpponent { get => nextOpponent; set => nextOpponent = value; }
    public int NextStrength { get => nextStrength; set => nextStrength = value; }
    public int MatchIndex { get => matchIndex; set => matchIndex = value; }
    public bool Won { get => won; set => won = value; }

    public override void Begin() => InitiateEligibleTeams();

    public override bool HasMatchToPlay => teamSelected || matchStarted;
    protected override int OpponentStrength => nextStrength;
    protected override string? CurrentVenue => matchIndex < venues.Length ? venues[matchIndex] : null;

    /// <summary>The new season: fresh strengths, the whole pool again and a new group.</summary>
    protected void Reset()
    {
        points = 0;
        teamsToPlay.Clear();
        strengthsToPlay.Clear();
        matchIndex = 0;
        InitiateEligibleTeams();
    }

    private void InitiateEligibleTeams()
    {
        eligibleStrength = new int[eligibleTeams.Length];
        for (int i = 0; i < eligibleTeams.Length; i++)
        {
            var band = rules.BandAt(i);
            eligibleStrength[i] = random.Range(band.min, band.maxExclusive);
            teamsToPlay.Add(eligibleTeams[i]);
            strengthsToPlay.Add(eligibleStrength[i]);
        }
        groupTeams = new string[GroupMatches];
        groupStrengths = new int[GroupMatches];
        venues = new string?[GroupMatches];
        PickTeams();
    }

    /// <summary>Three opponents out of the pool, met in the order 1, 2, 3, 3, 2, 1.</summary>
    public void PickTeams()
    {
        DrawIntoGroup(random.Range(FirstDrawnPosition, GroupDrawTop), 0);
        DrawIntoGroup(random.Range(FirstDrawnPosition, teamsToPlay.Count - 1), 1);
        DrawIntoGroup(random.Range(FirstDrawnPosition, teamsToPlay.Count - 1), 2);
        PickHomeAway();
    }

    private void DrawIntoGroup(int poolPosition, int first)
    {
        int second = GroupMatches - 1 - first;
        groupTeams[first] = groupTeams[second] = teamsToPlay[poolPosition];
        groupStrengths[first] = groupStrengths[second] = strengthsToPlay[poolPosition];
        teamsToPlay.RemoveAt(poolPosition);
        strengthsToPlay.RemoveAt(poolPosition);
    }

    /// <summary>Each opponent once at home and once away.</summary>
    private void PickHomeAway()
    {
        venues = new string?[groupTeams.Length];
        for (int i = 0; i < GroupMatches / 2; i++)
        {
            bool home = random.Range(0, 100) < 50;
            venues[i] = home ? Venue.Home : Venue.Away;
            venues[GroupMatches - 1 - i] = home ? Venue.Away : Venue.Home;
            UpdateMatchText();
        }
    }

    protected void InitiateMatch()
    {
        SelectTeam();
        UpdateMatchText();
    }

    public override void UpdateMatchText()
    {
        RoundCalc();
        if (matchIndex >= days.Length || time.day != days[matchIndex]) return;
        if (matchIndex < groupTeams.Length) ShowMatch();
        else PrepareRound();
    }

    private void ShowMatch()
    {
        nextOpponent = groupTeams[matchIndex];
        nextStrength = groupStrengths[matchIndex];
        bool home = PlaysAtHome;
        string club = score.clubGoals.ToString(), opponent = score.opponentGoals.ToString();
        if (IsSecondLeg(matchIndex))
        {
            club += " (" + (home ? teamAway : teamHome) + ")";
            opponent += " (" + (home ? oppHome : oppAway) + ")";
        }
        ShowScore(nextOpponent, home, club, opponent);
    }

    /// <summary>On the day of a first leg or the final the round is drawn, then the screen filled; after the final the competition is over.</summary>
    private void PrepareRound()
    {
        if (matchIndex < FinalIndex)
        {
            int length = groupTeams.Length + 2;
            NewRoundArrays(length, length + 2);
            venues[length - 2] = Venue.Home;
            venues[length - 1] = Venue.Away;
            SelectKnockoutOpponent(length);
        }
        else if (matchIndex == FinalIndex)
        {
            int length = groupTeams.Length + 1;
            NewRoundArrays(length, length + 1);
            venues[length - 1] = Venue.Home;
            SelectFinalOpponent(length);
        }
        else
        {
            playing = false;
            return;
        }
        UpdateMatchText();
    }

    private void NewRoundArrays(int teams, int others)
    {
        groupTeams = new string[teams];
        groupStrengths = new int[others];
        venues = new string?[others];
    }

    private void SelectKnockoutOpponent(int length)
    {
        int drawn = DrawFromPool(rules.knockoutPosition);
        for (int index = length - 2; index < length; index++) SetOpponent(index, drawn);
    }

    private void SelectFinalOpponent(int length) => SetOpponent(length - 1, DrawFromPool(0));

    private void SetOpponent(int index, int poolPosition)
    {
        groupTeams[index] = teamsToPlay[poolPosition];
        groupStrengths[index] = strengthsToPlay[poolPosition];
    }

    /// <summary>
    /// Orders the pool by a fresh key (strength times 1 to 9) and returns the pool position of the club at the
    /// given place in that order. Nobody leaves the pool: the same club can be drawn in several rounds.
    /// </summary>
    private int DrawFromPool(int place)
    {
        var keys = new int[teamsToPlay.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = strengthsToPlay[i] * random.Range(1, 10);
        var order = Enumerable.Range(0, keys.Length);
        // Stable orders: equal keys keep their pool order.
        order = rules.highestKeyFirst ? order.OrderByDescending(i => keys[i]) : order.OrderBy(i => keys[i]);
        return order.ElementAt(place);
    }

    private readonly string?[] captions = [.. Enumerable.Range(0, FinalIndex + 2).Select(index => RoundCaption(rules.name, index))];

    protected override string? CurrentCaption => RoundCaption(matchIndex);

    /// <summary>The caption of a match index, or null past the final.</summary>
    public string? RoundCaption(int index) => index >= 0 && index < captions.Length ? captions[index] : null;

    private static string? RoundCaption(string competition, int index) => index switch
    {
        < 0 or > FinalIndex + 1 => null,
        < GroupMatches => competition + " - Matchday " + (index + 1),
        _ => competition + " - " + Stage(index),
    };

    /// <summary>
    /// The stage a match index belongs to: "Group stage" for the six matchdays, then "Round of 16", "Quarter-final"
    /// and "Semi-final" (two legs each) and "Final" (the final, and the index after it).
    /// </summary>
    public static string Stage(int index) => index switch
    {
        < GroupMatches => "Group stage",
        < 8 => "Round of 16",
        < 10 => "Quarter-final",
        < FinalIndex => "Semi-final",
        _ => "Final",
    };

    /// <summary>The second legs of the three two-legged rounds.</summary>
    public static bool IsSecondLeg(int index) => index is 7 or 9 or 11;

    /// <summary>The club's next match in the competition while it plays on; a round not yet drawn has no opponent and is at home.</summary>
    public override Fixture? NextFixture(int today)
    {
        if (!playing || matchIndex > FinalIndex || matchIndex >= days.Length || days[matchIndex] < today) return null;
        bool drawn = matchIndex < groupTeams.Length;
        string? venue = drawn ? CurrentVenue : Venue.Home;
        return new Fixture(days[matchIndex], drawn ? groupTeams[matchIndex] : null, venue, RoundCaption(matchIndex)!);
    }

    protected override void AfterMinute(int minute)
    {
        if (minute == MatchdayController.FullTime && matchIndex < GroupMatches)
        {
            CalculatePoints();
            EndOfMatch();
        }
        else if ((minute == MatchdayController.FullTime && matchIndex <= FinalIndex) || minute == ExtraTimeEnd)
        {
            CalculateNext();
        }
    }

    public void CalculatePoints()
    {
        if (score.clubGoals > score.opponentGoals) points += 3;
        else if (score.clubGoals == score.opponentGoals) points += 1;
    }

    protected override void OwnGoalCounted()
    {
        if (PlaysAtHome) teamHome += 1;
        else teamAway += 1;
    }

    protected override void OpponentGoalCounted()
    {
        if (PlaysAtHome) oppAway += 1;
        else oppHome += 1;
    }

    /// <summary>Closes a knockout match: a first leg decides nothing, the final decides the title, a second leg the tie.</summary>
    private void CalculateNext()
    {
        if (matchIndex == FinalIndex)
        {
            EndOfMatch();
            playing = false;
            // A drawn final is lost: it has no extra time.
            if (score.clubGoals > score.opponentGoals) won = true;
            return;
        }
        if (!IsSecondLeg(matchIndex))
        {
            EndOfMatch();
            return;
        }
        switch (TieDecision.Decide(teamHome, teamAway, oppHome, oppAway, score.minute >= ExtraTimeEnd))
        {
            case TieOutcome.Eliminated:
                playing = false;
                ClearTieGoals();
                EndOfMatch();
                break;
            case TieOutcome.Through:
                ClearTieGoals();
                EndOfMatch();
                break;
            case TieOutcome.Penalties:
                ResetAwayGoals();
                EndOfExtraTime();
                break;
        }
    }

    private void EndOfExtraTime()
    {
        var (team, opp) = PenaltyShootout.Draw(random);
        log.Info(team + " - " + opp);
        if (team < opp) playing = false;
        EndOfMatch(team, opp);
    }

    private void ResetAwayGoals()
    {
        if (matchIndex % 2 == 1) ClearTieGoals();
    }

    private void ClearTieGoals() => teamHome = teamAway = oppHome = oppAway = 0;

    /// <summary>Every match ends here once: appearances, gate and competition income, the next match index.</summary>
    private void EndOfMatch(int clubPenalties = -1, int opponentPenalties = -1)
    {
        UpdateButton();
        match.MatchdayIncome();
        GamesPlayed();
        matchIndex += 1;
        StopTimer();
        teamSelected = false;
        matchStarted = false;
        ResetGoalsAfterGroup();
        money.Credit(rules.income, BudgetReason.EuropeanMatch);
        money.UpdateMoneyText();
        RaiseMatchEnded(clubPenalties, opponentPenalties);
    }

    private void ResetGoalsAfterGroup()
    {
        if (matchIndex != GroupMatches) return;
        ClearTieGoals();
        if (points < PointsToGoThrough) playing = false;
    }
}
