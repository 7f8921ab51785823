using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Season;

/// <summary>The all-time record on the history screen; filled from the season's counters after every league match.</summary>
public sealed class History : Controller
{
    public TextLabel overallRecord = new("overall-record", default);
    public TextLabel winPercentage = new("win-percentage", default);
    public TextLabel titlesWon = new("titles-won", default);
    public TextLabel cupsWon = new("cups-won", default);
    public TextLabel clwins = new("cl-wins", default);
    public TextLabel elwins = new("el-wins", default);
}
