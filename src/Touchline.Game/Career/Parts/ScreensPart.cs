using Touchline.Core;
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Career.Parts;

/// <summary>
/// Where the player was: the screens shown, the main Next button, each match screen with what its button is
/// armed with, and the recent-results strip. Applied after the core's other parts, it then redraws every view
/// that shows their state.
/// </summary>
public sealed class ScreensPart(MatchdayController league, TimeController time, Navigation nav, CupMatches cup,
    ChampionsLeagueManager championsLeague, EuropaLeagueController europaLeague, GameInitalization init, IReadOnlyDictionary<string, Screen> screens, CoreViews views)
    : SnapshotPart<ScreensPart.ScreensState>("screens", SnapshotJson.Core<ScreensState>())
{
    public sealed class ScreensState
    {
        public string[]? shown;
        public ButtonState? next;
        /// <summary>League, cup and the European competitions, in <see cref="Matches"/> order.</summary>
        public MatchScreenState[]? matchScreens;
        public ButtonState[]? matchButtons;
        public string?[]? recentResults;
    }

    /// <summary>A match screen, its button and the actions that button can be armed with.</summary>
    private sealed record MatchScreen(MatchScreenState.Views views, ButtonView button, Action start, Action leave);

    private MatchScreen[]? matches;

    private MatchScreen[] Matches => matches ??= BuildMatches();

    private MatchScreen[] BuildMatches()
    {
        MatchScreen Cup(CupStyleMatch c, Action leave) =>
            new(new(c.round, c.teamNameText, c.goalsText, c.timer, c.selectionText), c.MatchButton, c.StartMatch, leave);
        return
        [
            new(new(null, league.teamNameText, league.goalsText, league.timer, league.selectionText), time.next, league.StartMatch, nav.MatchdayOver),
            Cup(cup, nav.CupMatchdayOver),
            Cup(championsLeague, nav.CLMatchdayOver),
            Cup(europaLeague, nav.ELMatchdayOver),
        ];
    }

    /// <summary>The screens a career can be left on: the creation screen, the window's frame and everything in it; overlays are not.</summary>
    private IEnumerable<Screen> Resumable()
    {
        return screens.Values.Where(s => s == init.UI || s == init.preGameScreen || s.parent == init.UI);
    }

    protected override ScreensState Capture() => new()
    {
        shown = [.. Resumable().Where(s => s.shown).Select(s => s.name)],
        next = new() { armed = ButtonState.Unarmed, caption = nav.next.caption?.text ?? "", interactable = nav.next.interactable },
        matchScreens = [.. Matches.Select(m => MatchScreenState.Of(m.views))],
        matchButtons = [.. Matches.Select(m => Of(m.button))],
        recentResults = [.. league.resultImages.Select(i => i.picture?.name)],
    };

    private static ButtonState Of(ButtonView button)
    {
        // The caption tells the two actions apart: the game arms each with its own.
        string armed = button.handlerCount == 0 ? ButtonState.Unarmed
            : button.caption?.text == TimeController.StartMatchCaption ? ButtonState.StartsTheMatch
            : ButtonState.LeavesTheScreen;
        return new() { armed = armed, caption = button.caption?.text ?? "", interactable = button.interactable };
    }

    protected override string? Problem(ScreensState s)
    {
        if (s.shown is null || s.shown.Any(n => n is null)) return "no list of shown screens";
        if (s.next?.IsSound() != true) return "no main button";
        var matches = Matches;
        if (s.matchScreens?.Length != matches.Length || s.matchButtons?.Length != matches.Length) return "not every match screen";
        for (int i = 0; i < matches.Length; i++)
        {
            if (s.matchScreens[i]?.Problem(matches[i].views) is not null and var problem) return "match screen " + i + ": " + problem;
            if (s.matchScreens[i] is null || s.matchButtons[i]?.IsSound() != true) return "match screen " + i + " without its button";
        }
        var sprites = league.resultSprites.Select(p => p.name).ToArray();
        if (s.recentResults?.Length != league.resultImages.Length || s.recentResults.Any(n => n is not null && !sprites.Contains(n))) return "not the recent results";
        return null;
    }

    protected override void Apply(ScreensState s)
    {
        foreach (var screen in Resumable()) screen.shown = s.shown!.Contains(screen.name);
        // The bar's Next button keeps its handlers; only its face is put back.
        Face(nav.next, s.next!);
        var matches = Matches;
        for (int i = 0; i < matches.Length; i++)
        {
            s.matchScreens![i].ApplyTo(matches[i].views);
            ApplyTo(matches[i].button, s.matchButtons![i], matches[i].start, matches[i].leave);
        }
        var strip = league.resultImages;
        for (int i = 0; i < strip.Length; i++) strip[i].picture = s.recentResults![i] is { } name ? new Picture(name) : null;
        views.Redraw();
    }

    private static void ApplyTo(ButtonView button, ButtonState state, Action start, Action leave)
    {
        switch (state.armed)
        {
            case ButtonState.StartsTheMatch: button.Arm(start, state.caption!); break;
            case ButtonState.LeavesTheScreen: button.Arm(leave, state.caption!); break;
            default: button.RemoveAllClickHandlers(); break;
        }
        Face(button, state);
    }

    private static void Face(ButtonView button, ButtonState state)
    {
        if (button.caption is { } label) label.text = state.caption!;
        button.interactable = state.interactable;
    }
}
