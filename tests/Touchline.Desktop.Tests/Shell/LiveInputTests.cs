using System.Diagnostics;
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The real window driven by synthetic X input, as a player's keyboard and mouse would drive it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LiveInputTests(VirtualDisplay display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_player_types_a_name_picks_a_colour_founds_the_club_and_saves_a_screenshot()
    {
        PlayLive(window => FoundClub(window, "harbour town", () => Click(window, 472, 346)), picture =>
        {
            var seasonBar = new Region(16, 16, 376, 140);
            Assert.True(picture.ShareNear(seasonBar, (192, 0, 2)) > 0.6, "the season bar is not in the red picked with the mouse");
            Assert.True(picture.CountLight(new Region(36, 30, 356, 78)) > 150, "no club name on the season bar");
        });
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_between_two_frames_still_picks_the_colour()
    {
        // xdotool's click sends the press and the release at once, as a touchpad tap does.
        PlayLive(window => FoundClub(window, "tap town", () => QuickClick(window, 472, 346)), picture =>
            Assert.True(picture.ShareNear(new Region(16, 16, 376, 140), (192, 0, 2)) > 0.6, "the quick click on the red swatch was lost"));
    }

    [Fact]
    public void Space_starts_the_first_league_match_and_S_skips_it_to_the_final_whistle()
    {
        PlayLive(window =>
        {
            FoundClub(window, "skip town", () => { });
            // Day 1, day 2 (the first league matchday), Start match.
            foreach (var _ in Enumerable.Range(0, 3))
            {
                Thread.Sleep(400);
                XDo("key", "--window", window, "space");
            }
            Thread.Sleep(400);
            XDo("key", "--window", window, "s");
            Thread.Sleep(500);
        }, picture =>
        {
            // Full time: the Skip button is gone and the main button, now "Next", is lit in the club colour again.
            Assert.True(picture.ShareNear(new Region(888, 648, 1028, 692), (62, 64, 68), 30) < 0.2, "the Skip button is still drawn after the final whistle");
            Assert.True(picture.ShareNear(new Region(600, 648, 860, 692), (0, 101, 255), 30) > 0.5, "the match button is not lit in the club colour");
        });
    }

    [Fact]
    public void Shift_Space_plays_the_days_to_the_first_league_match_and_shows_its_screen()
    {
        PlayLive(window =>
        {
            FoundClub(window, "pace town", () => { });
            // Shift held down as a hand holds it: a key sent to the window alone carries no Shift press.
            XDo("windowfocus", "--sync", window);
            XDo("keydown", "Shift_L");
            Thread.Sleep(150);
            XDo("key", "space");
            Thread.Sleep(150);
            XDo("keyup", "Shift_L");
            Thread.Sleep(600);
        }, picture =>
        {
            // The pitch's grass below its goal line, and the Start match button in the club's blue.
            Assert.True(picture.ShareNear(new Region(60, 604, 240, 616), (34, 110, 58), 30) > 0.6, "no pitch: the match screen is not shown");
            Assert.True(picture.ShareNear(new Region(600, 648, 860, 692), (0, 101, 255), 30) > 0.5, "the Start match button is not lit in the club colour");
        });
    }

    [Fact]
    public void The_window_opens_at_the_saved_size_and_M_mutes_and_is_remembered()
    {
        var data = Directory.CreateTempSubdirectory("touchline-live-");
        string settings = Path.Combine(data.FullName, "settings.json");
        File.WriteAllText(settings, "{\"windowWidth\": 960, \"windowHeight\": 540}");
        PlayLive(window =>
        {
            Assert.Contains("Geometry: 960x540", XDo("getwindowgeometry", window));
            // On the main menu, where no name field takes the letter.
            FoundClub(window, "quiet town", () => { });
            XDo("key", "--window", window, "m");
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (!File.ReadAllText(settings).Contains("\"muted\": true") && DateTime.UtcNow < deadline) Thread.Sleep(100);
            Assert.Contains("\"muted\": true", File.ReadAllText(settings));
        }, _ => { }, data);
    }

    [Fact]
    public void S_plays_out_a_cup_match_and_its_button_reads_Next()
    {
        PlayLive(window =>
        {
            XDo("key", "--window", window, "s");
            Thread.Sleep(500);
        }, picture =>
        {
            // The scene waits before the kick-off, so only S can have played the match and taken Skip away.
            Assert.True(picture.ShareNear(new Region(888, 648, 1028, 692), (62, 64, 68), 30) < 0.2, "the Skip button is still drawn after the cup match was decided");
            Assert.True(picture.ShareNear(new Region(600, 648, 860, 692), (192, 0, 2), 30) > 0.5, "the cup match's button is not lit in the club colour");
        }, extraArguments: ["--scene", "cup-kick-off"]);
    }

    [Fact]
    public void A_club_saved_at_a_season_end_is_there_when_the_game_starts_again()
    {
        var data = Directory.CreateTempSubdirectory("touchline-live-");
        var simulated = TouchlineRun.Start(display, "simulate", "--seasons", "2", "--seed", "3", "--data-dir", data.FullName);
        Assert.True(simulated.exitCode == 0, simulated.errors);

        // No sponsor card at the start and no creation screen: straight to the saved club's main menu.
        PlayLive(_ => { }, picture =>
        {
            var seasonBar = new Region(16, 16, 376, 140);
            Assert.True(picture.ShareNear(seasonBar, (0, 188, 62)) > 0.6, "the season bar is not in the saved club's green");
            // Dark text on the green: the higher contrast of the two.
            Assert.True(picture.CountNear(new Region(36, 30, 356, 78), (20, 22, 26), 40) > 150, "no club name on the season bar");
        }, data);
    }

    [Fact]
    public void Enter_leaves_the_season_summary_for_the_main_menu_of_the_new_season()
    {
        PlayLive(window =>
        {
            // No sponsor card over the summary: Return is its Continue.
            XDo("key", "--window", window, "Return");
            Thread.Sleep(500);
        }, picture =>
        {
            // The summary hides the bar; back on the main menu the season bar and the Next button wear the club red.
            Assert.True(picture.ShareNear(new Region(16, 16, 376, 140), (192, 0, 2)) > 0.6, "the main menu's season bar is not shown");
            Assert.True(picture.ShareNear(new Region(1004, 658, 1264, 710), (192, 0, 2)) > 0.6, "the Next button is not shown");
        }, extraArguments: ["--scene", "season-overview"]);
    }

    [Fact]
    public void A_digit_key_opens_its_tab_of_the_history_screen()
    {
        PlayLive(window =>
        {
            // No sponsor card after the season end: straight to the Charts tab's key.
            XDo("key", "--window", window, "2");
            Thread.Sleep(500);
        }, picture =>
        {
            Assert.True(picture.ShareNear(new Region(236, 200, 380, 234), (192, 0, 2), 30) > 0.5, "the Charts tab is not lit in the club colour");
            Assert.True(picture.ShareNear(new Region(50, 200, 194, 234), (192, 0, 2), 30) < 0.2, "the Seasons tab is still lit");
        }, extraArguments: ["--scene", "history-seasons-1"]);
    }

    /// <summary>Types the club name, does the rest of the founding and confirms with Return.</summary>
    private void FoundClub(string window, string name, Action beforeConfirming)
    {
        XDo("type", "--delay", "30", "--window", window, name);
        beforeConfirming();
        XDo("key", "--window", window, "Return");
        Thread.Sleep(500);
    }

    /// <summary>Starts the game in its own data folder (a new one unless given), plays the keys and clicks, presses F12 and checks the picture.</summary>
    private void PlayLive(Action<string> play, Action<CanvasPicture> check, DirectoryInfo? folder = null, string[]? extraArguments = null)
    {
        var data = folder ?? Directory.CreateTempSubdirectory("touchline-live-");
        using var game = Process.Start(new ProcessStartInfo(TouchlineRun.Executable(), ["--data-dir", data.FullName, "--seed", "3", "--frames", "4000", .. extraArguments ?? []])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.name },
        })!;
        try
        {
            string window = XDo("search", "--sync", "--name", "^Touchline$").Split('\n')[0];
            Thread.Sleep(1500);
            play(window);
            XDo("key", "--window", window, "F12");

            string shot = Path.Combine(data.FullName, "screenshots", "screenshot-0001.png");
            var deadline = DateTime.UtcNow + Patience;
            while (!File.Exists(shot) && DateTime.UtcNow < deadline && !game.HasExited) Thread.Sleep(100);
            Assert.True(File.Exists(shot), "F12 wrote no screenshot: " + (game.HasExited ? game.StandardError.ReadToEnd() : "still running"));
            Thread.Sleep(300);
            check(CanvasPicture.Load(shot));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit(5000);
            data.Delete(recursive: true);
        }
    }

    /// <summary>A click held long enough for the game to see it in a frame of its own, as a real click is.</summary>
    private void Click(string window, int x, int y)
    {
        XDo("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(150);
        XDo("mousedown", "1");
        Thread.Sleep(250);
        XDo("mouseup", "1");
        Thread.Sleep(250);
    }

    /// <summary>A press and release sent together, with no frame between them.</summary>
    private void QuickClick(string window, int x, int y)
    {
        XDo("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(150);
        XDo("click", "1");
        Thread.Sleep(250);
    }

    private string XDo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.name },
        };
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The live input test drives the window with xdotool: install it (apt-get install xdotool).", e);
        }
        using (process)
        {
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(Patience)) process.Kill();
            Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {process.StandardError.ReadToEnd()}");
            return output.Trim();
        }
    }
}
