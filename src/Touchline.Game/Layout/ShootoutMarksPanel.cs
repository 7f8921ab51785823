using Touchline.Events;
using Touchline.Match.Feed;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// After a shoot-out, a panel at the top of the pitch with a row of marks for each side, home on top, filling in kick
/// by kick: a full disc for a kick scored, a ring for one missed.
/// </summary>
public static class ShootoutMarksPanel
{
    public const int MostKicks = 8;
    private const float Mark = 20, Gap = 8, NameWidth = 190, Row = 28, Pad = 10;
    private static readonly Rgba Scored = Rgba.FromBytes(70, 190, 100);
    private static readonly Rgba Missed = Rgba.FromBytes(225, 70, 70);

    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, ImageView pitch, string name, MatchKind kind)
    {
        var kicks = game.ShootoutKicks;
        var feed = game.Feed;
        float width = Pad * 2 + NameWidth + MostKicks * (Mark + Gap), height = Pad * 2 + 2 * Row;
        var frame = pitch.frame;
        // At the top of the pitch, above the full-time statistics.
        var panel = Panel(screen, name + "-shootout", new Rect(frame.x + (frame.width - width) / 2, frame.y + 10, width, height), Theme.Panel, 12);
        panel.shown = false;
        var names = new TextLabel[2];
        var marks = new ImageView[2, MostKicks];
        for (int row = 0; row < 2; row++)
        {
            float y = Pad + row * Row;
            names[row] = Label(panel, name + "-shootout-side-" + row, new Rect(Pad, y, NameWidth - 10, Row), "", 17, Theme.Text);
            names[row].minFontSize = 11;
            for (int k = 0; k < MostKicks; k++)
                marks[row, k] = Panel(panel, name + "-shootout-kick-" + row + "-" + k, new Rect(Pad + NameWidth + k * (Mark + Gap), y + (Row - Mark) / 2, Mark, Mark), Scored, Mark / 2);
        }

        layout.Watch(() => (kicks.kind == kind && kicks.match == feed.matches ? kicks.Shown : -1, feed.sides?.clubAtHome ?? true), key =>
        {
            panel.shown = key.Item1 >= 0;
            // Hidden, it keeps nothing of the last shoot-out: one left and one never shown read the same.
            names[0].text = names[1].text = "";
            foreach (var mark in marks) Show(mark, false, true);
            if (!panel.shown) return;
            var s = feed.sides!;
            names[0].text = s.HomeName;
            names[1].text = s.AwayName;
            var taken = new int[2];
            for (int i = 0; i < key.Item1; i++)
            {
                var kick = kicks.Kicks[i];
                int row = kick.club == s.clubAtHome ? 0 : 1;
                if (taken[row] >= MostKicks) continue;
                Show(marks[row, taken[row]++], true, kick.scored);
            }
        }, screen);
    }

    private static void Show(ImageView mark, bool shown, bool scored)
    {
        mark.shown = shown;
        mark.color = scored ? Scored : Theme.Panel;
        mark.outlineColor = scored ? Rgba.White : Missed;
        mark.outlineWidth = scored ? 0 : 3;
    }
}
