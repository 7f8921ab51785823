using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The transfer market, the facilities and a squad with a sold player, as the screenshot command draws them.</summary>
[Collection(DisplayCollection.Name)]
public sealed class EconomyScreenTests(VirtualDisplay display, SceneShots shots)
{
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);
    private static readonly (byte, byte, byte) UnlitStar = Bytes(FacilitiesScreenBuilder.UnlitStar.r, FacilitiesScreenBuilder.UnlitStar.g, FacilitiesScreenBuilder.UnlitStar.b);

    private static (byte, byte, byte) Bytes(float r, float g, float b) => ((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255));

    /// <summary>The same scripted scene, played headless, for what each card should show.</summary>
    private static GameContext Scene(string name)
    {
        var directory = Directory.CreateTempSubdirectory("touchline-economy-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory.FullName));
            ScreenScenes.Play(game, name);
            return game;
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>The inside of the position stripe of a card in the first screenful of a grid that starts at the top.</summary>
    private static Region Stripe(int card, float gridTop)
    {
        int x = (int)(SquadScreenBuilder.Margin + card % SquadScreenBuilder.Columns * (SquadScreenBuilder.CardWidth + SquadScreenBuilder.Gap));
        int y = (int)(gridTop + SquadScreenBuilder.Gap + card / SquadScreenBuilder.Columns * (SquadScreenBuilder.CardHeight + SquadScreenBuilder.Gap));
        return new Region(x + 11, y + 20, x + 14, y + (int)SquadScreenBuilder.CardHeight - 20);
    }

    [Fact]
    public void Market_cards_wear_the_colour_of_the_position_each_offer_has()
    {
        var market = Scene("transfer-market").TransfermarketController;
        var picture = shots.Of(display, "transfer-market");
        for (int k = 0; k < 2 * SquadScreenBuilder.Columns; k++)
        {
            var colour = PositionColors.For(market.buyables[k].playerPosition)!.Value;
            var region = Stripe(k, TransferMarketBuilder.GridTop);
            double share = picture.ShareNear(region, Bytes(colour.r, colour.g, colour.b));
            Assert.True(share > 0.6, $"only {share:P0} of card {k}'s stripe ({region}) is the {market.buyables[k].playerPosition} colour");
        }
    }

    [Fact]
    public void The_market_header_shows_the_open_window_and_the_budget()
    {
        var picture = shots.Of(display, "transfer-market");
        float top = TransferMarketBuilder.HeaderTop;
        var lamp = new Region(46, (int)top + 22, 56, (int)top + 30);
        Assert.True(picture.ShareNear(lamp, (0, 255, 0)) > 0.8, $"the window lamp ({lamp}) is not green");
        var window = new Region(72, (int)top + 12, 600, (int)top + 40);
        var budget = new Region(1060, (int)top + 12, 1240, (int)top + 40);
        foreach (var (area, region) in new[] { ("window line", window), ("budget", budget) })
        {
            int light = picture.CountLight(region);
            Assert.True(light > 150 && light < region.Width * region.Height / 2, $"{light} light pixels in the header's {area} ({region})");
        }
    }

    [Fact]
    public void Facility_stars_are_lit_in_the_club_colour_up_to_each_level()
    {
        var game = Scene("facilities");
        var picture = shots.Of(display, "facilities");
        for (int i = 0; i < game.UpgradeManager.upgrades.Length; i++)
        {
            int level = game.UpgradeManager.upgrades[i].level;
            Assert.Equal(ScreenScenes.FacilityPurchases.Count(f => f == i), level);
            for (int k = 0; k < 5; k++)
            {
                var star = game.UpgradeManager.stars[5 * i + k].CanvasFrame;
                int cx = (int)(star.x + star.width / 2), cy = (int)(star.y + star.height * 0.53f);
                var centre = new Region(cx - 3, cy - 3, cx + 3, cy + 3);
                var colour = k < level ? ClubRed : UnlitStar;
                Assert.True(picture.ShareNear(centre, colour) > 0.8, $"star {k} of facility {i} at level {level} ({centre}) is not {colour}");
            }
        }
    }

    [Fact]
    public void A_sold_players_card_has_a_grey_stripe_beside_his_team_mates_colours()
    {
        var picture = shots.Of(display, "squad-empty-slot");
        var sold = Stripe(ScreenScenes.SoldSlot, Theme.TitleHeight);
        Assert.True(picture.ShareNear(sold, (128, 128, 128)) > 0.6, $"the sold slot's stripe ({sold}) is not grey");
        var neighbour = Stripe(ScreenScenes.SoldSlot + 1, Theme.TitleHeight);
        Assert.True(picture.ShareNear(neighbour, (226, 207, 0)) > 0.6, $"the next defender's stripe ({neighbour}) is not the defender colour");
    }
}
