using Touchline.Finances.Pages;
using Touchline.Fixtures.Pages;
using Touchline.News;
using Touchline.News.Pages;
using Touchline.Offers.Pages;
using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>The screens of the club's world: the fixtures, the finances, the inbox with its links to them all, and the bid banner.</summary>
public static class ClubWorldScreens
{
    public static void Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var nav = game.Navigation;
        var fixtures = FixturesScreenBuilder.Build(layout, game, ui);
        var finances = FinancesScreenBuilder.Build(layout, game, ui);
        Action? Open(NewsLink link) => link switch
        {
            NewsLink.Squad => nav.EnterSquad,
            NewsLink.Youth => nav.EnterYouth,
            NewsLink.Transfers => nav.EnterTransfermarket,
            NewsLink.Facilities => nav.EnterFacilities,
            NewsLink.League => nav.EnterLeague,
            NewsLink.History => nav.EnterHistory,
            NewsLink.Fixtures => () => nav.EnterSubScreen(fixtures),
            NewsLink.Finances => () => nav.EnterSubScreen(finances),
            _ => null,
        };
        // Each link leaves the inbox for the main menu first, as Back would, then opens its screen.
        var links = Enum.GetValues<NewsLink>().ToDictionary(link => link, link => Open(link) is { } enter ? () => { nav.Back(); enter(); } : (Action?)null);
        InboxScreenBuilder.Build(layout, game, ui, link => links[link]);
        OfferBannerBuilder.Build(layout, game);
    }
}
