namespace Touchline.Story;

/// <summary>League matches in a row without defeat, from the season and matchday it began.</summary>
public sealed class UnbeatenRun
{
    public int length;
    public int fromSeason;
    public int fromMatchday;
    public int toSeason;
    public int toMatchday;

    public UnbeatenRun Copy() => (UnbeatenRun)MemberwiseClone();
}
