using Touchline.Platform.Ui;

namespace Touchline.Core;

/// <summary>
/// Where the season stands: the day, the league matchday, the matches played, whether the transfer window is open,
/// and the Next buttons that move it on. The day's controller advances it; the matches and the season end read and
/// set it.
/// </summary>
public sealed class Calendar
{
    private const int StartPreseason = 0, EndPreseason = 12, StartWinterstop = 44, EndWinterstop = 52;

    public int day;
    public int matchday = 1;
    public int matchesPlayed;
    public bool transferwindowOpen;
    public bool seasonOver;
    public ButtonView next = new("next-league", default, Rgba.White);
    public ButtonView nextCup = new("next-cup", default, Rgba.White);
    public ButtonView nextCL = new("next-cl", default, Rgba.White);
    public ButtonView nextEL = new("next-el", default, Rgba.White);
    public ImageView window = new("window", default, Rgba.Black);
    public TextLabel transferwindow = new("transferwindow", default);

    /// <summary>Whether the transfer window is open on a day of the season: days 0 to 12 and 44 to 52.</summary>
    public static bool WindowOpenOn(int someDay) =>
        (someDay >= StartPreseason && someDay <= EndPreseason) || (someDay >= StartWinterstop && someDay <= EndWinterstop);
}
