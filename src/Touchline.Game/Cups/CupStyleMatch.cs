using Touchline.Core;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Events;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;
using Touchline.Composition;

namespace Touchline.Cups;

/// <summary>
/// What the domestic cup and the European competitions share: the cup-style eleven, the live match on the league
/// controller's score and clock, the per-minute chances, the score labels (home side first) and the button that
/// leads off the screen. Each competition decides what happens at minutes 90 and 120.
/// </summary>
public abstract class CupStyleMatch : Controller
{
    public const int ExtraTimeEnd = 120;

    public TextLabel[] selectionText = [];
    public TextLabel[] goalsText = [new("home-goals", default), new("away-goals", default)];
    public TextLabel timer = new("timer", default);
    public TextLabel[] teamNameText = [new("home-name", default), new("away-name", default)];
    public Picture[] numberOfGoalsSprites = [new("goal-1"), new("goal-2"), new("goal-3")];
    public TextLabel round = new("round", default);
    public int[] selectedTeamRatings = [];
    public string[] selectedTeam = [];
    /// <summary>The squad slot of each place of the eleven.</summary>
    public int[] selectedSlots = [];
    public bool matchStarted;
    public bool teamSelected;

    protected readonly MatchdayController match;
    protected readonly SquadManagement sq;
    protected readonly GameInitalization game;
    protected readonly Calendar time;
    protected readonly Navigation nav;
    protected readonly MoneyController money;
    protected readonly RandomSource random;
    protected readonly Log log;
    protected readonly GameEvents events;

    protected CupStyleMatch(Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav, MoneyController money,
        MatchdayController match, SquadManagement sq, GameInitalization game)
    {
        this.time = time;
        this.match = match;
        this.sq = sq;
        this.game = game;
        this.nav = nav;
        this.money = money;
        this.random = random;
        this.log = log;
        this.events = events;
    }


    /// <summary>The competition, as the events name it.</summary>
    public abstract MatchKind Kind { get; }

    /// <summary>True from the day's kick-off preparations until the match is decided.</summary>
    public abstract bool HasMatchToPlay { get; }

    /// <summary>The strength of today's opponent, on the clubs' scale.</summary>
    protected abstract int OpponentStrength { get; }

    /// <summary>"Home" or "Away" for today's match, seen from the club.</summary>
    protected abstract string? CurrentVenue { get; }

    protected bool PlaysAtHome => CurrentVenue == Venue.Home;

    /// <summary>Today's opponent's strength and venue, for what the screens show before and during the match.</summary>
    public int OpponentStrengthToday => OpponentStrength;

    public string? VenueToday => CurrentVenue;

    /// <summary>The competition's match screen.</summary>
    public abstract Screen MatchScreen { get; }

    /// <summary>The match screen's button: Start match, re-armed to leave once the match is over.</summary>
    public abstract ButtonView MatchButton { get; }

    /// <summary>The club is still in this season's competition.</summary>
    public abstract bool StillIn { get; }

    /// <summary>The club's next match in the competition while it lies ahead.</summary>
    public abstract Fixture? NextFixture(int today);

    /// <summary>The caption of the current round, or null when it has none.</summary>
    protected abstract string? CurrentCaption { get; }

    protected abstract void LeaveScreen();

    /// <summary>Refreshes the caption and, on the match day, the opponent and the score.</summary>
    public abstract void UpdateMatchText();

    /// <summary>The decisions of a minute, after its chances.</summary>
    protected abstract void AfterMinute(int minute);

    protected virtual void OwnGoalCounted() { }

    protected virtual void OpponentGoalCounted() { }

    /// <summary>Picks the eleven once per match and writes it on the screen.</summary>
    public void SelectTeam()
    {
        if (teamSelected) return;
        var eleven = CupTeamSelection.Pick(sq, random, match.chosenEleven?.Invoke());
        selectedTeam = eleven.names;
        selectedTeamRatings = eleven.ratings;
        selectedSlots = eleven.slots;
        for (int i = 0; i < selectedTeam.Length && i < selectionText.Length; i++)
        {
            // The lines read like the league's: short name and rating; an unfilled place by its name.
            selectionText[i].text = selectedTeam[i] == Player.EmptySlot ? Player.EmptySlot : MatchdayController.MatchLine(selectedTeam[i], selectedTeamRatings[i]);
            GoalPictures.Hide(selectionText[i]);
        }
        teamSelected = true;
    }

    public void StartMatch()
    {
        if (matchStarted) return;
        match.StartClock(this, MatchTimer);
        matchStarted = true;
        events.RaiseMatchStarted(Kind);
    }

    /// <summary>
    /// Plays the rest of today's match at once through the same per-minute step as the timer, extra time
    /// included, so a skipped match has the odds of a watched one.
    /// </summary>
    public void SkipToFullTime()
    {
        if (!HasMatchToPlay) return;
        StartMatch();
        while (matchStarted && match.matchTime < ExtraTimeEnd) MatchTimer();
    }

    private void MatchTimer()
    {
        match.matchTime += 1;
        float clubChance = WillTeamScore();
        float opponentChance = WillOpponentScore();
        timer.text = NumberText.Minute(match.matchTime);
        events.RaiseMinutePlayed(new MatchMinute(Kind, match.matchTime, clubChance, opponentChance, match.teamGoals, match.opponentGoals));
        AfterMinute(match.matchTime);
    }

    /// <summary>Tells the listeners the match is decided, with the shoot-out's kicks when there was one.</summary>
    protected void RaiseMatchEnded(int clubPenalties = -1, int opponentPenalties = -1) =>
        events.RaiseMatchEnded(new MatchEnded(Kind, match.matchTime, match.teamGoals, match.opponentGoals, clubPenalties, opponentPenalties));

    /// <summary>The club's chances of the minute; returns their sum over the places that can score.</summary>
    private float WillTeamScore()
    {
        bool home = PlaysAtHome;
        int perPlayer = ScoringChances.PerPlayer(OpponentStrength);
        float sum = 0f;
        for (int i = 0; i < selectedTeamRatings.Length; i++)
        {
            if (!ScoringChances.OwnSlotCanScore(i)) continue;
            float chance = ScoringChances.Own(i, selectedTeamRatings[i], perPlayer, home);
            if (match.chanceMultipliers is { } factors) chance *= factors.club;
            bool empty = selectedTeam[i] == Player.EmptySlot;
            if (!empty) sum += chance;
            // An empty slot fielded for want of players has nobody to shoot; its draw is still made.
            if (!(chance > random.Range(0f, 1f)) || empty) continue;
            if (i < selectionText.Length) GoalPictures.AddGoal(selectionText[i], numberOfGoalsSprites);
            match.teamGoals += 1;
            OwnGoalCounted();
            UpdateMatchText();
            if (i < selectedSlots.Length) sq.CreditGoal(selectedSlots[i]);
            events.RaiseGoal(new GoalScored(Kind, match.matchTime, true, i, selectedTeam[i], match.teamGoals, match.opponentGoals));
        }
        return sum;
    }

    /// <summary>The opponent's chances of the minute; returns their sum.</summary>
    private float WillOpponentScore()
    {
        bool opponentAtHome = CurrentVenue == Venue.Away;
        int perPlayer = ScoringChances.PerPlayer(OpponentStrength);
        float sum = 0f;
        for (int i = 0; i < selectedTeamRatings.Length; i++)
        {
            if (!ScoringChances.OpponentTargets(i)) continue;
            float chance = ScoringChances.Opponent(i, selectedTeamRatings[i], perPlayer, opponentAtHome);
            if (match.chanceMultipliers is { } factors) chance *= factors.opponent;
            sum += chance;
            if (!(chance > random.Range(0f, 1f))) continue;
            match.opponentGoals += 1;
            OpponentGoalCounted();
            UpdateMatchText();
            events.RaiseGoal(new GoalScored(Kind, match.matchTime, false, -1, null, match.teamGoals, match.opponentGoals));
        }
        return sum;
    }

    /// <summary>One game for each player of today's eleven, by squad slot; a place an empty slot filled credits nobody.</summary>
    protected void GamesPlayed()
    {
        foreach (int slot in selectedSlots) sq.CreditGame(slot);
    }

    protected void RoundCalc()
    {
        if (CurrentCaption is { } caption) round.text = caption;
    }

    protected void StopTimer() => match.StopClock(this);

    /// <summary>The button leads back to the main menu.</summary>
    protected void UpdateButton() => MatchButton.Arm(leaveScreen ??= LeaveScreen, Navigation.NextCaption);

    // Made once: every match arms its button with it.
    private Action? leaveScreen;

    /// <summary>Writes both sides on the scoreboard, the home side first.</summary>
    protected void ShowScore(string opponent, bool clubAtHome, string clubScore, string opponentScore)
    {
        goalsText[0].text = clubAtHome ? clubScore : opponentScore;
        goalsText[1].text = clubAtHome ? opponentScore : clubScore;
        teamNameText[0].text = clubAtHome ? game.clubName : opponent;
        teamNameText[1].text = clubAtHome ? opponent : game.clubName;
    }

    public void ResetGoalGraphics()
    {
        foreach (var line in selectionText) GoalPictures.Clear(line);
    }
}
