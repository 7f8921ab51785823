using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Match;

/// <summary>
/// The own club's league season and the match clock and score that every competition shares.
/// For now the live match runs its clock to full time and hands the screen back; fixtures, scoring and
/// booking come with the league season.
/// </summary>
public sealed class MatchdayController : Controller
{
    public const string TimerName = "MatchTimer";
    public const int FullTime = 90;

    public TextLabel timer = new("league-timer", default);
    public SliderView matchspeed = new("match-speed", default, 1, 60, 10) { wholeNumbers = true };
    public TextLabel[] goalsText = [new("home-goals", default), new("away-goals", default)];
    public TextLabel[] teamNameText = [new("home-name", default), new("away-name", default)];
    public TextLabel[] selectionText = [];
    public ImageView[] resultImages = [];
    public Picture[] resultSprites = [new("result-win"), new("result-draw"), new("result-loss")];
    public Picture[] numberOfGoalsSprites = [new("goal-1"), new("goal-2"), new("goal-3")];
    public string?[] homeOrAway = [];
    public int matchIndex;
    public int matchTime;
    public bool matchStarted;
    public int teamGoals;
    public int opponentGoals;
    public string nextOpponent = "";
    public bool opponentSelected;
    public bool teamSelected;
    public int lastDay = 1000;
    public int vsTeams;

    private TimeController time = null!;
    private Navigation nav = null!;
    private RepeatingTimer clock = null!;

    public override void Begin(GameContext game)
    {
        time = game.TimeController;
        nav = game.Navigation;
        clock = game.platform.timer;
        matchIndex = time.matchday;
    }

    public void SelectOpponent() => opponentSelected = true;

    public void SelectTeam() => teamSelected = true;

    public void StartMatch()
    {
        if (matchStarted) return;
        clock.Start(this, TimerName, MatchTimer, 0, 1.0 / matchspeed.value);
        matchStarted = true;
    }

    private void MatchTimer()
    {
        matchTime += 1;
        timer.text = matchTime + "'";
        if (matchTime != FullTime) return;
        time.matchday += 1;
        UpdateButton();
        matchStarted = false;
        opponentSelected = false;
        teamSelected = false;
        clock.Cancel(this, TimerName);
    }

    /// <summary>
    /// Plays the rest of the picked fixture at once, minute by minute through the same step as the timer, so a
    /// skipped match has the same odds as a watched one. Does nothing once the fixture is over.
    /// </summary>
    public void SkipToFullTime()
    {
        if (!teamSelected) return;
        StartMatch();
        while (matchStarted) MatchTimer();
    }

    public void UpdateButton() => time.next.Arm(nav.MatchdayOver, Navigation.NextCaption);

    public void ResetMatchScreen()
    {
        teamGoals = 0;
        opponentGoals = 0;
        matchTime = 0;
        timer.text = "full time";
        matchStarted = false;
        goalsText[0].text = "0";
        goalsText[1].text = "0";
    }

    public void ResetGoalGraphics()
    {
        foreach (var line in selectionText)
        {
            foreach (var picture in line.Find<ImageView>())
            {
                picture.Hide();
                picture.picture = null;
                picture.color = new Rgba(0.2f, 0.2f, 0.2f, 1f);
            }
        }
    }
}
