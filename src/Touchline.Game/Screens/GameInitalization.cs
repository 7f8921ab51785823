/*
 * Decides at start-up between the main menu and the creation screen, and turns the entered name,
 * the picked colour and the money slider into a club. Connect has to run before Begin, which loads
 * the save and only then looks at clubExists. ClickNext founds the club, sets its money and raises
 * the club-founded event. A loaded and a newly founded club both set updateEssentials, which
 * MainMenu.OnFrame waits for before it redraws the header and the league table; a picked colour is
 * painted at once through AddColor.
 */
using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.League;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Screens;

/// <summary>The start-up decision (saved club or creation screen) and the founding of a club.</summary>
public sealed class GameInitalization(MoneyController money, DivisionController division, GameEvents events) : Controller
{
    public string clubName = "";
    public Rgba clubColor = ClubColors.Blue;
    public TextInputView clubNameInput = new("club-name", default, 24, "Club name");
    public ImageView buttonColor = Element("confirm");
    public ImageView next = Element("next");
    public ImageView back = Element("back");
    public ImageView timer = Element("timer");
    public ImageView historyBar = Element("history-bar");
    public ImageView seasonOverviewBar = Element("season-overview-bar");
    public Screen preGameScreen = new("creation", default);
    public Screen mainMenu = new("main-menu", default);
    public Screen UI = new("ui", default);
    public Screen squad = new("squad", default);
    public Screen transfer = new("transfer", default);
    public Screen match = new("match", default);
    public bool clubExists;
    /// <summary>
    /// A request for one header refresh, cleared again by MainMenu.UpdateClubName.
    /// </summary>
    public bool updateEssentials;
    public bool debug;
    private MainMenu main = null!;
    private SaveManager save = null!;

    private static ImageView Element(string name) => new(name, default, Rgba.White);

    public void Connect(MainMenu main, SaveManager save)
    {
        this.main = main;
        this.save = save;
    }

    public override void Begin()
    {
        preGameScreen.Show();
        // Has to come before the tests below, so that clubExists is read as it stands after the
        // load.
        save.Load();
        if (debug)
        {
            preGameScreen.Hide();
            mainMenu.Hide();
            return;
        }
        if (clubExists)
        {
            preGameScreen.Hide();
            UI.Show();
            mainMenu.Show();
            squad.Hide();
            match.Hide();
            updateEssentials = true;
            AddColor();
            return;
        }
        UI.Hide();
        preGameScreen.Show();
        mainMenu.Hide();
        squad.Hide();
        transfer.Hide();
        match.Hide();
    }

    public void ClickNext()
    {
        // Hiding the screen on the next line makes a repeated click stop here, so the budget is
        // not set a second time.
        if (!preGameScreen.shown || NameRefusal(clubNameInput.text) != null) return;
        preGameScreen.Hide();
        clubName = clubNameInput.text;
        clubExists = true;
        mainMenu.Show();
        updateEssentials = true;
        UI.Show();
        money.Set(StartingBudget(money.slider.value), BudgetReason.Founding);
        money.UpdateMoneyText();
        // Raised last, so that listeners find the name, clubExists and the budget already set.
        events.RaiseClubFounded(clubName);
    }

    /// <summary>
    /// Why a club cannot be founded under this name, or null: a club of the league already carries it (in any
    /// case or spacing), and the table would mix the two up.
    /// </summary>
    public string? NameRefusal(string name)
    {
        if (ClubNameKey.Taken(name, division.clubs.Select(c => c.clubName)) is not { } taken) return null;
        return taken + " already plays in the league: choose another name.";
    }

    /// <summary>The budget a slider value founds the club with: value × 20 million in single precision, rounded.</summary>
    public static long StartingBudget(float sliderValue)
    {
        float amount = sliderValue * 20000000f;
        // Negated so that NaN, for which the comparison is false, gives 0 just as zero and
        // negative values do.
        if (!(amount > 0)) return 0;
        // As a float long.MaxValue becomes 2^63, one more than a long can hold, so the cap catches
        // what the cast could not represent. A slider value of 0.75 gives 15,000,000.
        return amount >= long.MaxValue ? long.MaxValue : (long)MathF.Round(amount, MidpointRounding.ToEven);
    }

    public void TeamColorBlue() => Pick(ClubColors.Blue);
    public void TeamColorRed() => Pick(ClubColors.Red);
    public void TeamColorBlack() => Pick(ClubColors.Black);
    public void TeamColorGreen() => Pick(ClubColors.Green);
    public void TeamColorYellow() => Pick(ClubColors.Yellow);
    public void TeamColorPurple() => Pick(ClubColors.Purple);
    public void TeamColorOrange() => Pick(ClubColors.Orange);
    public void TeamColorLightBlue() => Pick(ClubColors.LightBlue);

    private void Pick(Rgba color)
    {
        clubColor = color;
        AddColor();
    }

    /// <summary>
    /// Paints from clubColor, so that has to be set first; the season bar belongs to MainMenu and
    /// is painted there.
    /// </summary>
    public void AddColor()
    {
        main.UpdateClubColors();
        foreach (var element in new[] { buttonColor, next, back, timer, historyBar, seasonOverviewBar })
            element.color = clubColor;
    }

    /// <summary>
    /// Redraws at once instead of on the next frame; UpdateClubName also clears updateEssentials,
    /// so OnFrame does not repeat the work.
    /// </summary>
    public void UpdateLeague()
    {
        main.UpdateClubName();
        main.UpdateLeague();
    }
}
