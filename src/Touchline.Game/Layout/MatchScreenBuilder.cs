using Touchline.Cups;
using Touchline.Events;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The four match screens: caption, scoreboard, the eleven on a pitch, and the match button.</summary>
public static class MatchScreenBuilder
{
    public const float PitchX = 16, PitchY = 172, PitchWidth = 840, PitchHeight = 448;
    public const float PillWidth = 136, PillHeight = 24;
    // A line leaves room at its right for the goal picture.
    private const float LineInset = 6, GoalSize = 20, LineWidth = PillWidth - 2 * LineInset - GoalSize - 2;
    /// <summary>The free strip at the bottom left, left of the match buttons, for controls of other features.</summary>
    public static readonly Rect FreeStrip = new(16, 640, 560, 56);
    private static readonly Rect MainButtonFrame = new(592, 640, 280, 60);

    // A 4-3-3 by slot in our half, goalkeeper at the bottom: across from the centre as a share of the field's
    // width, up from the bottom goal line as a share of its height. Each sits in a gap of the chalk (see
    // PitchMarkings): the full-backs and forwards wide of the boxes and the centre circle.
    private static readonly (float across, float up)[] Spots =
    [
        (0f, 0.1127f),
        (-0.4f, 0.2525f), (-0.1875f, 0.2525f), (0.1875f, 0.2525f), (0.4f, 0.2525f),
        (-0.2625f, 0.343f), (0f, 0.3333f), (0.2625f, 0.343f),
        (-0.375f, 0.441f), (-0.1625f, 0.441f), (0.375f, 0.441f),
    ];

    public static int Slots => Spots.Length;

    /// <summary>The pill of a slot of our eleven, relative to the pitch.</summary>
    public static Rect PillFrame(int slot) => PillAt(Spots[slot].across, Spots[slot].up);

    /// <summary>The pill of a place of their eleven: ours turned half a turn round the centre spot, in their half.</summary>
    public static Rect TheirPillFrame(int place) => PillAt(-Spots[place].across, 1 - Spots[place].up);

    private static Rect PillAt(float across, float up)
    {
        var field = PitchMarkings.For(new Rect(0, 0, PitchWidth, PitchHeight)).field;
        float cx = field.x + field.width / 2 + across * field.width, cy = field.Bottom - up * field.height;
        return new Rect(cx - PillWidth / 2, cy - PillHeight / 2, PillWidth, PillHeight);
    }

    public static void BuildAll(ScreenLayout layout, IScreenSources game, View ui)
    {
        var nav = game.Navigation;
        var time = game.TimeController;
        var match = game.MatchdayController;

        var league = Build(layout, game, ui, "league-match", "League match", MatchKind.League);
        nav.matchdayView = league.screen;
        game.GameInitalization.match = league.screen;
        match.timer = league.timer;
        match.teamNameText = league.teamNames;
        match.goalsText = league.goals;
        match.selectionText = league.lines;
        time.next = league.mainButton;
        game.GameInitalization.timer = league.timerPill;
        layout.accents.Remove(league.timerPill);
        var season = game.SeasonController;
        var div = game.DivisionController;
        layout.Watch(() => (season.matchdayText.text, div.currentDivision), key =>
            league.caption.text = (DivisionController.DivisionName(key.currentDivision) ?? "League") + " - " + key.Item1);

        OtherResultsPanel.Build(layout, game, league.screen);
        DimWhileRunning(layout, league.mainButton, () => match.matchStarted);
        // Only a picked fixture, started or not, has a rest to skip.
        AddSkipButton(layout, league, match.SkipToFullTime, () => match.teamSelected);
        AddBackButton(layout, game, league, () => match.teamSelected && !match.matchStarted);

        var cup = Build(layout, game, ui, "cup-match", "FA Cup", MatchKind.Cup);
        nav.cupMatchdayView = cup.screen;
        time.nextCup = cup.mainButton;
        WireCupStyle(layout, game, game.CupMatches, cup);

        var cl = Build(layout, game, ui, "cl-match", "Champions League", MatchKind.ChampionsLeague);
        nav.CLMatchdayView = cl.screen;
        time.nextCL = cl.mainButton;
        WireCupStyle(layout, game, game.ChampionsLeagueManager, cl);

        var el = Build(layout, game, ui, "el-match", "Europa League", MatchKind.EuropaLeague);
        nav.ELMatchdayView = el.screen;
        time.nextEL = el.mainButton;
        WireCupStyle(layout, game, game.EuropaLeagueController, el);
    }

    /// <summary>Hands a cup or European screen's elements to its competition; the caption is the round's.</summary>
    private static void WireCupStyle(ScreenLayout layout, IScreenSources game, CupStyleMatch competition, MatchScreenParts parts)
    {
        competition.timer = parts.timer;
        competition.teamNameText = parts.teamNames;
        competition.goalsText = parts.goals;
        competition.selectionText = parts.lines;
        competition.round = parts.caption;
        DimWhileRunning(layout, parts.mainButton, () => competition.matchStarted);
        AddSkipButton(layout, parts, competition.SkipToFullTime, () => competition.HasMatchToPlay);
        AddBackButton(layout, game, parts, () => competition.teamSelected && !competition.matchStarted);
    }

    /// <summary>Back (and Escape) before kick-off: to the menu, the match still next.</summary>
    private static void AddBackButton(ScreenLayout layout, IScreenSources game, MatchScreenParts parts, Func<bool> beforeKickOff)
    {
        var back = Button(parts.screen, parts.screen.name + "-back", new Rect(16, 4, 110, 36), "Back", Theme.PanelRaised, 18);
        back.AddClickHandler(game.Navigation.LeaveMatchBeforeKickOff);
        layout.router.backActions.Add(back);
        layout.Watch(beforeKickOff, before => back.shown = before);
    }

    /// <summary>A smaller, neutral button right of the main one that plays the rest of the match at once; shown while there is a rest.</summary>
    private static void AddSkipButton(ScreenLayout layout, MatchScreenParts parts, Action skipToEnd, Func<bool> matchToPlay)
    {
        var main = parts.mainButton.frame;
        string name = parts.screen.name + "-skip";
        var skip = Button(parts.screen, name, new Rect(main.Right + 16, main.y + 8, 140, main.height - 16), "Skip", Theme.PanelRaised, 20);
        if (skip.caption is { } caption)
        {
            caption.frame = caption.frame with { x = 0, width = 100 };
            caption.anchors = Anchors.TopLeft;
        }
        Label(skip, name + "-hint", new Rect(100, 0, 28, skip.frame.height), "S", 13, Theme.TextMuted, TextAlign.Right);
        skip.AddClickHandler(skipToEnd);
        layout.skipButtons.Add(skip);
        layout.Watch(matchToPlay, live => skip.shown = live);
    }

    /// <summary>While the match runs its button has nothing to do, and shows it.</summary>
    private static void DimWhileRunning(ScreenLayout layout, ButtonView button, Func<bool> running) =>
        layout.Watch(running, on => button.interactable = !on);

    public static MatchScreenParts Build(ScreenLayout layout, IScreenSources game, View ui, string name, string caption, MatchKind kind)
    {
        var clubColor = game.GameInitalization.clubColor;
        var screen = layout.AddScreen(ui, Screen(ui, name, new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        var captionLabel = Label(screen, name + "-caption", new Rect(0, 6, Theme.CanvasWidth, 34), caption, 24, Theme.TextMuted, TextAlign.Center);

        // The scores have room for a second leg's first-leg goals in brackets, "1 (2)", drawn smaller when they need it.
        var board = Panel(screen, name + "-scoreboard", new Rect(16, 44, 1248, 116), Theme.Panel, 16);
        var homeName = Label(board, name + "-home-name", new Rect(20, 8, 470, 44), "", 28, Theme.Text, TextAlign.Right);
        var homeGoals = Label(board, name + "-home-goals", new Rect(500, 4, 110, 70), "0", 60, Theme.Text, TextAlign.Right);
        Label(board, name + "-dash", new Rect(614, 4, 20, 70), "-", 44, Theme.TextMuted, TextAlign.Center);
        var awayGoals = Label(board, name + "-away-goals", new Rect(638, 4, 110, 70), "0", 60, Theme.Text);
        var awayName = Label(board, name + "-away-name", new Rect(758, 8, 470, 44), "", 28, Theme.Text);
        foreach (var club in new[] { homeName, awayName }) club.minFontSize = 18;
        foreach (var goals in new[] { homeGoals, awayGoals }) goals.minFontSize = 24;
        var pill = Panel(board, name + "-clock", new Rect(574, 80, 100, 28), clubColor, 14);
        layout.accents.Add(pill);
        var timer = Label(pill, name + "-timer", new Rect(0, 0, 100, 28), "0'", 18, Theme.Text, TextAlign.Center);
        layout.OnRefresh(() => timer.color = ScreenLayout.ReadableOn(pill.color));
        // The brackets after a shoot-out are the classic score; this line says they are penalties, not goals.
        var shootout = Label(board, name + "-shootout", new Rect(20, 80, 544, 28), "", 17, Theme.Gold, TextAlign.Right);
        shootout.minFontSize = 12;
        var feed = game.Feed;
        layout.Watch(() => feed.sides?.kind == kind ? feed.ShootoutLine : "", line => shootout.text = line, screen);

        var pitch = Picture(screen, name + "-pitch", new Rect(PitchX, PitchY, PitchWidth, PitchHeight), "pitch", Theme.Pitch);
        pitch.cornerRadius = 12;
        var lines = new TextLabel[Spots.Length];
        var pills = new ImageView[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = pills[i] = Panel(pitch, name + "-spot-" + i, PillFrame(i), Rgba.FromBytes(12, 30, 18, 210), PillHeight / 2);
            lines[i] = Label(spot, name + "-line-" + i, new Rect(LineInset, 0, LineWidth, PillHeight), "", 15, Theme.Text, TextAlign.Center);
            lines[i].minFontSize = 11;
            lines[i].Add(new ImageView(name + "-goal-" + i, new Rect(LineWidth + 2, (PillHeight - GoalSize) / 2, GoalSize, GoalSize), new Rgba(0.2f, 0.2f, 0.2f, 1f)) { shown = false });
            // A spot without a line (before the first pick) is not drawn as an empty blob.
            var line = lines[i];
            layout.Watch(() => line.text.Length > 0, filled => spot.shown = filled, screen);
        }

        TheirSideOnPitch.Build(layout, game, screen, pitch, pills, name, kind);

        var button = Button(screen, name + "-button", MainButtonFrame, "Start match", clubColor, 26);
        layout.accents.Add(button);
        layout.AddColouredButton(button);
        layout.router.mainActions.Insert(0, button);
        MatchFeedPanel.Build(layout, game, screen, board, name, kind);
        MatchStatisticsPanel.Build(layout, game, screen, name, kind);
        if (kind != MatchKind.League) ShootoutMarksPanel.Build(layout, game, screen, pitch, name, kind);
        return new MatchScreenParts(screen, captionLabel, [homeName, awayName], [homeGoals, awayGoals], timer, pill, lines, button) { pills = pills, pitch = pitch };
    }
}
