namespace Touchline.Platform.Ui;

/// <summary>
/// Turns a gamepad into the same router calls as the keys: the D-pad or the left stick moves the focus ring as
/// the arrows do (held, it repeats), A presses the button the ring is on (or brings the ring up), B is Back as
/// Escape is, and Start is the main action as Space is. A button acts when it goes down, once.
/// </summary>
public sealed class GamepadNavigation
{
    /// <summary>How far the stick leans before it counts as a direction, so a resting stick that drifts moves nothing.</summary>
    public const float StickThreshold = 0.5f;
    /// <summary>A held direction moves once, then again after this long, then every <see cref="RepeatEvery"/>.</summary>
    public const double RepeatAfter = 0.4, RepeatEvery = 0.12;

    private PadState last;
    private (int dx, int dy) heldDirection;
    private double heldFor;
    private double nextRepeat;

    /// <param name="seconds">The time since the last frame, for the repeat of a held direction.</param>
    public void Apply(InputRouter router, PadState pad, double seconds)
    {
        if (Pressed(pad.a, last.a) && !router.PressFocused()) router.FocusNext();
        if (Pressed(pad.b, last.b)) router.PressBack();
        if (Pressed(pad.start, last.start)) router.PressMainAction();
        Move(router, Direction(pad), seconds);
        last = pad;
    }

    private void Move(InputRouter router, (int dx, int dy) direction, double seconds)
    {
        if (direction == (0, 0))
        {
            heldDirection = (0, 0);
            return;
        }
        if (direction != heldDirection)
        {
            heldDirection = direction;
            heldFor = 0;
            nextRepeat = RepeatAfter;
            router.FocusToward(direction.dx, direction.dy);
            return;
        }
        heldFor += seconds;
        while (heldFor >= nextRepeat)
        {
            nextRepeat += RepeatEvery;
            router.FocusToward(direction.dx, direction.dy);
        }
    }

    private static bool Pressed(bool now, bool before) => now && !before;

    // The D-pad wins over the stick; a stick leaning both ways takes the way it leans more.
    private static (int dx, int dy) Direction(PadState pad)
    {
        if (pad.up != pad.down) return (0, pad.up ? -1 : 1);
        if (pad.left != pad.right) return (pad.left ? -1 : 1, 0);
        float x = pad.stickX, y = pad.stickY;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold) return (0, 0);
        return MathF.Abs(x) > MathF.Abs(y) ? (MathF.Sign(x), 0) : (0, MathF.Sign(y));
    }
}
