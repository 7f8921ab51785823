/*
 * Copies the season controller's running totals into the history screen's labels as text. The
 * labels do not follow the counters, so UpdateAllTimeRecord has to be called after they change, as
 * SeasonController does at the season end, and Connect has to come before it.
 */
using System.Globalization;
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Season;

/// <summary>The all-time record on the history screen, drawn from the season controller's counters.</summary>
public sealed class History : Controller
{
    public TextLabel overallRecord = new("overall-record", default);
    public TextLabel winPercentage = new("win-percentage", default);
    public TextLabel titlesWon = new("titles-won", default);
    public TextLabel cupsWon = new("cups-won", default);
    public TextLabel clwins = new("cl-wins", default);
    public TextLabel elwins = new("el-wins", default);
    private SeasonController season = null!;

    public void Connect(SeasonController season) => this.season = season;

    public void UpdateAllTimeRecord()
    {
        overallRecord.text = season.totalWins + "-" + season.totalDraws + "-" + season.totalLosses;
        winPercentage.text = WinPercentage(season.totalWins, season.totalDraws, season.totalLosses);
        titlesWon.text = season.titlesWon + " titles";
        cupsWon.text = season.cupsWon + " cups";
        clwins.text = season.clwins + " cups";
        elwins.text = season.elwins + " cups";
    }

    /// <summary>"66.7%": wins over matches in single precision, one decimal with halves to even; no matches shows 0%.</summary>
    public static string WinPercentage(int wins, int draws, int losses)
    {
        // The cast makes the division fractional: 2 wins, 0 draws and 1 loss give about 66.67.
        // With no matches 0 / 0 is NaN instead of an exception, and the test below turns it into
        // 0.
        float share = wins / ((float)(wins + draws) + losses) * 100;
        if (float.IsNaN(share)) share = 0;
        // A whole result prints without a decimal, so 50 reads "50%".
        return Math.Round((double)share, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
