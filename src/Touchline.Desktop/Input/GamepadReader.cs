using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>The first gamepad through raylib, in the buttons the game uses: A is the lower face button, B the right one.</summary>
internal static class GamepadReader
{
    private const int FirstPad = 0;

    public static PadState Read()
    {
        if (!Raylib.IsGamepadAvailable(FirstPad)) return PadState.None;
        return new PadState(
            Down(GamepadButton.LeftFaceUp), Down(GamepadButton.LeftFaceDown), Down(GamepadButton.LeftFaceLeft), Down(GamepadButton.LeftFaceRight),
            Down(GamepadButton.RightFaceDown), Down(GamepadButton.RightFaceRight), Down(GamepadButton.MiddleRight),
            Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftY));
    }

    private static bool Down(GamepadButton button) => Raylib.IsGamepadButtonDown(FirstPad, button);
}
