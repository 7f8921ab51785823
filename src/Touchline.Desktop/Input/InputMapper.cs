using System.Text;
using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>Turns the mouse and typed characters of a frame into router calls in canvas units.</summary>
internal sealed class InputMapper
{
    // Typed characters of the loaded ranges reuse one string each instead of allocating per key press.
    private readonly string?[] typed = new string?[384];

    public void Poll(InputRouter router, CanvasTransform transform, KeyPresses keys)
    {
        var point = transform.ToCanvas(Raylib.GetMousePosition());
        router.PointerMove(point.X, point.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) router.PointerDown(point.X, point.Y);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) router.PointerUp(point.X, point.Y);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) router.Wheel(point.X, point.Y, wheel);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c)) router.TypeText(Typed(c));
        }
        if (keys.Contains(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) router.Backspace();
    }

    private string Typed(int codepoint) =>
        codepoint < typed.Length ? typed[codepoint] ??= char.ConvertFromUtf32(codepoint) : char.ConvertFromUtf32(codepoint);
}
