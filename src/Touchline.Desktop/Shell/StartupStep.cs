namespace Touchline.Desktop.Shell;

/// <summary>The steps of a start-up that <see cref="StartupClock"/> times, in the order a start-up on one thread would reach them.</summary>
internal enum StartupStep
{
    /// <summary>The program's own code begins.</summary>
    Main,
    /// <summary>The window's size is read from the settings (the game is being made and started meanwhile).</summary>
    Settings,
    /// <summary>The window is open.</summary>
    Window,
    /// <summary>The game has started: save and snapshot loaded, screens built.</summary>
    Game,
    /// <summary>The renderer is built: fonts found and loaded.</summary>
    Renderer,
    /// <summary>The audio device is open and the sounds made (on a machine with sound).</summary>
    Audio,
}
