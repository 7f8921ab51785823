/*
 * Checks the geometry of the match screens and how a goal is shown on the pitch. The layout tests
 * take frames from built views or from MatchScreenBuilder and hold them against the chalk that
 * PitchMarkings computes for a pitch placed at the origin. Straight lines become thin bands tested
 * with Overlap, while circles, arcs and spots go through TouchesRing. The goal test plays a
 * ready-made scene, then moves the platform timer by hand and runs a frame after each step before
 * it reads the views.
 */
using Touchline.Layout;
using Touchline.Match.Pitch;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Layout;

/// <summary>The name pills of both sides stand clear of each other, the chalk and the touchline on every match screen.</summary>
public sealed class MatchPitchTests
{
    public static TheoryData<string> MatchScreens => ["league-match", "cup-match", "cl-match", "el-match"];

    [Theory]
    [MemberData(nameof(MatchScreens))]
    public void No_pill_touches_another_pill_a_pitch_marking_or_the_touchline(string screen)
    {
        using var test = new TestGame();
        var pitch = test.Named<ImageView>(screen + "-pitch");
        // Indexes 0 to 10 are our pills and 11 to 21 theirs, which is how to read the pill numbers
        // in the failure messages.
        var pills = Enumerable.Range(0, 11).Select(i => test.Named<ImageView>($"{screen}-spot-{i}").frame)
            .Concat(Enumerable.Range(0, 11).Select(i => test.Named<ImageView>($"{screen}-their-spot-{i}").frame)).ToArray();
        // The origin is zero, not the pitch's own position, because the pill frames are compared
        // as positions within the pitch.
        var chalk = PitchMarkings.For(new Rect(0, 0, pitch.frame.width, pitch.frame.height));
        const float clear = 3;

        for (int i = 0; i < pills.Length; i++)
        {
            // Only this pill is grown, so a pair needs a gap of 3 and not 6; a gap of exactly 3
            // still passes, as Overlap ignores touching edges.
            var pill = Grow(pills[i], clear);
            var inside = Shrink(chalk.field, PitchMarkings.Line);
            Assert.True(pill.x >= inside.x && pill.Right <= inside.Right && pill.y >= inside.y && pill.Bottom <= inside.Bottom, $"pill {i} {pills[i]} crosses the touchline");
            for (int j = i + 1; j < pills.Length; j++) Assert.False(Overlap(pill, pills[j]), $"pills {i} and {j} overlap");
            foreach (var (what, band) in Lines(chalk)) Assert.False(Overlap(pill, band), $"pill {i} {pills[i]} crosses the {what}");
            Assert.False(TouchesRing(pill, chalk.centreX, chalk.centreY, chalk.circleRadius - PitchMarkings.Line, chalk.circleRadius), $"pill {i} crosses the centre circle");
            Assert.False(TouchesRing(pill, chalk.centreX, chalk.centreY, 0, 3), $"pill {i} covers the centre spot");
            foreach (var end in new[] { chalk.Top, chalk.Bottom })
            {
                Assert.False(TouchesRing(pill, end.spotX, end.spotY, 0, PitchMarkings.SpotRadius), $"pill {i} covers a penalty spot");
                // The arc is the part of its circle beyond the penalty box.
                var beyond = end.top ? pill with { y = MathF.Max(pill.y, end.penaltyBox.Bottom), height = pill.Bottom - MathF.Max(pill.y, end.penaltyBox.Bottom) }
                    : pill with { height = MathF.Min(pill.Bottom, end.penaltyBox.y) - pill.y };
                // With a top box ending at y 100, a pill from 90 to 120 is cut to 100 to 120 and
                // tested; one from 60 to 80 gets height -20 and is skipped. The guard also
                // protects TouchesRing, whose Math.Clamp throws when a box's bottom lies above its
                // top.
                if (beyond.height > 0) Assert.False(TouchesRing(beyond, end.spotX, end.spotY, chalk.arcRadius - PitchMarkings.Line, chalk.arcRadius), $"pill {i} crosses an arc");
            }
        }
    }

    [Fact]
    public void Each_side_keeps_to_its_own_half()
    {
        var chalk = PitchMarkings.For(new Rect(0, 0, MatchScreenBuilder.PitchWidth, MatchScreenBuilder.PitchHeight));
        for (int i = 0; i < MatchScreenBuilder.Slots; i++)
        {
            // Y grows downwards, so our half is the lower one; both comparisons are strict, and a
            // pill that just touches the halfway line fails.
            Assert.True(MatchScreenBuilder.PillFrame(i).y > chalk.centreY, $"our pill {i} is in their half");
            Assert.True(MatchScreenBuilder.TheirPillFrame(i).Bottom < chalk.centreY, $"their pill {i} is in our half");
        }
    }

    [Theory]
    [MemberData(nameof(MatchScreens))]
    public void The_controls_at_the_foot_of_the_screen_keep_clear_of_each_other_and_of_the_pitch(string screen)
    {
        using var test = new TestGame().Found();
        // The first child is left out by position alone, so adding a view ahead of it changes
        // which one the checks below ignore.
        var children = test.Named<Screen>(screen).children.Skip(1).ToList();
        var pitch = test.Named<ImageView>(screen + "-pitch").frame;
        // The strip at the left is the other features' (Team, the approaches); the match's own buttons stay right of it.
        var foot = children.Where(v => v.frame.y >= pitch.Bottom).ToList();
        // Only names with these two endings are held to the strip's edge; the overlap check below
        // covers the whole foot, whatever the names.
        Assert.All(foot.Where(v => v.name.EndsWith("-button") || v.name.EndsWith("-skip")), v => Assert.True(v.frame.x >= MatchScreenBuilder.FreeStrip.Right, $"{v.name} reaches into the strip"));
        for (int i = 0; i < foot.Count; i++)
            for (int j = i + 1; j < foot.Count; j++) Assert.False(Overlap(foot[i].frame, foot[j].frame), $"{foot[i].name} overlaps {foot[j].name}");
    }

    /// <summary>Every straight line of chalk as a band as thick as the line on both sides of where it is drawn.</summary>
    private static IEnumerable<(string, Rect)> Lines(PitchMarkings chalk)
    {
        var field = chalk.field;
        // The band reaches one line's thickness to either side: with centreY 300 and a line of 2
        // it runs from 298 to 302.
        yield return ("halfway line", new Rect(field.x, chalk.centreY - PitchMarkings.Line, field.width, 2 * PitchMarkings.Line));
        foreach (var end in new[] { chalk.Top, chalk.Bottom })
        {
            foreach (var box in new[] { end.penaltyBox, end.goalArea })
            {
                float t = PitchMarkings.Line;
                yield return ("box side", new Rect(box.x - t, box.y, 2 * t, box.height));
                yield return ("box side", new Rect(box.Right - t, box.y, 2 * t, box.height));
                yield return ("box line", new Rect(box.x, box.y - t, box.width, 2 * t));
                yield return ("box line", new Rect(box.x, box.Bottom - t, box.width, 2 * t));
            }
        }
    }

    /// <summary>
    /// Strict comparisons on both axes mean that boxes sharing only an edge or a corner do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    private static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    /// <summary>
    /// A negative margin moves each edge inwards, so the width and height shrink by twice the
    /// amount.
    /// </summary>
    private static Rect Shrink(Rect r, float by) => Grow(r, -by);

    /// <summary>Whether any point of the box lies between the two radii round the centre.</summary>
    private static bool TouchesRing(Rect box, float cx, float cy, float inner, float outer)
    {
        // Clamping the centre into the box gives the box's nearest point; the offset is 0 on an
        // axis where the centre already lies within the box's span.
        float nx = Math.Clamp(cx, box.x, box.Right) - cx, ny = Math.Clamp(cy, box.y, box.Bottom) - cy;
        // The farthest point is a corner, found by taking the more distant edge on each axis.
        float fx = MathF.Max(MathF.Abs(box.x - cx), MathF.Abs(box.Right - cx)), fy = MathF.Max(MathF.Abs(box.y - cy), MathF.Abs(box.Bottom - cy));
        float nearest = MathF.Sqrt(nx * nx + ny * ny), farthest = MathF.Sqrt(fx * fx + fy * fy);
        // A box has points at every distance between its nearest and farthest, so it meets the
        // ring when the two ranges meet. A box from 0 to 10 on both axes and a centre at (13, 5)
        // give about 3 to 13.9: a ring of 5 to 6 is touched, one of 20 to 22 is not, as the box
        // lies wholly inside it.
        return nearest <= outer && farthest >= inner;
    }
}

/// <summary>After a goal the pitch rings its scorer and runs the ball to the net scored on, for a few seconds only.</summary>
public sealed class GoalOnPitchTests
{
    [Fact]
    public void The_latest_scorer_is_ringed_and_the_ball_runs_to_the_goal_then_both_go_back()
    {
        using var test = new TestGame(start: false);
        Assert.True(Touchline.Composition.Scenes.ScreenScenes.Play(test.game, "match-both-sides"));
        var goal = test.game.GoalOnPitch;
        // All 22 spots are searched, so a ring left on an earlier scorer would show up as a second
        // entry and fail the comparison below.
        var ringed = Enumerable.Range(0, 11).SelectMany(i => new[] { $"league-match-spot-{i}", $"league-match-their-spot-{i}" })
            .Where(n => test.Named<ImageView>(n).outlineWidth > 0).ToList();
        string side = goal.byClub ? "spot" : "their-spot";
        Assert.Equal([$"league-match-{side}-{goal.place}"], ringed);
        // Theirs ringed: the one the feed named.
        if (!goal.byClub) Assert.StartsWith(test.Named<TextLabel>($"league-match-their-line-{goal.place}").text + " scores", test.game.Feed.Newest(0).detail);

        var chalk = PitchMarkings.For(new Rect(0, 0, MatchScreenBuilder.PitchWidth, MatchScreenBuilder.PitchHeight));
        // Our goals go into the top net and theirs into the bottom one, matching the halves the
        // sides keep to.
        var net = goal.byClub ? chalk.Top.goal : chalk.Bottom.goal;
        var ball = test.Named<ImageView>("league-match-ball");
        float before = Distance(ball.frame, net);
        // The ball's run and the end of the ring must go on while the match is paused, because
        // only the timer is advanced from here.
        test.game.MatchPause.Pause();
        test.game.platform.timer.Advance(GoalOnPitch.BallSeconds / 2);
        test.game.Frame();
        Assert.True(Distance(ball.frame, net) < before, "the ball does not run toward the goal scored on");

        // Together with the half run above, the time passed now exceeds MarkSeconds, so the ring
        // must be gone and the ball back.
        test.game.platform.timer.Advance(GoalOnPitch.MarkSeconds);
        test.game.Frame();
        Assert.All(ringed, n => Assert.Equal(0, test.Named<ImageView>(n).outlineWidth));
        // A rectangle of no size at the centre makes Distance measure from the middle of the ball
        // to the centre spot.
        Assert.Equal(0, Distance(ball.frame, new Rect(chalk.centreX, chalk.centreY, 0, 0)), 0.01f);
    }

    /// <summary>
    /// Measures between the middles of the two boxes, so the ball and the net can differ in size.
    /// </summary>
    private static float Distance(Rect a, Rect b)
    {
        float dx = a.x + a.width / 2 - (b.x + b.width / 2), dy = a.y + a.height / 2 - (b.y + b.height / 2);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
