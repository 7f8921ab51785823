namespace Touchline.Platform.Notices;

/// <summary>
/// Plain-words messages for the player (a save set aside, a file that could not be written, a fallback to the
/// backup): each is shown once in the window, one at a time, until dismissed.
/// </summary>
public sealed class PlayerNotices
{
    private readonly Queue<string> waiting = new();

    /// <summary>The message on screen now, or null when there is none.</summary>
    public string? Current { get; private set; }

    /// <summary>Every message posted so far, for tests and the log's readers.</summary>
    public readonly List<string> posted = [];

    /// <summary>Queues a message; the same text waiting or on screen is not queued twice.</summary>
    public void Post(string text)
    {
        if (text == Current || waiting.Contains(text)) return;
        posted.Add(text);
        if (Current == null) Current = text;
        else waiting.Enqueue(text);
    }

    /// <summary>Takes back a message that turned out not to be true, whether it is on screen or waiting.</summary>
    public void Withdraw(string text)
    {
        if (!posted.Remove(text)) return;
        if (Current == text) Dismiss();
        else
        {
            var rest = waiting.Where(t => t != text).ToList();
            waiting.Clear();
            foreach (var t in rest) waiting.Enqueue(t);
        }
    }

    /// <summary>Takes the current message off the screen and shows the next one.</summary>
    public void Dismiss() => Current = waiting.Count > 0 ? waiting.Dequeue() : null;
}
