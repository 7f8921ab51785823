using Raylib_cs;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, from raylib's queue: a key pressed and released between two frames
/// (a quick tap) is in the queue, where the per-frame key state would have missed it.
/// </summary>
internal sealed class KeyPresses
{
    private readonly List<KeyboardKey> pressed = [];

    public void Drain()
    {
        pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
    }

    public bool Contains(KeyboardKey key) => pressed.Contains(key);

    /// <summary>The first key pressed since the last frame, or null for none.</summary>
    public KeyboardKey? First => pressed.Count > 0 ? pressed[0] : null;
}
