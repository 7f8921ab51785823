namespace Touchline.Platform;

/// <summary>Warnings and informational lines; kept in <see cref="lines"/> and echoed where the host wants them.</summary>
public sealed class Log(TextWriter? echo = null)
{
    public readonly List<string> lines = [];

    public void Warning(string message) => Write("warning: " + message, message);

    /// <summary>
    /// A warning the log keeps as it is, for an event that is normal for the player (no save yet on a first
    /// start): the echo says it in plain words as information, not as an alarm.
    /// </summary>
    public void ExpectedWarning(string message, string echoed) => Write("info: " + echoed, message);

    public void Info(string message) => Write("info: " + message, message);

    /// <summary>A line kept but not echoed: the host tells the player what the whole start-up came to.</summary>
    public void Record(string message) => lines.Add(message);

    private void Write(string echoed, string message)
    {
        lines.Add(message);
        echo?.WriteLine(echoed);
    }
}
