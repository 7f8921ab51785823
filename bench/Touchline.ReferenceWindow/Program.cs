using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Touchline.ReferenceWindow;

/// <summary>
/// The yardstick for the game's start-up, memory and frame cost: a bare window without multisampling that loads one
/// TTF with raylib's own loader and draws one rounded panel with one line of text; closed after --frames N frames.
/// </summary>
public static class Program
{
    private const string Line = "Kingsbridge Harriers - Season 1";

    private static readonly string[] FontPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    public static int Main(string[] args)
    {
        int frames = FrameLimit(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Touchline reference window");
        Raylib.SetTargetFPS(60);
        string? path = FontPaths.FirstOrDefault(File.Exists);
        var font = path != null ? Raylib.LoadFontEx(path, 32, null, 0) : Raylib.GetFontDefault();
        var panel = new Color(192, 0, 2, 255);
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(22, 24, 28, 255));
            Raylib.DrawRectangleRounded(new Rectangle(16, 16, 360, 124), 0.26f, 8, panel);
            Raylib.DrawTextEx(font, Line, new Vector2(36, 40), 32, 0, Color.White);
            Raylib.EndDrawing();
            if (frame == 1) ReportFirstFrame();
            if (frame >= frames) break;
        }
        if (path != null) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Milliseconds from the process's start to the first presented frame, as the game reports them.</summary>
    private static void ReportFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.Error.WriteLine($"first-frame-ms: {ms:0}");
    }

    private static int FrameLimit(string[] args)
    {
        int at = Array.IndexOf(args, "--frames");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) && n > 0 ? n : int.MaxValue;
    }
}
