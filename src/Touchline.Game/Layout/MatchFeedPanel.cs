using Touchline.Events;
using Touchline.League.Records;
using Touchline.Match.Feed;
using Touchline.Match.Statistics;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// What a match screen shows of the feed: both sides' strength and the opponent's form on the scoreboard, the
/// status beside the clock, a second leg's aggregate, and beside the pitch each side's chances and the feed's
/// lines, newest at the top. Everything is redrawn only when the feed changes and only on the screen shown.
/// </summary>
public static class MatchFeedPanel
{
    public static readonly Rect PanelFrame = new(872, 172, 392, 448);
    public const int Rows = 40;
    public const float RowHeight = 48;
    private const float ScrollTop = 160;

    // By result: loss, draw, win.
    private static readonly Picture[] FormPictures = [new("result-loss"), new("result-draw"), new("result-win")];
    // The club's goals are marked in its colour; the others in tones no club colour takes.
    private static readonly Rgba OpponentGoal = Rgba.FromBytes(236, 238, 241);
    private static readonly Rgba Whistle = Rgba.FromBytes(96, 100, 108);

    /// <param name="kind">The competition of the screen: it shows the feed only while the feed follows that competition.</param>
    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, View board, string name, MatchKind kind)
    {
        var feed = game.Feed;
        var strength = new[]
        {
            Label(board, name + "-home-strength", new Rect(200, 54, 290, 22), "", 15, Theme.TextMuted, TextAlign.Right),
            Label(board, name + "-away-strength", new Rect(758, 54, 290, 22), "", 15, Theme.TextMuted),
        };
        // The form sits under the opponent's strength, on the side it plays; the aggregate of a second leg (never
        // against a club of the table) takes the home side's place.
        var forms = new[] { FormRow(board, name + "-home-form", 490 - FormWidth, 80), FormRow(board, name + "-away-form", 758, 80) };
        var status = Label(board, name + "-status", new Rect(684, 80, 140, 28), "", 18, Theme.Gold);
        var aggregate = Label(board, name + "-aggregate", new Rect(360, 80, 206, 28), "", 16, Theme.TextMuted, TextAlign.Right);
        var pause = game.MatchPause;
        layout.Watch(() => (feed.Status, pause.IsPaused), s => status.text = StatusText(feed, kind, s.IsPaused), screen);

        var panel = Panel(screen, name + "-feed-panel", PanelFrame, Theme.Panel, 16);
        var sideNames = new[] { Value(panel, name + "-numbers-home", 12, 0, 14, Theme.TextMuted), Value(panel, name + "-numbers-away", 12, 1, 14, Theme.TextMuted) };
        Label(panel, name + "-chance-caption", new Rect(14, 38, 152, 24), "Chance this minute", 14, Theme.TextMuted);
        Label(panel, name + "-xg-caption", new Rect(14, 66, 152, 24), "Expected goals", 14, Theme.TextMuted);
        var chances = new[] { Value(panel, name + "-chance-home", 38, 0, 18, Theme.Text), Value(panel, name + "-chance-away", 38, 1, 18, Theme.Text) };
        var expected = new[] { Value(panel, name + "-xg-home", 66, 0, 18, Theme.Text), Value(panel, name + "-xg-away", 66, 1, 18, Theme.Text) };
        Label(panel, name + "-shots-caption", new Rect(14, 94, 152, 24), "Shots (on target)", 14, Theme.TextMuted);
        Label(panel, name + "-possession-caption", new Rect(14, 122, 152, 24), "Possession", 14, Theme.TextMuted);
        var shots = new[] { Value(panel, name + "-shots-home", 94, 0, 18, Theme.Text), Value(panel, name + "-shots-away", 94, 1, 18, Theme.Text) };
        var possession = new[] { Value(panel, name + "-possession-home", 122, 0, 18, Theme.Text), Value(panel, name + "-possession-away", 122, 1, 18, Theme.Text) };
        Panel(panel, name + "-feed-rule", new Rect(14, 154, PanelFrame.width - 28, 1), Theme.PanelRaised, 0);
        var statistics = game.MatchStatistics;
        // Keyed by the statistics' own count, which moves with every minute, and by whether they are this screen's.
        layout.Watch(() => (statistics.version, screen.IsVisible && statistics.kind == kind && feed.sides?.kind == kind && feed.numbers.minute > 0), key =>
        {
            var s = statistics.Current;
            int clubSide = feed.sides is { clubAtHome: false } ? 1 : 0;
            shots[clubSide].text = key.Item2 ? MatchStatisticsText.Shots(s.clubShots, s.clubOnTarget) : "-";
            shots[1 - clubSide].text = key.Item2 ? MatchStatisticsText.Shots(s.opponentShots, s.opponentOnTarget) : "-";
            possession[clubSide].text = key.Item2 ? MatchStatisticsText.Percent(s.clubPossession) : "-";
            possession[1 - clubSide].text = key.Item2 ? MatchStatisticsText.Percent(100 - s.clubPossession) : "-";
        });

        var scroll = panel.Add(new ScrollView(name + "-feed", new Rect(8, ScrollTop, PanelFrame.width - 16, PanelFrame.height - ScrollTop - 8)) { rowPitch = RowHeight });
        var empty = Label(panel, name + "-feed-empty", new Rect(8, ScrollTop + 16, PanelFrame.width - 16, 40), "The feed starts at kick-off.", 15, Theme.TextMuted, TextAlign.Center);
        OpponentElevenPanel.Build(layout, game, screen, panel, name, kind, ScrollTop, empty);
        CompetitionIdentityLine.Build(layout, game, screen, panel, name, kind);
        var rows = new FeedRow[Rows];
        for (int i = 0; i < Rows; i++) rows[i] = FeedRow.Build(scroll.content, name + "-feed-" + i, i * RowHeight, scroll.frame.width);

        int shownMatch = -1;
        // The rows below the lines drawn last time are blank already, and the strengths are written only when they change.
        int filledRows = 0;
        (int home, float average, int perPlayer)? shownStrength = null;
        // A hidden screen keeps nothing of the match it showed: one left and one never shown read the same.
        void Render(bool hidden)
        {
            bool blank = hidden || feed.sides?.kind != kind;
            var sides = blank ? null : feed.sides;
            var tie = blank ? null : feed.Tie;
            int home = sides is { clubAtHome: true } ? 0 : 1, away = 1 - home;
            if (sides == null)
            {
                foreach (var label in strength) label.text = "";
                foreach (var label in sideNames) label.text = "";
                shownStrength = null;
            }
            else
            {
                if (shownStrength != (home, sides.elevenAverage, sides.opponentPerPlayer))
                {
                    shownStrength = (home, sides.elevenAverage, sides.opponentPerPlayer);
                    strength[home].text = "Eleven average " + sides.elevenAverage.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
                    strength[away].text = "Strength " + sides.opponentPerPlayer + " per player";
                }
                // The columns stand under the scoreboard's sides; a club's full name would not fit a column at 960 x 540.
                sideNames[0].text = "Home";
                sideNames[1].text = "Away";
            }
            ShowForm(forms[home], []);
            ShowForm(forms[away], sides == null || tie != null ? [] : sides.opponentForm);
            var n = feed.numbers;
            bool played = n.minute > 0 && sides != null;
            int clubSide = sides is { clubAtHome: false } ? 1 : 0;
            chances[clubSide].text = played ? MatchNumbers.Percent(n.clubChance) : "-";
            chances[1 - clubSide].text = played ? MatchNumbers.Percent(n.opponentChance) : "-";
            expected[clubSide].text = played ? MatchNumbers.Goals(n.clubExpected) : "-";
            expected[1 - clubSide].text = played ? MatchNumbers.Goals(n.opponentExpected) : "-";
            aggregate.text = tie is { } t && sides != null ? "Aggregate " + sides.Score(t.Club, t.Opponent) : "";

            int count = blank ? 0 : Math.Min(feed.Lines.Count, Rows);
            int written = Math.Max(count, filledRows);
            for (int i = 0; i < written; i++) rows[i].Show(i < count ? feed.Newest(i) : null, game.GameInitalization.clubColor);
            filledRows = count;
            empty.shown = count == 0;
            scroll.content.frame = scroll.content.frame with { height = Math.Max(scroll.frame.height, count * RowHeight) };
            // A new match starts the list at its top.
            if (blank || feed.matches != shownMatch)
            {
                shownMatch = blank ? -1 : feed.matches;
                scroll.scrollOffset = 0;
            }
        }
        layout.Watch(() => feed.version, _ => Render(hidden: false), screen);
        layout.Watch(() => screen.IsVisible, shown =>
        {
            if (shown) feed.RefreshSides();
            Render(hidden: !shown);
            status.text = shown ? StatusText(feed, kind, pause.IsPaused) : "";
        });
    }

    /// <summary>"Paused" while the clock is held, else the feed's status of this screen's competition.</summary>
    private static string StatusText(MatchFeed feed, MatchKind kind, bool paused) =>
        feed.sides?.kind != kind ? "" : paused ? PausedText : MatchStatusText.Of(feed.Status);

    public const string PausedText = "Paused";

    /// <summary>A value of the numbers table in the home (0) or away (1) column.</summary>
    private static TextLabel Value(View panel, string name, float y, int column, float size, Rgba color)
    {
        var label = Label(panel, name, new Rect(170 + column * 108, y, 104, 24), "", size, color, TextAlign.Center);
        label.minFontSize = 12;
        return label;
    }

    private const float FormWidth = 42 + ClubRecord.FormLength * 22;

    private static (TextLabel caption, ImageView[] badges) FormRow(View board, string name, float x, float y)
    {
        var caption = Label(board, name, new Rect(x, y, 40, 22), "Form", 13, Theme.TextMuted);
        var badges = new ImageView[ClubRecord.FormLength];
        for (int i = 0; i < badges.Length; i++)
            badges[i] = board.Add(new ImageView(name + "-" + i, new Rect(x + 42 + i * 22, y + 1, 20, 20), Rgba.White) { shown = false });
        caption.shown = false;
        return (caption, badges);
    }

    /// <summary>The results newest first as W / D / L badges; no caption when there are none.</summary>
    private static void ShowForm((TextLabel caption, ImageView[] badges) row, IReadOnlyList<MatchResult> results)
    {
        row.caption.shown = results.Count > 0;
        for (int i = 0; i < row.badges.Length; i++)
        {
            row.badges[i].shown = i < results.Count;
            row.badges[i].picture = i < results.Count ? FormPictures[(int)results[i]] : null;
        }
    }

    private sealed class FeedRow(ImageView row, ImageView bar, TextLabel minute, TextLabel title, TextLabel detail)
    {
        public static FeedRow Build(View content, string name, float y, float width)
        {
            var row = Panel(content, name, new Rect(0, y + 2, width, RowHeight - 4), Theme.PanelAlt, 8);
            var bar = Panel(row, name + "-tone", new Rect(0, 0, 4, RowHeight - 4), Theme.TextMuted, 2);
            var minute = Label(row, name + "-minute", new Rect(10, 2, 44, 22), "", 15, Theme.Gold);
            var title = Label(row, name + "-title", new Rect(58, 2, width - 66, 22), "", 15, Theme.Text);
            var detail = Label(row, name + "-detail", new Rect(58, 22, width - 66, 20), "", 13, Theme.TextMuted);
            title.minFontSize = detail.minFontSize = 10;
            row.shown = false;
            return new FeedRow(row, bar, minute, title, detail);
        }

        public void Show(FeedLine? line, Rgba clubColor)
        {
            row.shown = line != null;
            var l = line ?? default;
            minute.text = l.minute ?? "";
            title.text = l.title ?? "";
            detail.text = l.detail ?? "";
            bar.color = line == null ? Theme.TextMuted : l.tone switch
            {
                FeedTone.ClubGoal => clubColor,
                FeedTone.OpponentGoal => OpponentGoal,
                FeedTone.Result => Theme.Gold,
                _ => Whistle,
            };
        }
    }
}
