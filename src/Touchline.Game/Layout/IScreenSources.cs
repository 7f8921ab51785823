/*
 * Gives the static screen builders one argument through which they reach the whole game, so a
 * builder that needs another feature changes no signature. The properties are get-only, but the
 * traffic runs both ways: builders store views they have made in the controllers, such as the
 * league table's content and rows, and read the controllers' state back through layout watches.
 * Builders also capture these objects in local variables for their watches, so a property that
 * later returned a different object would leave the screens bound to the old one.
 */
using Touchline.Academy;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Difficulty;
using Touchline.Facilities;
using Touchline.Feedback;
using Touchline.Finances;
using Touchline.Fixtures;
using Touchline.League;
using Touchline.League.Records;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Match.Opponents;
using Touchline.Match.OtherResults;
using Touchline.Match.Pause;
using Touchline.Match.Pitch;
using Touchline.Match.Statistics;
using Touchline.Match.Substitutions;
using Touchline.News;
using Touchline.Offers;
using Touchline.Pace;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Preferences;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;
using Touchline.Squad.Tallies;
using Touchline.Story;
using Touchline.Team;

namespace Touchline.Layout;

/// <summary>
/// What the screens are built from and bind to: the core's controllers and the features, as the composition root
/// made them. The screens read and press them; they never make or connect one.
/// </summary>
public interface IScreenSources
{
    PlatformServices platform { get; }
    GameConfig config { get; }

    TimeController TimeController { get; }
    MatchdayController MatchdayController { get; }
    CupMatches CupMatches { get; }
    ChampionsLeagueManager ChampionsLeagueManager { get; }
    EuropaLeagueController EuropaLeagueController { get; }
    /// <summary>The competitions with a cup-style match screen.</summary>
    IReadOnlyList<CupStyleMatch> cupStyleCompetitions { get; }
    LeagueTable LeagueTable { get; }
    DivisionController DivisionController { get; }
    SquadManagement SquadManagement { get; }
    TransfermarketController TransfermarketController { get; }
    UpgradeManager UpgradeManager { get; }
    SeasonController SeasonController { get; }
    History History { get; }
    MoneyController MoneyController { get; }
    /// <summary>
    /// Supplies the club colour for accents and headers; the main menu's builder also stores its
    /// screen here.
    /// </summary>
    GameInitalization GameInitalization { get; }
    MainMenu MainMenu { get; }
    Navigation Navigation { get; }
    Ads Ads { get; }

    PlayerNotices Notices { get; }
    MatchFeed Feed { get; }
    MatchPause MatchPause { get; }
    OpponentSquads OpponentSquads { get; }
    GoalOnPitch GoalOnPitch { get; }
    ShootoutKicks ShootoutKicks { get; }
    MatchStatistics MatchStatistics { get; }
    MatchSubstitutions Substitutions { get; }
    SubstitutionBoard SubstitutionBoard { get; }
    MatchdayResults MatchdayResults { get; }
    NextMatch NextMatch { get; }
    PlayerPreferences Preferences { get; }
    ClubStory Story { get; }
    ChosenEleven ChosenEleven { get; }
    MatchApproach MatchApproach { get; }
    ClubDifficulty ClubDifficulty { get; }
    YouthAcademy YouthAcademy { get; }
    LeagueRecords LeagueRecords { get; }
    Toasts Toasts { get; }
    ActionMessages ActionMessages { get; }
    SeasonTallies SeasonTallies { get; }
    NewsInbox News { get; }
    FinanceBook Finances { get; }
    OfferDesk Offers { get; }
    SeasonCalendar SeasonCalendar { get; }
}
