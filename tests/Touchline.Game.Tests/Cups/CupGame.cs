using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Cups;

/// <summary>A started headless game with a founded club, drawing from <see cref="CupRolls"/>.</summary>
public sealed class CupGame : IDisposable
{
    public readonly CupRolls rolls;
    public readonly GameContext game;
    private readonly TestGame test;

    public CupGame(ulong seed = 11)
    {
        rolls = new CupRolls(seed);
        test = new TestGame(random: rolls).Found("Cup Town");
        game = test.game;
    }

    public CupMatches cup => game.CupMatches;
    public MatchdayController match => game.MatchdayController;
    public ButtonView cupButton => game.TimeController.nextCup;

    public void Press(ButtonView button)
    {
        button.Click();
        game.Frame();
    }

    /// <summary>
    /// Plays the first league fixture (so the league has an eleven the cup credits with games), then brings the
    /// club to the day of the given round, played at the given venue, with the league fixture at home.
    /// </summary>
    public void ShowRound(int round, string venue, bool leagueFirst = true)
    {
        if (leagueFirst && game.TimeController.day < 2)
        {
            var player = new ScriptedPlayer(game);
            Assert.True(player.AdvanceToLeagueMatch());
            player.FinishLeagueMatch();
        }
        cup.cupMatchIndex = round;
        cup.cupHomeAway[round] = venue;
        game.TimeController.day = cup.cupDays[round] - 1;
        Press(game.Navigation.next);
        Assert.True(game.Navigation.cupMatchdayView.shown);
        // The gate the cup collects is the league fixture's; at home it is never nothing.
        match.homeOrAway[match.matchIndex] = Venue.Home;
    }

    /// <summary>The squad records of today's cup eleven, by place; the places an empty slot fills left out.</summary>
    public List<Player> CupEleven() =>
        [.. cup.selectedSlots.Select(slot => game.SquadManagement.players[slot]).Where(SquadSlot.IsFilled)];

    /// <summary>What one gate brings today, measured by taking it and handing it back.</summary>
    public long Gate()
    {
        long before = game.MoneyController.money;
        match.MatchdayIncome();
        long gate = game.MoneyController.money - before;
        game.MoneyController.Set(before, BudgetReason.Loaded);
        return gate;
    }

    /// <summary>
    /// The float draws of the cup match by minute and by draw within the minute, laid out as <see cref="MinuteRolls"/> says.
    /// </summary>
    public void ScriptRolls(Func<int, int, float> roll)
    {
        int minute = -1, draw = 0;
        rolls.floatRule = () =>
        {
            if (!cup.matchStarted) return null;
            if (cup.score.minute != minute) (minute, draw) = (cup.score.minute, 0);
            return roll(minute, draw++);
        };
    }

    /// <summary>Goals at the given minutes, the club's by the given slot, the opponent's against the goalkeeper; every other chance misses.</summary>
    public void ScriptGoals(int[] ownMinutes, int[] oppMinutes, int ownSlot = 9) =>
        ScriptRolls((minute, draw) =>
            (draw == MinuteRolls.Own(ownSlot) && ownMinutes.Contains(minute)) || (draw == MinuteRolls.Opponent(0) && oppMinutes.Contains(minute)) ? 0f : 1f);

    /// <summary>Starts the match with the screen's button and lets the timer run it out; each new clock reading in order.</summary>
    public List<string> PlayThroughTimer(Action<int>? eachMinute = null)
    {
        Press(cupButton);
        var readings = new List<string>();
        // Half-minute steps: never two ticks at once.
        double step = 0.5 / match.matchspeed.value;
        for (int i = 0; cup.matchStarted; i++)
        {
            if (i == 1000) throw new InvalidOperationException("the cup match never ended");
            game.platform.timer.Advance(step);
            // A frame per step, as on screen: the button is dimmed while the match runs.
            game.Frame();
            if (readings.Count > 0 && readings[^1] == cup.timer.text) continue;
            readings.Add(cup.timer.text);
            eachMinute?.Invoke(cup.score.minute);
        }
        return readings;
    }

    public void Dispose() => test.Dispose();
}
