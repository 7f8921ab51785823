namespace Touchline.News;

/// <summary>The inbox as the career snapshot keeps it: the messages, oldest first, and how many are unread.</summary>
public sealed class NewsState
{
    public NewsMessage[] messages { get; set; } = [];
    public int unread { get; set; }
}
