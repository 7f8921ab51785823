using Touchline.Match;
using Touchline.Match.Substitutions;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Team;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The substitutions panel over a match screen's pitch: the eleven at the left, the bench at the right, a line
/// saying what happened. A button at the scoreboard's left opens it while the match is under way.
/// </summary>
public static class SubstitutionPanelBuilder
{
    private const float RowTop = 72, RowStep = 30, RowHeight = 27, ColumnWidth = 396;
    private const int Rows = 11;
    /// <summary>The bench in two narrower columns, so a full squad's bench fits.</summary>
    private const int BenchRows = 2 * Rows;
    private const float BenchWidth = (ColumnWidth - 6) / 2;

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, SubstitutionBoard board)
    {
        string name = screen.name + "-subs";
        var subs = game.Substitutions;
        var squad = game.SquadManagement;
        // At the scoreboard's left, under nothing: the foot of the screen has no room left.
        var scoreboard = screen.FindNamed(screen.name + "-scoreboard") ?? screen;
        var open = Button(scoreboard, name + "-open", new Rect(20, 62, 150, 42), "Substitutions", Theme.PanelRaised, 16);
        open.AddClickHandler(board.Open);
        layout.keyButtons.Add(('u', open));
        layout.Watch(() => board.CanOpen, can => open.shown = can, screen);

        var panel = Panel(screen, name, new Rect(MatchScreenBuilder.PitchX, MatchScreenBuilder.PitchY, MatchScreenBuilder.PitchWidth, MatchScreenBuilder.PitchHeight), Theme.Panel, 12);
        Label(panel, name + "-title", new Rect(16, 8, 400, 32), "Substitutions", 22, Theme.Text);
        var done = Button(panel, name + "-done", new Rect(MatchScreenBuilder.PitchWidth - 136, 8, 120, 34), "Done", Theme.PanelRaised, 18);
        done.AddClickHandler(board.Close);
        Label(panel, name + "-pitch-caption", new Rect(16, 46, ColumnWidth, 22), "ON THE PITCH", 13, Theme.TextMuted);
        Label(panel, name + "-bench-caption", new Rect(28 + ColumnWidth, 46, ColumnWidth, 22), "BENCH", 13, Theme.TextMuted);
        var places = new ButtonView[MatchdayController.TeamSize];
        for (int i = 0; i < places.Length; i++)
        {
            int place = i;
            places[i] = Row(panel, name + "-place-" + i, 16, i, ColumnWidth);
            places[i].AddClickHandler(() => board.PressPlace(place));
        }
        var benchButtons = new ButtonView[BenchRows];
        var bench = new List<int>();
        for (int i = 0; i < benchButtons.Length; i++)
        {
            int row = i;
            benchButtons[i] = Row(panel, name + "-bench-" + i, 28 + ColumnWidth + (i / Rows) * (BenchWidth + 6), i % Rows, BenchWidth);
            benchButtons[i].AddClickHandler(() => { if (row < bench.Count) board.PressBench(bench[row]); });
        }
        var message = Label(panel, name + "-message", new Rect(16, RowTop + Rows * RowStep + 4, MatchScreenBuilder.PitchWidth - 32, 30), "", 15, Theme.Gold);
        message.minFontSize = 10;
        panel.shown = false;

        bool cleared = false;
        // The squad's changes matter only while the board is shown: hidden, the rows stay empty, not rebuilt each minute.
        layout.Watch(() => (board.version, board.IsOpen && screen.IsVisible ? subs.version : -1, board.IsOpen && screen.IsVisible, board.CanOpen), key =>
        {
            if (board.IsOpen && !key.CanOpen) board.Close();
            bool show = panel.shown = board.IsOpen && screen.IsVisible;
            // Hidden rows stay empty: once cleared they need nothing until the board is shown again.
            if (!show && cleared) return;
            cleared = !show;
            message.text = show ? board.message : "";
            var eleven = show ? subs.Eleven() : [];
            for (int i = 0; i < places.Length; i++)
            {
                int slot = i < eleven.Length ? eleven[i] : -1;
                SetRow(places[i], show ? Formation.PositionOf(i) + "   " + (slot >= 0 ? Line(squad.players[slot]) : Core.Player.EmptySlot) : "", i == board.selectedPlace);
            }
            bench.Clear();
            if (show) bench.AddRange(subs.Bench());
            for (int i = 0; i < benchButtons.Length; i++)
            {
                benchButtons[i].shown = i < bench.Count;
                SetRow(benchButtons[i], i < bench.Count ? (squad.players[bench[i]].playerPosition ?? "") + "  " + Line(squad.players[bench[i]]) : "", false);
            }
        });
    }

    private static string Line(Core.Player player) => MatchdayController.MatchLine(player.playerName ?? "", player.playerRating);

    private static ButtonView Row(View panel, string name, float x, int row, float width)
    {
        var button = Button(panel, name, new Rect(x, RowTop + row * RowStep, width, RowHeight), "", Theme.PanelAlt, 15);
        if (button.caption is { } caption)
        {
            caption.align = TextAlign.Left;
            caption.frame = caption.frame with { x = 10, width = width - 16 };
            caption.minFontSize = 10;
        }
        return button;
    }

    private static void SetRow(ButtonView button, string text, bool picked)
    {
        if (button.caption is { } caption) caption.text = text;
        button.color = picked ? Theme.Gold : Theme.PanelAlt;
        if (button.caption is { } c) c.color = picked ? Theme.Background : Theme.Text;
    }
}
