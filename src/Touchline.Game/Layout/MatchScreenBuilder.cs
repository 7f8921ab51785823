using Touchline.Cups;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>The four match screens: caption, scoreboard, the eleven on a pitch, and the match button.</summary>
public static class MatchScreenBuilder
{
    // The pitch spans the scoreboard's width, so that the wide spots of the cup's full names fit four across.
    private const float PitchX = 190, PitchY = 188, PitchWidth = 900, PitchHeight = 436;
    private const float SpotWidth = 230, SpotHeight = 36;
    // A line leaves room at its right for the goal picture, which hangs off the label's end.
    private const float LineInset = 14, GoalSize = 26, LineWidth = SpotWidth - 2 * LineInset - GoalSize - 4;

    // 4-3-3 by slot: goalkeeper at the bottom, then defenders, midfielders and attackers up the pitch. The
    // full-backs stand higher than the centre-backs, so that the four spots may share their width.
    private static readonly (float x, float y)[] Spots =
    [
        (0.5f, 0.9f),
        (0.14f, 0.64f), (0.36f, 0.76f), (0.64f, 0.76f), (0.86f, 0.64f),
        (0.2f, 0.43f), (0.5f, 0.46f), (0.8f, 0.43f),
        (0.18f, 0.2f), (0.5f, 0.15f), (0.82f, 0.2f),
    ];

    public static void BuildAll(ScreenLayout layout, GameContext game, View ui)
    {
        var nav = game.Navigation;
        var time = game.TimeController;
        var match = game.MatchdayController;

        var league = Build(layout, game, ui, "league-match", "League match");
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

        DimWhileRunning(layout, league.mainButton, () => match.matchStarted);
        // Only a picked fixture, started or not, has a rest to skip.
        AddSkipButton(layout, league, match.SkipToFullTime, () => match.teamSelected);

        var cup = Build(layout, game, ui, "cup-match", "FA Cup");
        nav.cupMatchdayView = cup.screen;
        time.nextCup = cup.mainButton;
        WireCupStyle(layout, game.CupMatches, cup);

        var cl = Build(layout, game, ui, "cl-match", "Champions League");
        nav.CLMatchdayView = cl.screen;
        time.nextCL = cl.mainButton;
        WireCupStyle(layout, game.ChampionsLeagueManager, cl);

        var el = Build(layout, game, ui, "el-match", "Europa League");
        nav.ELMatchdayView = el.screen;
        time.nextEL = el.mainButton;
        WireCupStyle(layout, game.EuropaLeagueController, el);
    }

    /// <summary>Hands a cup or European screen's elements to its competition; the caption is the round's.</summary>
    private static void WireCupStyle(ScreenLayout layout, CupStyleMatch competition, MatchScreenParts parts)
    {
        competition.timer = parts.timer;
        competition.teamNameText = parts.teamNames;
        competition.goalsText = parts.goals;
        competition.selectionText = parts.lines;
        competition.round = parts.caption;
        DimWhileRunning(layout, parts.mainButton, () => competition.matchStarted);
        AddSkipButton(layout, parts, competition.SkipToFullTime, () => competition.HasMatchToPlay);
    }

    /// <summary>A smaller, neutral button right of the main one that plays the rest of the match at once; shown while there is a rest.</summary>
    private static void AddSkipButton(ScreenLayout layout, MatchScreenParts parts, Action skipToEnd, Func<bool> matchToPlay)
    {
        var main = parts.mainButton.frame;
        string name = parts.screen.name + "-skip";
        var skip = Button(parts.screen, name, new Rect(main.Right + 16, main.y + 8, 140, main.height - 16), "Skip", Theme.PanelRaised, 20);
        skip.anchors = parts.mainButton.anchors;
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

    public static MatchScreenParts Build(ScreenLayout layout, GameContext game, View ui, string name, string caption)
    {
        var clubColor = game.GameInitalization.clubColor;
        var screen = layout.AddScreen(ui, Screen(ui, name, new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        var captionLabel = Label(screen, name + "-caption", new Rect(0, 12, Theme.CanvasWidth, 40), caption, 26, Theme.TextMuted, TextAlign.Center);
        captionLabel.anchors = Anchors.FillWidth;

        // The scores have room for a second leg's first-leg goals in brackets, "1 (2)", drawn smaller when they need it.
        var board = Panel(screen, name + "-scoreboard", new Rect(190, 60, 900, 112), Theme.Panel, 16);
        board.anchors = Anchors.TopCentre;
        var homeName = Label(board, name + "-home-name", new Rect(20, 14, 284, 56), "", 28, Theme.Text, TextAlign.Right);
        var homeGoals = Label(board, name + "-home-goals", new Rect(318, 8, 108, 68), "0", 60, Theme.Text, TextAlign.Right);
        Label(board, name + "-dash", new Rect(440, 8, 20, 68), "-", 44, Theme.TextMuted, TextAlign.Center);
        var awayGoals = Label(board, name + "-away-goals", new Rect(474, 8, 108, 68), "0", 60, Theme.Text);
        var awayName = Label(board, name + "-away-name", new Rect(596, 14, 284, 56), "", 28, Theme.Text);
        foreach (var club in new[] { homeName, awayName }) club.minFontSize = 18;
        foreach (var goals in new[] { homeGoals, awayGoals }) goals.minFontSize = 24;
        var pill = Panel(board, name + "-clock", new Rect(400, 76, 100, 28), clubColor, 14);
        layout.accents.Add(pill);
        var timer = Label(pill, name + "-timer", new Rect(0, 0, 100, 28), "0'", 18, Theme.Text, TextAlign.Center);
        layout.OnRefresh(() => timer.color = ScreenLayout.ReadableOn(pill.color));

        var pitch = Picture(screen, name + "-pitch", new Rect(PitchX, PitchY, PitchWidth, PitchHeight), "pitch", Theme.Pitch);
        pitch.cornerRadius = 12;
        // A taller window gives a taller pitch, the eleven spread over it at their spots.
        pitch.anchors = new Anchors(0.5f, 0.5f, 0, 1);
        var lines = new TextLabel[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var (sx, sy) = Spots[i];
            var spot = Panel(pitch, name + "-spot-" + i, new Rect(sx * PitchWidth - SpotWidth / 2, sy * PitchHeight - SpotHeight / 2, SpotWidth, SpotHeight), Rgba.FromBytes(12, 30, 18, 200), SpotHeight / 2);
            spot.anchors = Anchors.At(sx, sy);
            lines[i] = Label(spot, name + "-line-" + i, new Rect(LineInset, 0, LineWidth, SpotHeight), "", 17, Theme.Text, TextAlign.Center);
            lines[i].minFontSize = 12;
            lines[i].Add(new ImageView(name + "-goal-" + i, new Rect(LineWidth + 4, (SpotHeight - GoalSize) / 2, GoalSize, GoalSize), new Rgba(0.2f, 0.2f, 0.2f, 1f)) { shown = false });
            // A spot without a line (before the first pick) is not drawn as an empty blob.
            var line = lines[i];
            layout.Watch(() => line.text.Length > 0, filled => spot.shown = filled);
        }

        var button = Button(screen, name + "-button", new Rect(490, 640, 300, 60), "Start match", clubColor, 26);
        button.anchors = Anchors.BottomCentre;
        layout.accents.Add(button);
        layout.AddColouredButton(button);
        layout.router.mainActions.Insert(0, button);
        return new MatchScreenParts(screen, captionLabel, [homeName, awayName], [homeGoals, awayGoals], timer, pill, lines, button);
    }
}
