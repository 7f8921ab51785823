namespace Touchline.Platform.Ui;

/// <summary>
/// A gamepad as one frame finds it: which of the buttons the game uses are held, and the left stick
/// (-1 to 1 each way, y down). <see cref="None"/> is a pad that is not there.
/// </summary>
public readonly record struct PadState(bool up, bool down, bool left, bool right, bool a, bool b, bool start, float stickX = 0, float stickY = 0)
{
    public static readonly PadState None = default;
}
