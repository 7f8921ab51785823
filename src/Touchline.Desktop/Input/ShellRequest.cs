namespace Touchline.Desktop.Input;

/// <summary>What a shortcut asks of the window rather than of the game.</summary>
[Flags]
internal enum ShellRequest
{
    None = 0,
    ToggleFullscreen = 1,
    Screenshot = 2,
    ToggleMute = 4,
    ToggleHelp = 8,
}
