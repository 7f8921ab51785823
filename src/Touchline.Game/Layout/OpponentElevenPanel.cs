using System.Globalization;
using Touchline.Events;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>Before kick-off, where the feed's lines will come: the opponent's eleven by position with its average.</summary>
public static class OpponentElevenPanel
{
    private const float RowHeight = 22, CaptionHeight = 26;

    /// <param name="top">Where the feed's lines start in the panel.</param>
    /// <param name="empty">The feed's "starts at kick-off" line, which the eleven takes the place of.</param>
    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, View panel, string name, MatchKind kind, float top, TextLabel empty)
    {
        var feed = game.Feed;
        var opponents = game.OpponentSquads;
        float width = panel.frame.width;
        var caption = Label(panel, name + "-their-eleven", new Rect(14, top + 2, width - 28, CaptionHeight - 4), "", 15, Theme.Text);
        caption.minFontSize = 10;
        string emptyText = empty.text;
        var rows = new (TextLabel position, TextLabel player, TextLabel rating)[MatchdayController.TeamSize];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = top + CaptionHeight + i * RowHeight;
            rows[i] = (Label(panel, name + "-their-position-" + i, new Rect(14, y, 44, RowHeight), "", 13, Theme.TextMuted),
                Label(panel, name + "-their-player-" + i, new Rect(60, y, width - 140, RowHeight), "", 14, Theme.Text),
                Label(panel, name + "-their-rating-" + i, new Rect(width - 74, y, 60, RowHeight), "", 14, Theme.TextMuted, TextAlign.Right));
            rows[i].player.minFontSize = 10;
        }
        // A hidden screen keeps nothing of the eleven it showed: one left and one never shown read the same.
        layout.Watch(() => (opponents.version, screen.IsVisible && feed.Lines.Count == 0 && feed.sides?.kind == kind), key =>
        {
            var eleven = opponents.TodaysEleven;
            bool show = key.Item2 && opponents.Today is { } today && today.club == feed.sides!.opponent && eleven.Length > 0;
            caption.shown = show;
            for (int i = 0; i < rows.Length; i++)
            {
                bool filled = show && i < eleven.Length;
                rows[i].position.shown = rows[i].player.shown = rows[i].rating.shown = filled;
                rows[i].position.text = filled ? eleven[i].position : "";
                rows[i].player.text = filled ? MatchdayController.ShortName(eleven[i].name) : "";
                rows[i].rating.text = filled ? eleven[i].rating.ToString(CultureInfo.InvariantCulture) : "";
            }
            caption.text = show ? feed.sides!.opponent + "  -  average " + eleven.Average(p => p.rating).ToString("0.0", CultureInfo.InvariantCulture) : "";
            empty.text = show ? "" : emptyText;
        });
    }
}
