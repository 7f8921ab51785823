namespace Touchline.Desktop.Shell;

/// <summary>There is no screen to open the window on.</summary>
internal sealed class DisplayUnavailableException(string message) : Exception(message);
