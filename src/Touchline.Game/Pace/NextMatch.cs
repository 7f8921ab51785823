using Touchline.Core;
using Touchline.Match.Feed;
using Touchline.Platform.Notices;
using Touchline.Screens;
using Touchline.Season;

namespace Touchline.Pace;

/// <summary>
/// "Next match": presses Next day after day, each exactly as the player's press would be (the same button,
/// then a frame), until a match screen is up, and stops earlier for a decision the player may want to make.
/// Another feature adds its own reason to stop with one line: <c>nextMatch.stops.Add(...)</c>.
/// </summary>
/// <param name="frame">One displayed frame of the whole game, as follows the player's press.</param>
public sealed class NextMatch(Navigation navigation, TimeController time, SeasonController season, PlayerNotices notices, MatchSidesReader sides, Action frame)
{
    /// <summary>Far more days than lie between two matches, so a calendar without one stops instead of hanging.</summary>
    public const int MaxDays = 120;

    /// <summary>The reasons to stop, checked in order after each day.</summary>
    public readonly List<StopCondition> stops =
    [
        new("season-end", _ => navigation.seasonOverview.shown, "The season is over"),
        new("window-opens", before => time.transferwindowOpen && !before.windowOpen, "The transfer window has opened"),
        new("window-last-day", _ => time.transferwindowOpen && !time.WindowOpenOn(time.day + 1), "Last day of the transfer window"),
    ];

    /// <summary>Why the last run stopped (told on the menu, after the day's match if there was one); empty for a plain match day.</summary>
    public string note { get; private set; } = "";

    /// <summary>Only from the main menu with Next ready, as a press of Next itself.</summary>
    public bool CanRun => navigation.mainMenu.IsVisible && navigation.next is { interactable: true } next && next.IsVisible;

    public void Run()
    {
        if (!CanRun) return;
        note = "";
        for (int day = 0; day < MaxDays; day++)
        {
            var before = new DayBefore(time.day, time.transferwindowOpen, season.season);
            bool noticeBefore = notices.Current != null;
            navigation.next.Click();
            frame();
            // A reason found on a match day is still told: the note waits on the menu the match returns to.
            var reason = stops.FirstOrDefault(stop => stop.holds(before));
            note = reason?.note ?? "";
            if (reason != null || sides.ShownMatch() != null) return;
            // A message for the player is read before the calendar goes on.
            if (!noticeBefore && notices.Current != null) return;
            // Something else took the screen (a notice, a card): the player decides what comes next.
            if (!CanRun) return;
        }
        note = "No match within " + MaxDays + " days";
    }

    /// <summary>A press of Next by the player ends what the note said.</summary>
    public void ClearNote() => note = "";
}
