/*
 * Builds a hidden two-column grid of club and score labels over the right of a match screen, then
 * leaves its filling to a callback registered with the layout's Watch. The callback compares the
 * results' version and whether this screen is visible with a league match at full time, and
 * rewrites the cells only when that pair changes. Results altered without a new version would
 * therefore stay undrawn.
 */
using System.Globalization;
using Touchline.League.Records;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>At a league match's full time, over the pitch's right: the division's other results of the matchday.</summary>
public static class OtherResultsPanel
{
    public const float Width = 390, Inset = 20;
    private const int Rows = 12, Columns = 2;
    private const float Top = 44, RowHeight = 30, CellWidth = (Width - 24) / Columns;
    private static readonly Rgba Win = Rgba.FromBytes(88, 190, 120), Loss = Rgba.FromBytes(230, 110, 100);

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen)
    {
        string name = screen.name + "-other-results";
        var feed = game.Feed;
        var matchday = game.MatchdayResults;
        var frame = new Rect(MatchScreenBuilder.PitchX + MatchScreenBuilder.PitchWidth - Inset - Width, MatchScreenBuilder.PitchY + 16, Width, MatchScreenBuilder.PitchHeight - 32);
        var panel = Panel(screen, name, frame, Theme.Panel, 16);
        Label(panel, name + "-title", new Rect(16, 8, Width - 32, 30), "Other results", 20, Theme.Gold);
        var cells = new (TextLabel club, TextLabel score)[Rows * Columns];
        for (int i = 0; i < cells.Length; i++)
        {
            // Cells fill down the first column, then the second: i = 13 gives column 1, row 1, so
            // x = 12 + 183 = 195 and y = 44 + 30 = 74.
            float x = 12 + (i / Rows) * CellWidth, y = Top + (i % Rows) * RowHeight;
            // One line high, so a long name shrinks rather than wraps.
            var club = Label(panel, name + "-club-" + i, new Rect(x, y + 6, CellWidth - 40, 18), "", 13, Theme.Text);
            club.minFontSize = 8;
            cells[i] = (club, Label(panel, name + "-score-" + i, new Rect(x + CellWidth - 40, y, 34, RowHeight), "", 13, Theme.Text, TextAlign.Right));
        }
        panel.shown = false;
        // A hidden panel keeps nothing of the matchday it showed: one left and one never shown read the same.
        layout.Watch(() => (matchday.version, screen.IsVisible && feed.sides?.kind == Events.MatchKind.League && feed.Status == MatchStatus.FullTime), key =>
        {
            var results = matchday.Results;
            // With no results the panel stays hidden even at full time, rather than showing a bare
            // title.
            bool show = panel.shown = key.Item2 && results.Count > 0;
            for (int i = 0; i < cells.Length; i++)
            {
                // Cells past the end of the list are blanked below; results beyond the 24 cells
                // are not shown.
                bool filled = show && i < results.Count;
                var r = filled ? results[i] : null;
                cells[i].club.text = r?.club ?? "";
                cells[i].score.text = r == null ? "" : r.scored.ToString(CultureInfo.InvariantCulture) + "-" + r.conceded.ToString(CultureInfo.InvariantCulture);
                cells[i].score.color = r?.result switch { MatchResult.Win => Win, MatchResult.Loss => Loss, _ => Theme.TextMuted };
            }
        });
    }
}
