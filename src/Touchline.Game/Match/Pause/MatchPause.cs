using Touchline.Cups;
using Touchline.Platform;

namespace Touchline.Match.Pause;

/// <summary>
/// Holds the live match's clock and lets it go on where it stopped. The minute's draws are untouched: a held
/// clock only plays its next minute later.
/// </summary>
public sealed class MatchPause(RepeatingTimer clock, MatchdayController league, IReadOnlyList<CupStyleMatch> cups)
{
    /// <summary>True while a live match's clock is held.</summary>
    public bool IsPaused => LiveClockOwner() is { } owner && clock.IsHeld(owner, MatchdayController.TimerName);

    /// <summary>True while a match's clock runs or is held, so there is something to pause.</summary>
    public bool CanPause => LiveClockOwner() != null;

    public void Toggle() => Set(!IsPaused);

    public void Pause() => Set(true);

    public void Resume() => Set(false);

    private void Set(bool paused)
    {
        if (LiveClockOwner() is { } owner) clock.SetHeld(owner, MatchdayController.TimerName, paused);
    }

    /// <summary>The competition whose clock is on the timer; null between matches.</summary>
    private object? LiveClockOwner()
    {
        if (league.matchStarted && clock.IsRunning(league, MatchdayController.TimerName)) return league;
        for (int i = 0; i < cups.Count; i++)
        {
            if (cups[i].matchStarted && clock.IsRunning(cups[i], MatchdayController.TimerName)) return cups[i];
        }
        return null;
    }
}
