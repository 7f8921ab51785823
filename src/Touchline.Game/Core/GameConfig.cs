/*
 * Gathers the starting values of a game in public fields that can be changed after CreateDefault
 * returns. Each instance gets its own number arrays, and nothing here checks a changed value.
 */
using Touchline.Core;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Core;

/// <summary>The configured data of a new game; plain values, no rules.</summary>
public sealed class GameConfig
{
    public int startDivision = 4;
    public Rgba defaultClubColor = ClubColors.Blue;
    /// <summary>
    /// The same range and start that MoneyController gives its budget slider when it is built.
    /// </summary>
    public float budgetSliderMin = 0.05f;
    public float budgetSliderMax = 1f;
    public float budgetSliderStart = 0.5f;
    public bool debug;
    public int startMatchday;

    public int numGK = 3;
    public int numDEF = 8;
    public int numMID = 8;
    public int numATT = 6;
    /// <summary>
    /// Summed on every read, so it follows a changed count: 3 + 8 + 8 + 6 gives 25.
    /// </summary>
    public int SquadSize => numGK + numDEF + numMID + numATT;
    public int marketSize = 80;
    public int[] ratingMin = [-10, -8, -6, -4, -2, 0];
    public int[] ratingMid = [1, 2, 3, 4, 5, 6];
    public int[] ratingMax = [7, 9, 11, 13, 15];

    public FacilityInfo[] facilities =
    [
        new("Scouting network", 2000000, "Scouts find stronger players for the transfer market."),
        new("Analytics department", 1000000, "Sharper reports narrow the potential shown on player cards."),
        new("Training ground", 3000000, "Better coaching makes players improve faster every day."),
        new("Stadium", 5000000, "More seats raise the gate income of every home match."),
    ];

    public float matchSpeedMin = 1;
    public float matchSpeedMax = 60;
    public float matchSpeedDefault = 10;
    public int recentResults = 5;
    public bool rewardOnAtStart = true;

    /// <summary>
    /// No cup day appears in the two lists below, which equal each other; a day added here should
    /// keep clear of both.
    /// </summary>
    public int[] cupDays = [5, 15, 25, 35, 47, 55, 61, 67, 73];
    public int[] CLDays = [3, 9, 13, 19, 23, 29, 41, 45, 53, 59, 63, 69, 81];
    public int[] ELDays = [3, 9, 13, 19, 23, 29, 41, 45, 53, 59, 63, 69, 81];

    public (string name, Core.League league)[] clubs = ClubNames.Domestic;
    public string[] firstEuropeanClubs = ClubNames.FirstEuropean;
    public string[] secondEuropeanClubs = ClubNames.SecondEuropean;

    public static GameConfig CreateDefault() => new();
}
