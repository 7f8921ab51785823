namespace Touchline.Match.Feed;

/// <summary>
/// The numbers behind a match: each side's chance to score in the last minute played and its expected goals so
/// far (the sum of its per-minute chances), straight from the chances the match drew against.
/// </summary>
public sealed class MatchNumbers
{
    public int minute { get; private set; }
    public float clubChance { get; private set; }
    public float opponentChance { get; private set; }
    public double clubExpected { get; private set; }
    public double opponentExpected { get; private set; }

    public void Reset()
    {
        minute = 0;
        clubChance = opponentChance = 0;
        clubExpected = opponentExpected = 0;
    }

    /// <summary>The numbers as a snapshot kept them.</summary>
    public void Restore(int playedMinute, float club, float opponent, double clubSum, double opponentSum)
    {
        minute = playedMinute;
        clubChance = club;
        opponentChance = opponent;
        clubExpected = clubSum;
        opponentExpected = opponentSum;
    }

    public void Add(int playedMinute, float club, float opponent)
    {
        minute = playedMinute;
        clubChance = club;
        opponentChance = opponent;
        clubExpected += club;
        opponentExpected += opponent;
    }

    /// <summary>A chance as the player reads it: "1.2%".</summary>
    public static string Percent(float chance) => (chance * 100).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>Expected goals with two decimals: "0.84".</summary>
    public static string Goals(double expected) => expected.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
