using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Screens;

/// <summary>Shows and hides the screens; the sub-screens of the main menu also make the main Next button inert.</summary>
public sealed class Navigation : Controller
{
    public const string NextCaption = "Next";

    public Screen mainMenu = Placeholder("main-menu");
    public Screen squadView = Placeholder("squad");
    public Screen youthSquad = Placeholder("youth");
    public Screen preGameScreen = Placeholder("creation");
    public Screen facilitiesView = Placeholder("facilities");
    public Screen transferView = Placeholder("transfer-market");
    public Screen staticUI = Placeholder("bar");
    public Screen matchdayView = Placeholder("league-match");
    public Screen cupMatchdayView = Placeholder("cup-match");
    public Screen seasonOverview = Placeholder("season-overview");
    public Screen historyView = Placeholder("history");
    public Screen leagueView = Placeholder("league-table");
    public Screen CLMatchdayView = Placeholder("cl-match");
    public Screen ELMatchdayView = Placeholder("el-match");
    public Screen settings = Placeholder("settings");
    public ButtonView next = new("next", default, Rgba.White);
    /// <summary>The features' own sub-screens (the inbox, the fixtures, the finances), hidden with the others.</summary>
    public readonly List<Screen> featureScreens = [];

    private static Screen Placeholder(string name) => new(name, default);

    public void EnterSquad() => EnterSubScreen(squadView);
    public void EnterYouth() => EnterSubScreen(youthSquad);
    public void EnterFacilities() => EnterSubScreen(facilitiesView);
    public void EnterTransfermarket() => EnterSubScreen(transferView);
    public void EnterHistory() => EnterSubScreen(historyView);
    public void EnterLeague() => EnterSubScreen(leagueView);

    public void EnterSettings()
    {
        HideFeatureScreens();
        Switch([settings], [mainMenu, staticUI, squadView, facilitiesView, transferView, matchdayView, seasonOverview, historyView, leagueView, youthSquad]);
        DisableButton();
    }

    public void Back()
    {
        HideFeatureScreens();
        Switch([mainMenu, staticUI], [squadView, facilitiesView, transferView, matchdayView, seasonOverview, historyView, leagueView, youthSquad, settings]);
        EnableButton();
    }

    /// <summary>The match screen the player stepped back from before kick-off, until Next shows it again.</summary>
    public Screen? leftBeforeKickOff { get; private set; }

    /// <summary>Back from a match screen before kick-off: the menu, with the match still next.</summary>
    public void LeaveMatchBeforeKickOff()
    {
        leftBeforeKickOff = matchdayView.shown ? matchdayView : cupMatchdayView.shown ? cupMatchdayView : CLMatchdayView.shown ? CLMatchdayView : ELMatchdayView.shown ? ELMatchdayView : null;
        Switch([mainMenu, staticUI], [matchdayView, cupMatchdayView, CLMatchdayView, ELMatchdayView]);
        EnableButton();
    }

    public void Matchday() => Switch([matchdayView], [staticUI, mainMenu, squadView, facilitiesView, transferView]);

    public void CupMatchday() => Switch([cupMatchdayView], [staticUI, mainMenu, squadView, facilitiesView, transferView, matchdayView]);

    public void CLMatchday() => Switch([CLMatchdayView], [staticUI, mainMenu, squadView, facilitiesView, transferView, cupMatchdayView, matchdayView]);

    public void ELMatchday() => Switch([ELMatchdayView], [staticUI, mainMenu, squadView, facilitiesView, transferView, cupMatchdayView, matchdayView]);

    public void MatchdayOver() => Switch([staticUI, mainMenu], [squadView, facilitiesView, transferView, cupMatchdayView, matchdayView]);

    public void CupMatchdayOver() => Switch([staticUI, mainMenu], [squadView, facilitiesView, transferView, cupMatchdayView, matchdayView]);

    public void CLMatchdayOver() => Switch([staticUI, mainMenu], [squadView, facilitiesView, transferView, cupMatchdayView, matchdayView, CLMatchdayView]);

    /// <summary>
    /// Hides the other match views too, and is the only method here that hides ELMatchdayView.
    /// </summary>
    public void ELMatchdayOver() => Switch([staticUI, mainMenu], [squadView, facilitiesView, transferView, cupMatchdayView, matchdayView, CLMatchdayView, ELMatchdayView]);

    /// <summary>
    /// Back or EnterSettings takes the overview down again; the Over methods do not.
    /// </summary>
    public void ShowSeasonOverview() => Switch([seasonOverview], [mainMenu, squadView, facilitiesView, transferView, matchdayView, staticUI]);

    private void HideFeatureScreens()
    {
        foreach (var screen in featureScreens) screen.Hide();
    }

    /// <summary>Shows the screen left before kick-off again; false when there is none.</summary>
    public bool ReturnToLeftMatch()
    {
        if (leftBeforeKickOff is not { } screen) return false;
        leftBeforeKickOff = null;
        Switch([screen], [staticUI, mainMenu]);
        return true;
    }

    /// <summary>The match left before kick-off is no longer waiting; false, as no screen was shown.</summary>
    public bool ForgetLeftMatch()
    {
        leftBeforeKickOff = null;
        return false;
    }

    public void EnterSubScreen(Screen screen)
    {
        Switch([screen], [mainMenu]);
        DisableButton();
    }

    // Spans: the lists are built on the stack, and a season switches screens hundreds of times.
    private static void Switch(ReadOnlySpan<Screen> shown, ReadOnlySpan<Screen> hidden)
    {
        // Hiding goes first, so a screen in both lists would end up shown.
        foreach (var screen in hidden) screen.Hide();
        foreach (var screen in shown) screen.Show();
    }

    private void DisableButton()
    {
        next.interactable = false;
        // The caption is emptied so that the button also looks inert; one without a label only
        // loses its flag.
        if (next.caption is { } label) label.text = "";
    }

    private void EnableButton()
    {
        next.interactable = true;
        // Writes the fixed caption, not whatever text stood there before DisableButton.
        if (next.caption is { } label) label.text = NextCaption;
    }
}
