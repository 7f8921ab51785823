namespace Touchline.Feedback;

/// <summary>
/// A short line at the foot of the screen that says what a press did or why it did nothing; it goes by itself
/// after a few seconds of game time, and a newer line replaces it.
/// </summary>
public sealed class Toasts
{
    public const double ShownSeconds = 3.5;

    private string? text;
    private double until;

    /// <summary>How many lines have been shown, so a screen can tell a repeated line from the one before.</summary>
    public int Count { get; private set; }

    /// <summary>Every line shown so far, for tests.</summary>
    public readonly List<string> shown = [];

    public void Show(string line, double now)
    {
        text = line;
        until = now + ShownSeconds;
        Count++;
        shown.Add(line);
    }

    /// <summary>Takes the line down at once, as when the screen it spoke of is left.</summary>
    public void Clear()
    {
        if (text == null) return;
        text = null;
        Count++;
    }

    /// <summary>The line on screen at the given time, or null.</summary>
    public string? Current(double now) => text != null && now < until ? text : null;
}
