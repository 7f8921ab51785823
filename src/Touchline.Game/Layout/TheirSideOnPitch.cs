/*
 * Draws the opponent's side of a match screen's pitch, the goal marks and the ball. Build makes
 * the views once and sets up three watches: one fills and colours their pills, one rings the
 * scorer, one moves the ball. They share the pill arrays and the goal state, and compare the match
 * kind so that a screen ignores a match of another kind.
 */
using Touchline.Events;
using Touchline.Match;
using Touchline.Match.Pitch;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The opponent's eleven in the other half in their colour, the latest scorer's pill ringed for a few seconds,
/// and the ball: on the centre spot, running from the scorer to the goal scored on after a goal.
/// </summary>
public static class TheirSideOnPitch
{
    public const float BallSize = 12;
    private const float MarkWidth = 3;
    private static readonly Rgba Mark = Theme.Gold;

    /// <summary>
    /// The pills in ourPills must lie directly on this pitch, as their frames are used as pitch
    /// coordinates for the ball, and there must be at least MatchScreenBuilder.Slots of them.
    /// </summary>
    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, ImageView pitch, ImageView[] ourPills, string name, MatchKind kind)
    {
        var feed = game.Feed;
        var opponents = game.OpponentSquads;
        var goal = game.GoalOnPitch;
        var clubColor = game.GameInitalization;
        var pills = new ImageView[MatchScreenBuilder.Slots];
        var lines = new TextLabel[pills.Length];
        for (int i = 0; i < pills.Length; i++)
        {
            pills[i] = Panel(pitch, name + "-their-spot-" + i, MatchScreenBuilder.TheirPillFrame(i), Theme.PanelRaised, MatchScreenBuilder.PillHeight / 2);
            pills[i].shown = false;
            lines[i] = Label(pills[i], name + "-their-line-" + i, new Rect(6, 0, MatchScreenBuilder.PillWidth - 12, MatchScreenBuilder.PillHeight), "", 15, Theme.Text, TextAlign.Center);
            lines[i].minFontSize = 11;
        }

        // The opponent is null unless the feed's match is of this kind. The club's own colour is
        // in the key because the kit is worked out from both.
        layout.Watch(() => (opponents.version, feed.sides?.kind == kind ? feed.sides.opponent : null, clubColor.clubColor), key =>
        {
            var eleven = opponents.TodaysEleven;
            // The loaded eleven must belong to the club in the feed; otherwise the pills stay
            // hidden, so one club's names never stand under another's colours.
            bool show = key.Item2 != null && opponents.Today?.club == key.Item2;
            var kit = show ? KitColours.Of(key.Item2!, key.Item3) : Theme.PanelRaised;
            var text = ScreenLayout.ReadableOn(kit);
            for (int i = 0; i < pills.Length; i++)
            {
                // An eleven shorter than the pills leaves the rest hidden.
                bool filled = show && i < eleven.Length;
                pills[i].shown = filled;
                pills[i].color = kit;
                lines[i].color = text;
                lines[i].text = filled ? MatchdayController.ShortName(eleven[i].name) : "";
            }
        }, screen);

        // Place -1 matches no pill, so once the goal is no longer marked both sides lose their
        // rings.
        layout.Watch(() => goal.Marked(kind) ? (byClub: goal.byClub, place: goal.place) : (byClub: false, place: -1), key =>
        {
            for (int i = 0; i < pills.Length; i++)
            {
                Ring(ourPills[i], key.byClub && key.place == i);
                Ring(pills[i], !key.byClub && key.place == i);
            }
        }, screen);

        var ball = Panel(pitch, name + "-ball", BallAt(Centre()), Rgba.White, BallSize / 2);
        ball.outlineColor = Rgba.Black;
        ball.outlineWidth = 1.5f;
        // The key is the ball's position itself, so the frame is rewritten as the run advances,
        // and the ball returns to the centre when the mark ends.
        layout.Watch(() => goal.Marked(kind) ? BallOnItsWay(goal, ourPills, pills) : Centre(), at => ball.frame = BallAt(at), screen);
    }

    private static void Ring(ImageView pill, bool on)
    {
        pill.outlineColor = Mark;
        pill.outlineWidth = on ? MarkWidth : 0;
    }

    // Made once: the ball's place is asked every frame.
    private static readonly PitchMarkings Chalk = PitchMarkings.For(new Rect(0, 0, MatchScreenBuilder.PitchWidth, MatchScreenBuilder.PitchHeight));

    private static (float x, float y) Centre() => (Chalk.centreX, Chalk.centreY);

    /// <summary>From the scorer (or the centre spot, a scorer not known) into the goal they attack: ours the top one.</summary>
    private static (float x, float y) BallOnItsWay(GoalOnPitch goal, ImageView[] ours, ImageView[] theirs)
    {
        var chalk = Chalk;
        var side = goal.byClub ? ours : theirs;
        // The range check covers an unknown scorer given as -1 as well as a place beyond the
        // pills.
        var from = goal.place >= 0 && goal.place < side.Length ? Middle(side[goal.place].frame) : Centre();
        var net = goal.byClub ? chalk.Top.goal : chalk.Bottom.goal;
        var to = Middle(net);
        float t = goal.BallRun;
        // Starts fast and slows into the net: halfway through the run, 0.5 becomes 1 - 0.25 = 0.75
        // of the way. BallRun must stay within 0 to 1, where the ends map to themselves.
        t = 1 - (1 - t) * (1 - t);
        return (from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t);
    }

    private static (float x, float y) Middle(Rect r) => (r.x + r.width / 2, r.y + r.height / 2);

    /// <summary>
    /// Turns a middle point into the ball's frame: (100, 50) gives a corner at (94, 44).
    /// </summary>
    private static Rect BallAt((float x, float y) at) => new(at.x - BallSize / 2, at.y - BallSize / 2, BallSize, BallSize);
}
