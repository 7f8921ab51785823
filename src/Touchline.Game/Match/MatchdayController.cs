using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;

namespace Touchline.Match;

/// <summary>
/// The own club's league season: the fixture list, the pick of the eleven, the live match and the booking of
/// its result. The match clock runs every competition's minutes; each keeps its own score.
/// </summary>
public sealed partial class MatchdayController(Calendar time, RandomSource random, RepeatingTimer clock,
    GameEvents events, Navigation nav, MoneyController money, DivisionController div, SquadManagement sq,
    GameInitalization game, UpgradeManager up, History history, LeagueTable tab) : Controller, ILiveMatch
{
    public const string TimerName = "MatchTimer";
    public const int FullTime = 90;

    public List<string> opponents = [];
    public List<int> opponentsStrength = [];
    public List<int> strength = [];
    public List<string> teamsPlayed = [];
    public string?[] homeOrAway = [];
    public Picture[] resultSprites = [new("result-win"), new("result-draw"), new("result-loss")];
    public ImageView[] resultImages = [];
    public List<int> results = [];
    public TextLabel[] selectionText = [];
    public TextLabel[] goalsText = [new("home-goals", default), new("away-goals", default)];
    public TextLabel timer = new("league-timer", default);
    public SliderView matchspeed = new("match-speed", default, 1, 60, 10) { wholeNumbers = true };

    /// <summary>The match speed from now on, on whichever slider shows it.</summary>
    public void SetMatchSpeed(float speed) => matchspeed.value = speed;

    public int matchIndex;
    /// <summary>The league match's minute and goals.</summary>
    public readonly LiveScore score = new();
    public bool matchStarted;
    public string nextOpponent = "";
    public bool opponentSelected;
    public bool teamSelected;
    public int lastDay = 1000;
    public int vsTeams;
    public TextLabel[] teamNameText = [new("home-name", default), new("away-name", default)];
    public Picture[] numberOfGoalsSprites = [new("goal-1"), new("goal-2"), new("goal-3")];
    /// <summary>The picked eleven by slot; an empty entry is a place no squad player could fill.</summary>
    public Player?[] selectedTeam = [];
    private readonly MinuteOfPlay minute = new(EmptySlotRule.SkipsEmptySlot);
    private ITeamPicker teamPicker = DrawnEleven.Instance;

    /// <summary>What changes both sides' chances; without one, the classic chances.</summary>
    public IMatchModifiers Modifiers { get; private set; } = ClassicChances.Instance;

    private SeasonController season = null!;

    public void Connect(SeasonController season) => this.season = season;

    public override void Begin()
    {
        UpdateTeams();
        tab.InitiateLeague();
        matchIndex = time.matchday;
    }

    public void AttachModifiers(IMatchModifiers modifiers) => Modifiers = modifiers;

    /// <summary>The manager's own eleven replaces the weighted draw whenever he has one.</summary>
    public void AttachTeamPicker(ITeamPicker picker)
    {
        teamPicker.OwnElevenChanged -= TakeNewEleven;
        teamPicker = picker;
        picker.OwnElevenChanged += TakeNewEleven;
    }

    /// <summary>Adds the own division's clubs to the pool the first half draws its opponents from.</summary>
    public void UpdateTeams()
    {
        if (div.DivisionClubs(div.currentDivision) is { } clubs)
        {
            vsTeams = clubs.Count;
            foreach (var club in clubs)
            {
                opponents.Add(club.clubName ?? "");
                opponentsStrength.Add(club.clubRating);
            }
        }
        homeOrAway = new string?[vsTeams];
    }

    public void SelectOpponent()
    {
        if (opponentSelected) return;
        int opp = random.Range(0, opponents.Count);
        SelectHomeAway();
        SelectNextOpponent(opp);
        opponentSelected = true;
    }

    private void SelectHomeAway()
    {
        if (time.matchday < vsTeams)
        {
            if (IsFixture(matchIndex)) homeOrAway[matchIndex] = random.Range(0, 100) >= 50 ? Venue.Away : Venue.Home;
            return;
        }
        int first = time.matchday - vsTeams;
        if (IsFixture(first)) homeOrAway[first] = homeOrAway[first] == Venue.Home ? Venue.Away : Venue.Home;
    }

    private void SelectNextOpponent(int opp)
    {
        if (teamsPlayed.Count < vsTeams)
        {
            nextOpponent = opponents[opp];
            teamsPlayed.Add(nextOpponent);
            strength.Add(opponentsStrength[opp]);
            opponents.RemoveAt(opp);
            opponentsStrength.RemoveAt(opp);
        }
        else
        {
            nextOpponent = teamsPlayed[matchIndex];
        }
        UpdateMatchText();
    }

    /// <summary>The venue of the current fixture, or null when the index is past the half (a European day right after it).</summary>
    public string? CurrentVenue => IsFixture(matchIndex) ? homeOrAway[matchIndex] : null;

    private bool IsFixture(int index) => index >= 0 && index < homeOrAway.Length;

    private void UpdateMatchText()
    {
        season.matchdayText.text = MatchdayCaption(season.wins + season.draws + season.losses + 1);
        if (time.seasonOver) return;
        switch (CurrentVenue)
        {
            case Venue.Home:
                goalsText[0].text = score.clubGoals.ToString();
                goalsText[1].text = score.opponentGoals.ToString();
                teamNameText[0].text = game.clubName;
                teamNameText[1].text = nextOpponent;
                break;
            case Venue.Away:
                goalsText[0].text = score.opponentGoals.ToString();
                goalsText[1].text = score.clubGoals.ToString();
                teamNameText[0].text = nextOpponent;
                teamNameText[1].text = game.clubName;
                break;
        }
    }

    /// <summary>The next league matchday (every even day from day 2) until the season's last match is played.</summary>
    public Fixture? NextFixture(int today) => FixtureAhead(today, 0);

    /// <summary>The league fixture the given number of matchdays after the next one; null past the season's last match.</summary>
    public Fixture? FixtureAhead(int today, int ahead)
    {
        if (time.seasonOver) return null;
        if (ahead > 0 && season.wins + season.draws + season.losses + ahead >= 2 * vsTeams) return null;
        int day = Math.Max(2, today % 2 == 0 ? today + 2 : today + 1) + 2 * ahead;
        var competition = DivisionController.DivisionName(div.currentDivision) ?? "League";
        if (ahead == 0 && opponentSelected && nextOpponent.Length > 0) return new Fixture(day, nextOpponent, CurrentVenue, competition);
        // The second half meets the first half's opponents again in the same order, each at the other venue.
        int first = time.matchday + ahead - vsTeams;
        if (first >= 0 && first < vsTeams && first < teamsPlayed.Count)
            return new Fixture(day, teamsPlayed[first], homeOrAway[first] == Venue.Home ? Venue.Away : Venue.Home, competition);
        return new Fixture(day, null, null, competition);
    }

    /// <summary>"Matchday 12", kept while the number stays: every ordinary day writes it again.</summary>
    private string MatchdayCaption(int number)
    {
        if (number != captionNumber || caption == null) (captionNumber, caption) = (number, "Matchday " + number);
        return caption;
    }

    private int captionNumber;
    private string? caption;

    public void ResetMatchScreen()
    {
        score.Reset();
        timer.text = "full time";
        matchStarted = false;
        UpdateMatchText();
    }

    public void ResetGoalGraphics()
    {
        foreach (var line in selectionText) GoalPictures.Clear(line);
    }
}
