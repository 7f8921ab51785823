namespace Touchline.Platform;

/// <summary>Warnings and informational lines; kept in <see cref="lines"/> and echoed where the host wants them.</summary>
public sealed class Log(TextWriter? echo = null)
{
    public readonly List<string> lines = [];

    public void Warning(string message) => Write("warning: " + message, message);

    public void Info(string message) => Write("info: " + message, message);

    private void Write(string echoed, string message)
    {
        lines.Add(message);
        echo?.WriteLine(echoed);
    }
}
