namespace Touchline.Desktop.Shell;

/// <summary>The game cannot run on this machine as it is (no display, no graphics library); the message says why in a line.</summary>
internal sealed class CannotRunException(string message) : Exception(message);
