using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Composition;

namespace Touchline.Pace;

/// <summary>
/// "Next match": presses Next day after day, each exactly as the player's press would be (the same button,
/// then a frame), until a match screen is up, and stops earlier for a decision the player may want to make.
/// Another feature adds its own reason to stop with one line: <c>game.NextMatch.stops.Add(...)</c>.
/// </summary>
public sealed class NextMatch(GameContext game)
{
    /// <summary>Far more days than lie between two matches, so a calendar without one stops instead of hanging.</summary>
    public const int MaxDays = 120;

    /// <summary>The reasons to stop, checked in order after each day.</summary>
    public readonly List<StopCondition> stops =
    [
        new("season-end", (g, _) => g.Navigation.seasonOverview.shown, "The season is over"),
        new("window-opens", (g, before) => g.TimeController.transferwindowOpen && !before.windowOpen, "The transfer window has opened"),
        new("window-last-day", (g, _) => g.TimeController.transferwindowOpen && !g.TimeController.WindowOpenOn(g.TimeController.day + 1),
            "Last day of the transfer window"),
        new("academy-intake", (g, _) => g.YouthAcademy.intakeArrivedToday, "New youngsters have joined the academy"),
    ];

    /// <summary>Why the last run stopped (told on the menu, after the day's match if there was one); empty for a plain match day.</summary>
    public string note { get; private set; } = "";

    /// <summary>Only from the main menu with Next ready, as a press of Next itself.</summary>
    public bool CanRun => game.Navigation.mainMenu.IsVisible && game.Navigation.next is { interactable: true } next && next.IsVisible;

    public void Run()
    {
        if (!CanRun) return;
        note = "";
        var time = game.TimeController;
        for (int day = 0; day < MaxDays; day++)
        {
            var before = new DayBefore(time.day, time.transferwindowOpen, game.SeasonController.season);
            bool noticeBefore = game.Notices.Current != null;
            game.Navigation.next.Click();
            game.Frame();
            // A reason found on a match day is still told: the note waits on the menu the match returns to.
            var reason = stops.FirstOrDefault(stop => stop.holds(game, before));
            note = reason?.note ?? "";
            if (reason != null || MatchSidesReader.ShownMatch(game) != null) return;
            // A message for the player is read before the calendar goes on.
            if (!noticeBefore && game.Notices.Current != null) return;
            // Something else took the screen (a notice, a card): the player decides what comes next.
            if (!CanRun) return;
        }
        note = "No match within " + MaxDays + " days";
    }

    /// <summary>A press of Next by the player ends what the note said.</summary>
    public void ClearNote() => note = "";
}
