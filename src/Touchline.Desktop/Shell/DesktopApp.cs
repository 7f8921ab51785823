using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Touchline.Composition;
using Touchline.Desktop.Audio;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Input;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Preferences;

namespace Touchline.Desktop.Shell;

/// <summary>
/// The frame loop: input to the router, game time, the game's frame, the drawing. A frame that would draw
/// exactly what is already on screen is not drawn again, unless the window was resized, refocused or restored
/// (when its pixels may have been lost), so an idle menu costs little; a frame that changes draws again only the
/// parts that changed, so a running match costs little more.
/// </summary>
internal sealed class DesktopApp(GameContext game, CanvasRenderer renderer, int? frameLimit, GameSounds sounds) : IDisposable
{
    /// <summary>A longer pause (a dragged window, a debugger) counts as this much game time, not more.</summary>
    private const double LongestFrame = 0.25;
    private const double FramePeriod = 1.0 / 60;

    private readonly InputMapper input = new();
    private readonly KeyPresses keys = new();
    private readonly GamepadNavigation pad = new();
    private readonly PointerCursor cursor = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private (KeyboardKey, ButtonView)[] letters = LetterShortcuts(game, DesktopKeys.Defaults);
    private KeyBindings? lettersFor = KeyBindings.Defaults;
    private DesktopKeys keyMap = DesktopKeys.Defaults;
    private readonly WindowSettings window = new(game.Preferences);

    // Set from the signal handler's thread; the loop sees it at its next frame.
    private volatile bool closeRequested;

    public int Run()
    {
        // A session ended by the system (log-out, kill) closes like the window's close button.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestClose);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        long frames = 0;
        var changes = new WindowChanges();
        double last = clock.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !closeRequested)
        {
            double start = clock.Elapsed.TotalSeconds;
            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            game.layout.Resize(transform.canvasWidth, transform.canvasHeight);
            keys.Drain();
            input.Poll(game.router, transform, keys);
            var request = PollKeys();
            pad.Apply(game.router, GamepadReader.Read(), Math.Min(start - last, LongestFrame));
            if (request.HasFlag(ShellRequest.ToggleHelp) || input.HelpTyped) game.layout.help.Toggle();
            if (request.HasFlag(ShellRequest.ToggleFullscreen)) game.Preferences.Change(s => s with { fullscreen = !s.fullscreen });
            if (request.HasFlag(ShellRequest.ToggleMute)) game.Preferences.Change(s => s with { muted = !s.muted });
            if (request.HasFlag(ShellRequest.Screenshot)) SaveScreenshot(transform);
            cursor.Follow(game.router);

            game.platform.timer.Advance(Math.Min(start - last, LongestFrame));
            last = start;
            game.Frame();
            window.Follow();
            sounds.Flush();

            renderer.Palette = game.Preferences.current.positionPalette;
            bool changed = renderer.DrawChanges(game.layout.root, transform, Raylib.GetTime());
            if (frames == 0 || changed || changes.LostItsPixels())
            {
                Raylib.BeginDrawing();
                renderer.ShowKept();
                Raylib.EndDrawing();
            }
            else
            {
                // EndDrawing would have paced the frame and read the input; do both without touching the screen.
                // A plain sleep: raylib's own wait spins through its last part, and these frames need no exact pace.
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, FramePeriod - (clock.Elapsed.TotalSeconds - start))));
                Raylib.PollInputEvents();
            }

            // Measuring runs (a frame limit) report their start-up time; a player's session stays quiet.
            if (++frames == 1 && frameLimit != null) StartupClock.ReportFirstFrame();
            if (frames >= frameLimit) break;
        }
        game.Preferences.Flush();
        // Mid-match this keeps the snapshot from before the kick-off: the match day starts again.
        game.SnapshotKeeper.Close();
        return 0;
    }

    public void Dispose() => input.Dispose();

    private void RequestClose(PosixSignalContext context)
    {
        context.Cancel = true;
        closeRequested = true;
    }

    /// <summary>The frame's shortcuts; while the settings screen waits for a shortcut's new key, the key pressed goes there instead.</summary>
    private ShellRequest PollKeys()
    {
        var capture = game.Preferences.keyCapture;
        if (capture.waiting != null)
        {
            if (keys.First is { } key) capture.Offer(key.ToString());
            return ShellRequest.None;
        }
        // Worked out again only when the player changed a key, so a frame allocates nothing for it.
        if (!ReferenceEquals(lettersFor, game.Preferences.current.keys))
        {
            lettersFor = game.Preferences.current.keys;
            keyMap = DesktopKeys.Of(lettersFor);
            letters = LetterShortcuts(game, keyMap);
        }
        return ShortcutKeys.Poll(game.router, keys, letters, game.layout.shiftSpaceActions, keyMap, game.layout.help.IsShown);
    }

    private static (KeyboardKey, ButtonView)[] LetterShortcuts(GameContext game, DesktopKeys map) =>
        [.. game.layout.skipButtons.Select(skip => (map.skip, skip)),
            // raylib's keys for letters and digits are their upper-case characters.
            .. game.layout.keyButtons.Select(k => ((KeyboardKey)char.ToUpperInvariant(k.key), k.button))];

    /// <summary>The picture at the window's real size, laid out as the window shows it.</summary>
    private void SaveScreenshot(CanvasTransform transform)
    {
        var folder = ScreenshotWriter.Folder(game.platform.dataDirectory);
        try
        {
            var png = ScreenshotWriter.RenderPng(renderer, game.layout.root, transform, Raylib.GetTime());
            string path = ScreenshotWriter.SaveNumbered(folder, png);
            game.platform.log.Info("screenshot saved to " + path);
            game.ActionMessages.Show("Screenshot saved to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            game.platform.log.Warning("screenshot failed: " + e.Message);
            game.Notices.Post("The screenshot could not be saved in " + folder.path + " (" + e.Message + ").");
        }
    }
}
