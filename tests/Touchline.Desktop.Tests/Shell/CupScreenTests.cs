using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Shell;
using Touchline.Desktop.Tests.Support;
using Touchline.Desktop.Text;
using Touchline.Layout;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The cup and European match screens as the screenshot command draws their scenes, and the widest texts they must hold.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class CupScreenTests(VirtualDisplay display, SceneShots shots)
{
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);
    private static readonly string[] MatchScreens = ["league-match", "cup-match", "cl-match", "el-match"];
    private static readonly ConcurrentDictionary<string, GameContext> scenes = new();

    /// <summary>The same scripted scene, played headless once, for what its screen should show.</summary>
    private static GameContext Scene(string name) => scenes.GetOrAdd(name, HeadlessScene.Play);

    private static CupStyleMatch Competition(GameContext game, string screen) => screen switch
    {
        "cup-match" => game.CupMatches,
        "cl-match" => game.ChampionsLeagueManager,
        "el-match" => game.EuropaLeagueController,
        _ => throw new ArgumentException(screen),
    };

    private static T Named<T>(GameContext game, string name) where T : View =>
        game.layout.root.FindNamed(name) as T ?? throw new InvalidOperationException("no " + typeof(T).Name + " " + name);

    // The second leg stops at half time, goal or not; the others wait for a goal of the club.
    public static TheoryData<string, string, string, bool> CupStyleScenes => new()
    {
        { "cup-match", "cup-match", "FA Cup - Round ", true },
        { "cl-match", "cl-match", "Champions League - Matchday ", true },
        { "el-match", "el-match", "Europa League - Matchday ", true },
        { "cl-second-leg", "cl-match", "Champions League - Round of 16", false },
    };

    [Theory]
    [MemberData(nameof(CupStyleScenes))]
    public void Each_scene_stops_its_competitions_match_under_way_on_its_own_screen(string scene, string screen, string caption, bool atAGoal)
    {
        var game = Scene(scene);
        var competition = Competition(game, screen);
        var score = competition.score;
        Assert.Equal([screen], MatchScreens.Where(s => Named<Screen>(game, s).IsVisible));
        Assert.True(competition.matchStarted && score.minute > 0 && score.minute < CupStyleMatch.ExtraTimeEnd, $"{scene}: no match under way at minute {score.minute}");
        Assert.StartsWith(caption, Named<TextLabel>(game, screen + "-caption").text);
        Assert.Equal(score.minute + "'", Named<TextLabel>(game, screen + "-timer").text);

        string home = Named<TextLabel>(game, screen + "-home-name").text, away = Named<TextLabel>(game, screen + "-away-name").text;
        Assert.Contains(ScreenScenes.ClubName, new[] { home, away });
        Assert.False(string.IsNullOrEmpty(home == ScreenScenes.ClubName ? away : home), $"{scene}: no opponent on the scoreboard");

        // The cup-style eleven read like the league's, short name and rating; each goal of the club a picture on its scorer's line.
        var lines = Enumerable.Range(0, 11).Select(i => Named<TextLabel>(game, $"{screen}-line-{i}")).ToArray();
        Assert.Equal(competition.selectedTeam.Select((n, i) => MatchdayController.MatchLine(n, competition.selectedTeamRatings[i])), lines.Select(l => l.text));
        Assert.All(lines, l => Assert.Matches(@"^\S+\. \S+ \(\d+\)$", l.text));
        int pictured = lines.Select(l => l.Find<ImageView>()[0]).Where(p => p.IsVisible).Sum(p => int.Parse(p.picture!.name["goal-".Length..]));
        Assert.Equal(score.clubGoals, pictured);
        if (atAGoal) Assert.True(score.clubGoals > 0, $"{scene}: stopped before the club scored");
    }

    public static TheoryData<string, string> CupStyleScenePictures => new()
    {
        { "cup-match", "cup-match" },
        { "cl-match", "cl-match" },
        { "el-match", "el-match" },
        { "cl-second-leg", "cl-match" },
    };

    [Theory]
    [MemberData(nameof(CupStyleScenePictures))]
    public void The_screen_draws_its_caption_the_club_coloured_clock_the_dimmed_button_and_skip(string scene, string screen)
    {
        var picture = shots.Of(display, scene);

        var captionText = new Region(400, 16, 880, 48);
        int muted = picture.CountNear(captionText, (150, 156, 165), 24);
        Assert.True(muted > 150, $"{scene}: {muted} pixels of the muted caption text ({captionText})");

        // Left of the minute on the clock pill; the button's face beside its caption, dimmed while the match runs.
        var game = Scene(scene);
        Region LeftEnd(string name, int width)
        {
            var f = Named<View>(game, name).CanvasFrame;
            return new Region((int)f.x + 4, (int)f.y + 6, (int)f.x + 4 + width, (int)f.Bottom - 6);
        }
        var clock = LeftEnd(screen + "-clock", 16);
        Assert.True(picture.ShareNear(clock, ClubRed) > 0.8, $"{scene}: the clock pill ({clock}) is not the club red");
        var dimmed = Dimmed(ClubRed, Theme.Background);
        var button = LeftEnd(screen + "-button", 40);
        Assert.True(picture.ShareNear(button, dimmed) > 0.6, $"{scene}: the running match's button ({button}) is not the dimmed club red {dimmed}");
        var skip = LeftEnd(screen + "-skip", 22);
        Assert.True(picture.ShareNear(skip, (54, 56, 60)) > 0.6, $"{scene}: no Skip button ({skip})");

        // Every goal picture of the club is drawn as a light ball where its line's picture sits, but where the
        // half-time panel covers the pitch.
        var statistics = Named<View>(game, screen + "-statistics");
        var covered = statistics.IsVisible ? statistics.CanvasFrame : default;
        foreach (var goal in Enumerable.Range(0, 11).Select(i => Named<ImageView>(game, $"{screen}-goal-{i}")).Where(g => g.IsVisible))
        {
            if (statistics.IsVisible && Overlaps(goal.CanvasFrame, covered)) continue;
            var f = goal.CanvasFrame;
            var ball = new Region((int)f.x + 4, (int)f.y + 4, (int)f.Right - 4, (int)f.Bottom - 4);
            Assert.True(picture.CountLight(ball) > ball.Width * ball.Height / 5, $"{scene}: no ball drawn for {goal.name} ({ball})");
        }
    }

    /// <summary>A button face drawn at the disabled opacity over the screen's background.</summary>
    private static (byte, byte, byte) Dimmed((byte r, byte g, byte b) face, Rgba under)
    {
        float a = ButtonLook.DisabledOpacity;
        byte Mix(byte c, float u) => (byte)MathF.Round(a * c + (1 - a) * u * 255);
        return (Mix(face.r, under.r), Mix(face.g, under.g), Mix(face.b, under.b));
    }

    [GeneratedRegex(@"^(\d+) \((\d+)\)$")]
    private static partial Regex Bracketed();

    [Fact]
    public void The_second_leg_shows_each_sides_first_leg_goals_in_brackets_beside_its_score()
    {
        var game = Scene("cl-second-leg");
        var cl = game.ChampionsLeagueManager;
        Assert.Equal(ScreenScenes.RoundOf16SecondLeg, cl.CLMatchIndex);

        // The first leg was at home, so the club plays the second away: the opponent's score is on the left.
        Assert.Equal(ScreenScenes.ClubName, Named<TextLabel>(game, "cl-match-away-name").text);
        var home = Bracketed().Match(Named<TextLabel>(game, "cl-match-home-goals").text);
        var away = Bracketed().Match(Named<TextLabel>(game, "cl-match-away-goals").text);
        Assert.True(home.Success && away.Success, "the scores are not of the form \"1 (2)\"");
        var tie = cl.TieGoals;
        Assert.Equal((cl.score.opponentGoals, tie.oppAway), (int.Parse(home.Groups[1].Value), int.Parse(home.Groups[2].Value)));
        Assert.Equal((cl.score.clubGoals, tie.teamHome), (int.Parse(away.Groups[1].Value), int.Parse(away.Groups[2].Value)));

        // A plain score fills only the side of its label nearest the dash; the bracket reaches out from there
        // as glyphs as tall as the score's, not as the dots of a cut text.
        var picture = shots.Of(display, "cl-second-leg");
        foreach (var outer in new[] { new Region(508, 76, 568, 108), new Region(720, 76, 772, 108) })
        {
            int light = picture.CountLight(outer);
            Assert.True(light > 100, $"only {light} light pixels of a bracketed score in {outer}");
        }
    }

    public static TheoryData<string> CupStyleScreens => ["cup-match", "cl-match", "el-match"];

    /// <summary>
    /// The widest player name the name lists can make, the widest club name and a two-figure score with its
    /// bracket, measured in the real font: each fits its label at or above the label's smallest size, uncut.
    /// </summary>
    [Theory]
    [MemberData(nameof(CupStyleScreens))]
    public void The_widest_names_and_scores_fit_their_labels_uncut(string screen)
    {
        display.OpenHiddenWindow();
        using var fonts = FontSet.Find();
        var cache = new TextCache(fonts);
        var game = Scene("cup-match");

        var line = Named<TextLabel>(game, screen + "-line-0");
        var atlas = fonts.For(line.fontSize);
        float Width(string text) => text.EnumerateRunes().Sum(r => atlas.Advance(r.Value, line.fontSize));
        string widestName = game.SquadManagement.voornamen.MaxBy(Width) + " " + game.SquadManagement.achternamen.MaxBy(Width);
        string[] clubs = [ScreenScenes.ClubName, .. ClubNames.Domestic.Select(c => c.name), .. ClubNames.FirstEuropean, .. ClubNames.SecondEuropean];
        string widestClub = clubs.MaxBy(Width)!;

        var cases = new List<(string label, string text)>();
        // A line shows the short name and the rating, as the match writes it.
        cases.AddRange(Enumerable.Range(0, 11).Select(i => ($"{screen}-line-{i}", MatchdayController.MatchLine(widestName, 99))));
        foreach (var side in new[] { "home", "away" })
        {
            cases.Add(($"{screen}-{side}-name", widestClub));
            cases.Add(($"{screen}-{side}-goals", "10 (10)"));
        }
        foreach (var (name, text) in cases)
        {
            var label = Named<TextLabel>(game, name);
            var box = label.frame;
            float size = cache.FittedSize(label, text, label.fontSize, label.minFontSize, box.width, 1);
            var layout = cache.For(label, text, size, box.width, box.height, 1);
            var lines = layout.lines.Select(l => string.Concat(layout.codepoints.Skip(l.start).Take(l.count).Select(char.ConvertFromUtf32)));
            string shown = string.Join(" | ", lines);
            Assert.True(shown == text, $"{name} ({box.width} wide) draws \"{text}\" as \"{shown}\" at {size:0.#}");
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;
}
