using Touchline.Core;
using Touchline.Events;
using Touchline.Season;

namespace Touchline.News;

/// <summary>
/// The club's inbox: one message per thing that happened, kept for the current and the last season. The
/// reporters post; the inbox stamps each message with the season and the day.
/// </summary>
public sealed class NewsInbox
{
    public const int MostMessages = 600;
    public const int LongestText = 240;

    private readonly TimeController time;
    private readonly SeasonController seasons;
    private readonly List<NewsMessage> messages = [];

    /// <summary>Messages the player has not seen on the inbox screen yet.</summary>
    public int unread { get; private set; }

    /// <summary>Goes up with every change, so the screens redraw only then.</summary>
    public int Version { get; private set; }

    /// <summary>Oldest first; the inbox screen shows them newest first.</summary>
    public IReadOnlyList<NewsMessage> Messages => messages;

    public NewsInbox(TimeController time, SeasonController seasons, GameEvents events)
    {
        this.time = time;
        this.seasons = seasons;
        events.ClubFounded += _ => Clear();
        events.SeasonEnded += ended => KeepFrom(ended.season);
    }

    public void Post(NewsKind kind, NewsLink link, string text)
    {
        if (text.Length > LongestText) text = text[..LongestText];
        messages.Add(new NewsMessage { season = seasons.season, day = time.day, kind = kind, link = link, text = text });
        if (messages.Count > MostMessages) messages.RemoveAt(0);
        unread = Math.Min(unread + 1, messages.Count);
        Version++;
    }

    /// <summary>The i-th message, newest first.</summary>
    public NewsMessage Newest(int i) => messages[messages.Count - 1 - i];

    public void MarkAllRead()
    {
        if (unread == 0) return;
        unread = 0;
        Version++;
    }

    private void Clear()
    {
        messages.Clear();
        unread = 0;
        Version++;
    }

    /// <summary>At a season end the seasons before the one just finished leave the inbox.</summary>
    private void KeepFrom(int season)
    {
        int removed = messages.RemoveAll(m => m.season < season);
        if (removed == 0) return;
        unread = Math.Min(unread, messages.Count);
        Version++;
    }

    public NewsState Capture() => new()
    {
        messages = [.. messages.Select(Copy)],
        unread = unread,
    };

    public static string? Problem(NewsState state)
    {
        if (state.messages == null) return "the inbox has no list of messages";
        if (state.messages.Length > MostMessages) return "more than " + MostMessages + " messages";
        if (state.unread < 0 || state.unread > state.messages.Length) return "the unread count is outside 0-" + state.messages.Length;
        foreach (var m in state.messages)
        {
            if (m == null || m.text == null || m.text.Length > LongestText) return "a message is missing or too long";
            if (!Enum.IsDefined(m.kind) || !Enum.IsDefined(m.link)) return "a message of an unknown kind";
            if (m.day < 0 || m.season < 1) return "a message before the first day";
        }
        return null;
    }

    public void Restore(NewsState state)
    {
        messages.Clear();
        messages.AddRange(state.messages.Select(Copy));
        unread = state.unread;
        Version++;
    }

    private static NewsMessage Copy(NewsMessage m) => new() { season = m.season, day = m.day, kind = m.kind, link = m.link, text = m.text };
}
