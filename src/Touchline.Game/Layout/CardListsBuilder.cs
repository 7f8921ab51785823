using Touchline.Platform;

namespace Touchline.Layout;

/// <summary>Sorting, filtering and grouping of the squad's and the market's cards, and the detail panel a card opens.</summary>
public static class CardListsBuilder
{
    public static void Build(ScreenLayout layout, IScreenSources game)
    {
        var detail = PlayerDetailBuilder.Build(layout, game);
        var nav = game.Navigation;
        CardList.Attach(layout, game, nav.squadView, game.SquadManagement.playerViews, () => game.SquadManagement.players, SquadScreenBuilder.ToolbarTop, detail.OpenSquad);
        CardList.Attach(layout, game, nav.transferView, game.TransfermarketController.buyableViews, () => game.TransfermarketController.buyables, TransferMarketBuilder.ToolbarTop, detail.OpenOffer,
            () => game.TransfermarketController.generation);
    }
}
