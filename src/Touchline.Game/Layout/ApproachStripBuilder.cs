using Touchline.Core;
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Team;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The strip at the foot of every match screen, beside Start match and Skip: a Team button before kick-off,
/// the three approaches at the left, and both sides' chance a minute at the right.
/// </summary>
public static class ApproachStripBuilder
{
    private const float Y = 646, Height = 48;
    private static readonly Approach[] Approaches = [Approach.Defensive, Approach.Balanced, Approach.Attacking];

    /// <summary>What a match screen's strip needs to know of its competition.</summary>
    private sealed record Match(Screen screen, Func<bool> aboutToKickOff, Func<bool> live, Func<(float club, float opponent)> chances);

    public static void BuildAll(ScreenLayout layout, IScreenSources game, TeamScreen team)
    {
        var nav = game.Navigation;
        var league = game.MatchdayController;
        Build(layout, game, team, new Match(nav.matchdayView,
            () => league.teamSelected && !league.matchStarted,
            () => league.teamSelected || league.matchStarted,
            () => LeagueChances(league)));
        // The competitions know their screens only once they have begun; the layout knows them now.
        (CupStyleMatch competition, Screen screen)[] cups =
            [(game.CupMatches, nav.cupMatchdayView), (game.ChampionsLeagueManager, nav.CLMatchdayView), (game.EuropaLeagueController, nav.ELMatchdayView)];
        foreach (var (cup, screen) in cups)
        {
            Build(layout, game, team, new Match(screen,
                () => cup.teamSelected && !cup.matchStarted,
                () => cup.HasMatchToPlay,
                () => MinuteOfPlay.Chances(cup, cup.Modifiers.Multipliers)));
        }
    }

    /// <summary>Pause / Resume right of the approaches, shown while a clock runs or is held; P presses it.</summary>
    private static void AddPauseButton(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        var pause = game.MatchPause;
        var button = Button(screen, screen.name + "-pause", new Rect(490, Y, 94, Height), "Pause", Theme.PanelRaised, 17);
        button.AddClickHandler(pause.Toggle);
        layout.keyButtons.Add(('p', button));
        layout.Watch(() => pause.CanPause, live => button.shown = live, screen);
        if (button.caption is { } caption) layout.Watch(() => pause.IsPaused, paused => caption.text = paused ? "Resume" : "Pause", screen);
    }

    private static (float, float) LeagueChances(MatchdayController match) =>
        match.matchIndex < 0 || match.matchIndex >= match.strength.Count ? (0f, 0f) : MinuteOfPlay.Chances(match, match.Modifiers.Multipliers);

    private static void Build(ScreenLayout layout, IScreenSources game, TeamScreen team, Match match)
    {
        string name = match.screen.name;
        var teamButton = Button(match.screen, name + "-team", new Rect(24, Y, 92, Height), "Team", Theme.PanelRaised, 19);
        teamButton.AddClickHandler(team.Open);
        layout.Watch(match.aboutToKickOff, before => teamButton.shown = before);

        var approach = game.MatchApproach;
        for (int i = 0; i < Approaches.Length; i++)
        {
            var choice = Approaches[i];
            var button = Button(match.screen, name + "-approach-" + choice.ToString().ToLowerInvariant(), new Rect(128 + i * 118, Y, 112, Height), ApproachRules.Name(choice), Theme.PanelRaised, 17);
            button.AddClickHandler(() => approach.Choose(choice));
            layout.AddChoice(button, () => approach.current == choice);
            // After full time there is nothing left to play the approach in.
            layout.Watch(match.live, live => button.interactable = live, match.screen);
        }

        AddPauseButton(layout, game, match.screen);
        SubstitutionPanelBuilder.Build(layout, game, match.screen, game.SubstitutionBoard);

        // Right of Skip, the one place on the match screens' foot the buttons leave.
        var caption = Label(match.screen, name + "-chances-caption", new Rect(1040, Y - 2, 224, 18), "GOAL CHANCE PER MINUTE", 12, Theme.TextMuted);
        var chances = Label(match.screen, name + "-chances", new Rect(1040, Y + 16, 224, 30), "", 18, Theme.Text);
        chances.minFontSize = 12;
        layout.Watch(match.live, live => caption.shown = chances.shown = live, match.screen);
        layout.Watch(match.chances, now => chances.text = "You " + MinuteChances.Percent(now.club) + "  -  Them " + MinuteChances.Percent(now.opponent), match.screen);
    }
}
