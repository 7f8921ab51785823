namespace Touchline.Season;

/// <summary>League places as the season screens write them.</summary>
public static class PlaceText
{
    /// <summary>"1st", "2nd", "3rd", "4th" ... "21st", "22nd", "23rd", "24th": the places a table of 24 can have.</summary>
    public static string Ordinal(int place) => place + place switch
    {
        1 or 21 => "st",
        2 or 22 => "nd",
        3 or 23 => "rd",
        _ => "th",
    };
}
