namespace Touchline.Match.Feed;

/// <summary>One feed line as plain data for the career snapshot.</summary>
public sealed class FeedLineState
{
    public string minute { get; set; } = "";
    public string title { get; set; } = "";
    public string detail { get; set; } = "";
    public FeedTone tone { get; set; }
}
