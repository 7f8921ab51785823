using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Layout;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Cups;

/// <summary>
/// A founded top-division game on <see cref="EuropeanRolls"/>, that plays in one of the two European
/// competitions, which it reads through that competition's own field names.
/// </summary>
public sealed class EuropeanGame : IDisposable
{
    public readonly EuropeanRolls rolls;
    public readonly GameContext game;
    public readonly bool first;
    private readonly TestGame test;

    public EuropeanGame(bool first, ulong seed = 11)
    {
        this.first = first;
        rolls = new EuropeanRolls(seed);
        test = new TestGame(config: new GameConfig { startDivision = 1 }, random: rolls).Found("Euro Town");
        game = test.game;
        // Every league fixture away: no gate money mixes into a European match's income.
        Array.Fill(game.MatchdayController.homeOrAway, Venue.Away);
        playing = true;
    }

    public ChampionsLeagueManager cl => game.ChampionsLeagueManager;
    public EuropaLeagueController el => game.EuropaLeagueController;
    public EuropeanCompetition competition => first ? cl : el;
    public string clubName => game.GameInitalization.clubName;
    public long money => game.MoneyController.money;
    public List<string> log => game.platform.log.lines;

    public bool playing
    {
        get => first ? cl.inCL : el.inEL;
        set { if (first) cl.inCL = value; else el.inEL = value; }
    }

    public int index
    {
        get => first ? cl.CLMatchIndex : el.ELMatchIndex;
        set { if (first) cl.CLMatchIndex = value; else el.ELMatchIndex = value; }
    }

    public int points => first ? cl.CLPoints : el.ELPoints;
    public bool won => first ? cl.CLWon : el.ELWon;
    public int[] days => first ? cl.CLDays : el.ELDays;
    public string?[] venues => first ? cl.CLhomeAway : el.ELhomeAway;
    public string opponent => first ? cl.nextCLOpponent : el.nextELOpponent;
    public int opponentStrength => first ? cl.nextCLStrength : el.nextELStrength;
    public ButtonView button => first ? game.TimeController.nextCL : game.TimeController.nextEL;
    public Screen screen => first ? game.Navigation.CLMatchdayView : game.Navigation.ELMatchdayView;
    public string[] goals => [.. competition.goalsText.Select(t => t.text)];
    public string[] names => [.. competition.teamNameText.Select(t => t.text)];

    public void Reset()
    {
        if (first) cl.ResetCL();
        else el.ResetEL();
    }

    /// <summary>Presses Next on the main menu into the day of the given match.</summary>
    public void OpenDay(int matchIndex)
    {
        game.TimeController.day = days[matchIndex] - 1;
        game.Navigation.next.Click();
    }

    /// <summary>Scripts the goals and presses Start match.</summary>
    public void Kick(string club, string opponent)
    {
        rolls.Script(Minutes(club), Minutes(opponent));
        button.Click();
    }

    /// <summary>Lets the timer run until the given minute, or until the match is over.</summary>
    public void RunTo(int minute)
    {
        var match = game.MatchdayController;
        while (competition.matchStarted && competition.score.minute < minute) game.platform.timer.Advance(0.5 / match.matchspeed.value);
    }

    /// <summary>Presses Next to leave the finished match.</summary>
    public void Leave()
    {
        rolls.Unscript();
        button.Click();
    }

    /// <summary>The whole day of one match: goals in exactly the given minutes, skipped to its end.</summary>
    public void Play(int matchIndex, string club, string opponent)
    {
        OpenDay(matchIndex);
        Kick(club, opponent);
        competition.SkipToFullTime();
        Leave();
    }

    public static int[] Minutes(string minutes) =>
        [.. minutes.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    public void Dispose() => test.Dispose();
}
