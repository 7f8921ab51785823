using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>
/// What the domestic cup and the European competitions share: the cup-style eleven, the live match on its own
/// score and the league controller's clock, the per-minute chances, the score labels (home side first) and the
/// button that leads off the screen. Each competition decides what happens at minutes 90 and 120.
/// </summary>
public abstract class CupStyleMatch(Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav,
    MoneyController money, MatchdayController match, SquadManagement sq, GameInitalization game)
    : Controller, ILiveMatch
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
    /// <summary>Today's match's minute and goals.</summary>
    public readonly LiveScore score = new();

    private readonly MinuteOfPlay minute = new(EmptySlotRule.DrawsForEmptySlot);
    private ITeamPicker teamPicker = DrawnEleven.Instance;

    /// <summary>What changes both sides' chances; without one, the classic chances.</summary>
    public IMatchModifiers Modifiers { get; private set; } = ClassicChances.Instance;

    protected readonly MatchdayController match = match;
    protected readonly SquadManagement sq = sq;
    protected readonly GameInitalization game = game;
    protected readonly Calendar time = time;
    protected readonly Navigation nav = nav;
    protected readonly MoneyController money = money;
    protected readonly RandomSource random = random;
    protected readonly Log log = log;
    protected readonly GameEvents events = events;

    public void AttachModifiers(IMatchModifiers modifiers) => Modifiers = modifiers;

    /// <summary>The manager's own eleven replaces the cup-style pick whenever he has one.</summary>
    public void AttachTeamPicker(ITeamPicker picker)
    {
        teamPicker.OwnElevenChanged -= TakeNewEleven;
        teamPicker = picker;
        picker.OwnElevenChanged += TakeNewEleven;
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
        var eleven = CupTeamSelection.Pick(sq, random, teamPicker.OwnEleven());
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

    /// <summary>A match picked for today and not yet started takes the manager's new eleven at once.</summary>
    private void TakeNewEleven()
    {
        if (!teamSelected || matchStarted) return;
        teamSelected = false;
        SelectTeam();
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
        while (matchStarted && score.minute < ExtraTimeEnd) MatchTimer();
    }

    private void MatchTimer()
    {
        var (clubChance, opponentChance) = minute.Play(score, this, Modifiers, random);
        timer.text = NumberText.Minute(score.minute);
        events.RaiseMinutePlayed(new MatchMinute(Kind, score.minute, clubChance, opponentChance, score.clubGoals, score.opponentGoals));
        AfterMinute(score.minute);
    }

    /// <summary>Tells the listeners the match is decided, with the shoot-out's kicks when there was one.</summary>
    protected void RaiseMatchEnded(int clubPenalties = -1, int opponentPenalties = -1) =>
        events.RaiseMatchEnded(new MatchEnded(Kind, score.minute, score.clubGoals, score.opponentGoals, clubPenalties, opponentPenalties));

    int ILiveMatch.Places => selectedTeamRatings.Length;

    int ILiveMatch.RatingAt(int place) => selectedTeamRatings[place];

    // An empty slot fielded for want of players has nobody to shoot.
    bool ILiveMatch.IsFilled(int place) => selectedTeam[place] != Player.EmptySlot;

    int ILiveMatch.OpponentStrength => OpponentStrength;

    string? ILiveMatch.Venue => CurrentVenue;

    void ILiveMatch.ClubScored(int place)
    {
        if (place < selectionText.Length) GoalPictures.AddGoal(selectionText[place], numberOfGoalsSprites);
        OwnGoalCounted();
        UpdateMatchText();
        if (place < selectedSlots.Length) sq.CreditGoal(selectedSlots[place]);
        events.RaiseGoal(new GoalScored(Kind, score.minute, true, place, selectedTeam[place], score.clubGoals, score.opponentGoals));
    }

    void ILiveMatch.OpponentScored()
    {
        OpponentGoalCounted();
        UpdateMatchText();
        events.RaiseGoal(new GoalScored(Kind, score.minute, false, -1, null, score.clubGoals, score.opponentGoals));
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
