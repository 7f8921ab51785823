namespace Touchline.News;

/// <summary>What a message of the inbox tells of.</summary>
public enum NewsKind
{
    Welcome, Result, Youngsters, Retired, Departed, Sale, Signing, Offer, Facility, WindowOpened, WindowClosed,
    Promotion, Relegation, Title, Qualification, PrizeMoney, NewSeason,
}

/// <summary>The screen a message concerns, opened from the inbox.</summary>
public enum NewsLink { None, Squad, Youth, Transfers, Facilities, League, History, Fixtures, Finances }

/// <summary>One thing that happened, on its season's day.</summary>
public sealed class NewsMessage
{
    public int season { get; set; }
    public int day { get; set; }
    public NewsKind kind { get; set; }
    public NewsLink link { get; set; }
    public string text { get; set; } = "";
}
