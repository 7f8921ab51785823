using Touchline.Core;
using Touchline.Events;
using Touchline.Screens;

namespace Touchline.Match;

public sealed partial class MatchdayController
{
    public void StartMatch()
    {
        if (matchStarted) return;
        StartClock(this, MatchTimer);
        matchStarted = true;
        events.RaiseMatchStarted(MatchKind.League);
    }

    /// <summary>Starts a competition's match minutes on the timer at the set match speed.</summary>
    public void StartClock(object owner, Action minute) =>
        // The period is read once: moving the slider during a match does not change its pace.
        clock.Start(owner, TimerName, minute, 0, 1.0 / matchspeed.value);

    public void StopClock(object owner) => clock.Cancel(owner, TimerName);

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

    private void MatchTimer()
    {
        while (lineupChanges.TryTake(MatchKind.League, out var change)) Substitute(change);
        var (clubChance, opponentChance) = minute.Play(score, this, Modifiers, random);
        timer.text = NumberText.Minute(score.minute);
        events.RaiseMinutePlayed(new MatchMinute(MatchKind.League, score.minute, clubChance, opponentChance, score.clubGoals, score.opponentGoals));
        if (score.minute != FullTime) return;
        MatchdayIncome();
        matchIndex += 1;
        time.matchday += 1;
        UpdateButton();
        ResultCalculation();
        GamesPlayed();
        matchStarted = false;
        opponentSelected = false;
        teamSelected = false;
        StopClock(this);
        events.RaiseMatchEnded(new MatchEnded(MatchKind.League, FullTime, score.clubGoals, score.opponentGoals, -1, -1));
    }

    /// <summary>The squad player comes on in the place; he is credited the game at full time like the rest of the eleven.</summary>
    private void Substitute(LineupChange change)
    {
        if (change.place < 0 || change.place >= selectedTeam.Length || change.squadSlot < 0 || change.squadSlot >= sq.players.Length) return;
        var player = selectedTeam[change.place] = sq.players[change.squadSlot];
        if (change.place >= selectionText.Length) return;
        selectionText[change.place].text = MatchLine(player.playerName ?? "", player.playerRating);
        GoalPictures.Clear(selectionText[change.place]);
    }

    int ILiveMatch.Places => selectedTeam.Length;

    int ILiveMatch.RatingAt(int place) => selectedTeam[place]?.playerRating ?? 0;

    bool ILiveMatch.IsFilled(int place) => selectedTeam[place] != null;

    int ILiveMatch.OpponentStrength => strength[matchIndex];

    string? ILiveMatch.Venue => CurrentVenue;

    void ILiveMatch.ClubScored(int place)
    {
        if (place < selectionText.Length) GoalPictures.AddGoal(selectionText[place], numberOfGoalsSprites);
        UpdateMatchText();
        CountGoals(place);
        events.RaiseGoal(new GoalScored(MatchKind.League, score.minute, true, place, selectedTeam[place]!.playerName, score.clubGoals, score.opponentGoals));
    }

    void ILiveMatch.OpponentScored()
    {
        UpdateMatchText();
        events.RaiseGoal(new GoalScored(MatchKind.League, score.minute, false, -1, null, score.clubGoals, score.opponentGoals));
    }

    /// <summary>One goal for the squad record picked in place j; nobody is credited before the first pick.</summary>
    public void CountGoals(int j)
    {
        if (j < 0 || j >= selectedTeam.Length || selectedTeam[j] is not { } scorer) return;
        sq.CreditGoal(Array.IndexOf(sq.players, scorer));
    }

    /// <summary>One game for each picked squad record, found by the record itself, so two players of one name count apart.</summary>
    public void GamesPlayed()
    {
        foreach (var picked in selectedTeam)
            if (picked != null) sq.CreditGame(Array.IndexOf(sq.players, picked));
    }

    /// <summary>Home gate money of the current league fixture, whichever competition's match is over.</summary>
    public void MatchdayIncome()
    {
        if (time.seasonOver || CurrentVenue != Venue.Home) return;
        money.Credit(GateMoney.PerHomeMatch(up.upgrades[3].level, div.currentDivision), BudgetReason.GateMoney);
        money.UpdateMoneyText();
    }

    private void ResultCalculation()
    {
        if (score.clubGoals > score.opponentGoals)
        {
            season.points += 3;
            season.wins += 1;
            season.totalWins += 1;
            results.Add(3);
        }
        else if (score.clubGoals == score.opponentGoals)
        {
            season.points += 1;
            season.draws += 1;
            season.totalDraws += 1;
            results.Add(1);
        }
        else
        {
            season.losses += 1;
            season.totalLosses += 1;
            results.Add(0);
        }
        season.goalsFor += score.clubGoals;
        season.goalsAgainst += score.opponentGoals;
        tab.SimulateMatchday();
        season.UpdateSeasonRecord();
        UpdateResults();
        history.UpdateAllTimeRecord();
        if (time.matchesPlayed == 2 * vsTeams - 1)
        {
            lastDay = time.day < 94 ? 96 : time.day;
            time.seasonOver = true;
        }
    }

    /// <summary>The recent-results strip, newest first; the list keeps only what the strip can still show.</summary>
    private void UpdateResults()
    {
        int n = results.Count;
        for (int k = 0; k < resultImages.Length && k < n; k++)
        {
            resultImages[k].picture = results[n - 1 - k] switch
            {
                3 => resultSprites[0],
                1 => resultSprites[1],
                _ => resultSprites[2],
            };
        }
        if (n >= resultImages.Length && n >= 12) results.RemoveAt(0);
    }

    public void UpdateButton() => time.next.Arm(leaveScreen ??= nav.MatchdayOver, Navigation.NextCaption);

    // Made once: every league match arms its button with it.
    private Action? leaveScreen;
}
