using System.Numerics;
using Raylib_cs;
using Touchline.Desktop.Shell;
using Touchline.Desktop.Text;

namespace Touchline.ReferenceWindow;

/// <summary>A bare window with one rounded panel and one line of text, closed after --frames N frames.</summary>
public static class Program
{
    private const string Line = "Kingsbridge Harriers - Season 1";

    public static int Main(string[] args)
    {
        int frames = FrameLimit(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Touchline reference window");
        Raylib.SetTargetFPS(60);
        var fonts = FontSet.Find();
        var panel = new Color(192, 0, 2, 255);
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(22, 24, 28, 255));
            Raylib.DrawRectangleRounded(new Rectangle(16, 16, 360, 124), 0.26f, 8, panel);
            DrawText(fonts.For(32), Line, new Vector2(36, 40), 32);
            Raylib.EndDrawing();
            if (frame == 1) StartupClock.ReportFirstFrame();
            if (frame >= frames) break;
        }
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void DrawText(FontAtlas atlas, string text, Vector2 at, float size)
    {
        float pen = at.X;
        foreach (char c in text)
        {
            atlas.Draw(c, pen, at.Y, size, Color.White);
            pen += atlas.Advance(c, size);
        }
    }

    private static int FrameLimit(string[] args)
    {
        int at = Array.IndexOf(args, "--frames");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) && n > 0 ? n : int.MaxValue;
    }
}
