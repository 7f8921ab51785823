using System.Text;
using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>Turns the mouse and typed characters of a frame into router calls in canvas units.</summary>
internal sealed class InputMapper : IDisposable
{
    private readonly ClickEdges clicks = new();
    private readonly RawButtonEvents? raw = RawButtonEvents.TryOpen();

    /// <summary>A "?" was typed this frame while no text field had the focus.</summary>
    public bool HelpTyped { get; private set; }

    // Typed characters of the loaded ranges reuse one string each instead of allocating per key press.
    private readonly string?[] typed = new string?[384];

    public void Poll(InputRouter router, CanvasTransform transform, KeyPresses keys)
    {
        var point = transform.ToCanvas(Raylib.GetMousePosition());
        router.PointerMove(point.X, point.Y);
        // The raw queue is read every frame so that it never holds a click from long ago.
        bool clickedBetween = raw?.DrainClick() == true && Raylib.IsCursorOnScreen();
        clicks.Apply(router, point.X, point.Y,
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), clickedBetween);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) router.Wheel(point.X, point.Y, wheel);

        HelpTyped = false;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Outside a text field "?" asks for the help; in one it is typed.
            if (c == '?' && router.focused == null) HelpTyped = true;
            else if (Rune.IsValid(c)) router.TypeText(Typed(c));
        }
        if (keys.Contains(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) router.Backspace();
    }

    public void Dispose() => raw?.Dispose();

    private string Typed(int codepoint) =>
        codepoint < typed.Length ? typed[codepoint] ??= char.ConvertFromUtf32(codepoint) : char.ConvertFromUtf32(codepoint);
}
