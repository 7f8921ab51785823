/*
 * Builds a panel of both sides' statistics over the pitch and hides it until a half-time or
 * full-time status. Build creates the labels once for each match screen, and a single watch then
 * does all the later work: it shows or hides the panel, places it and fills or blanks its texts.
 * The feed supplies the status and the two names, the statistics the figures, and both must follow
 * this screen's competition before anything shows.
 */
using Touchline.Events;
using Touchline.Match.Feed;
using Touchline.Match.Statistics;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>At half-time and after the final whistle, a panel over the pitch with both sides' statistics.</summary>
public static class MatchStatisticsPanel
{
    private const float Width = 400, Height = 250, RowHeight = 34, Top = 76;
    /// <summary>
    /// The order is shared with the club and them arrays in Build, which are matched to these
    /// captions by index; a new row needs an entry in all three.
    /// </summary>
    private static readonly string[] Captions = ["Shots", "On target", "Expected goals", "Possession"];

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, string name, MatchKind kind)
    {
        var feed = game.Feed;
        var statistics = game.MatchStatistics;
        // Centred on the pitch but in screen coordinates, as the panel is a child of the screen: x
        // = 16 + (840 - 400) / 2 = 236, y = 172 + (448 - 250) / 2 = 271.
        var frame = new Rect(MatchScreenBuilder.PitchX + (MatchScreenBuilder.PitchWidth - Width) / 2,
            MatchScreenBuilder.PitchY + (MatchScreenBuilder.PitchHeight - Height) / 2, Width, Height);
        var panel = Panel(screen, name + "-statistics", frame, Theme.Panel, 16);
        var title = Label(panel, name + "-statistics-title", new Rect(16, 10, Width - 32, 30), "", 22, Theme.Gold, TextAlign.Center);
        var sides = new[]
        {
            Label(panel, name + "-statistics-home", new Rect(16, 44, Width / 2 - 24, 24), "", 15, Theme.TextMuted, TextAlign.Left),
            Label(panel, name + "-statistics-away", new Rect(Width / 2 + 8, 44, Width / 2 - 24, 24), "", 15, Theme.TextMuted, TextAlign.Right),
        };
        foreach (var side in sides) side.minFontSize = 10;
        var values = new TextLabel[Captions.Length, 2];
        for (int row = 0; row < Captions.Length; row++)
        {
            float y = Top + row * RowHeight;
            Label(panel, name + "-statistics-caption-" + row, new Rect(120, y, Width - 240, RowHeight), Captions[row], 15, Theme.TextMuted, TextAlign.Center);
            values[row, 0] = Label(panel, name + "-statistics-home-" + row, new Rect(16, y, 100, RowHeight), "", 20, Theme.Text, TextAlign.Left);
            values[row, 1] = Label(panel, name + "-statistics-away-" + row, new Rect(Width - 116, y, 100, RowHeight), "", 20, Theme.Text, TextAlign.Right);
        }
        panel.shown = false;
        // The second part of the key is false while the feed has no sides, so a shown panel can
        // rely on them being there. It also turns false when the screen is hidden, which blanks
        // the panel.
        layout.Watch(() => (feed.Status, screen.IsVisible && feed.sides?.kind == kind && statistics.kind == kind), key =>
        {
            string? heading = key.Status switch
            {
                MatchStatus.HalfTime => "Half-time",
                MatchStatus.FullTime => "Full time",
                MatchStatus.AfterExtraTime => "After extra time",
                _ => null,
            };
            bool show = panel.shown = key.Item2 && heading != null;
            // The league's full time shows the other results at the pitch's right, so its statistics keep to the left then.
            bool besideResults = kind == MatchKind.League && key.Status == MatchStatus.FullTime && game.MatchdayResults.Results.Count > 0;
            // Starts from the centred frame each time, so the panel returns to the middle once the
            // results no longer need the room.
            panel.frame = frame with { x = besideResults ? MatchScreenBuilder.PitchX + OtherResultsPanel.Inset : frame.x };
            // A hidden panel keeps nothing of the match it showed: one left and one never shown read the same.
            var s = feed.sides;
            var stats = statistics.Current;
            title.text = show ? heading! : "";
            sides[0].text = show ? s!.HomeName : "";
            sides[1].text = show ? s!.AwayName : "";
            // The club's column, not the home side's: 0 (left) when it plays at home, 1 (right)
            // when away, where the opponent then takes 1 - 1 = 0.
            int home = s is { clubAtHome: false } ? 1 : 0;
            string[] club = [stats.clubShots.ToString(), stats.clubOnTarget.ToString(), MatchNumbers.Goals(stats.clubExpected), MatchStatisticsText.Percent(stats.clubPossession)];
            // Only the club's possession is read; the opponent has the rest, so 58 gives 42.
            string[] them = [stats.opponentShots.ToString(), stats.opponentOnTarget.ToString(), MatchNumbers.Goals(stats.opponentExpected), MatchStatisticsText.Percent(100 - stats.clubPossession)];
            for (int row = 0; row < Captions.Length; row++)
            {
                values[row, home].text = show ? club[row] : "";
                values[row, 1 - home].text = show ? them[row] : "";
            }
        });
    }
}
