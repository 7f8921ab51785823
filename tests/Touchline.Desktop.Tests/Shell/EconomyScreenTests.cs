/*
 * Checks the pixels of economy screens against the game state that should have produced them. A
 * test plays a scene headless to learn the expected positions, levels and card frames, takes the
 * picture of the scene with the same name, and samples small regions of it. Frames from the
 * headless game serve directly as picture coordinates, so both must come from the same scene and
 * the same canvas size. Colours are compared as a share of near matches, which leaves room for
 * blended edge pixels.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The transfer market, the facilities and a squad with a sold player, as the screenshot command draws them.</summary>
[Collection(DisplayCollection.Name)]
public sealed class EconomyScreenTests(VirtualDisplay display, SceneShots shots)
{
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);
    private static readonly (byte, byte, byte) UnlitStar = Bytes(FacilitiesScreenBuilder.UnlitStar.r, FacilitiesScreenBuilder.UnlitStar.g, FacilitiesScreenBuilder.UnlitStar.b);

    /// <summary>
    /// Takes channels from 0 to 1 and rounds instead of truncating, so 0.5 gives 127.5 and then
    /// 128.
    /// </summary>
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
            // The folder is gone before the caller receives the game, so tests may read only what
            // the context holds in memory.
            directory.Delete(recursive: true);
        }
    }

    /// <summary>The inside of a card's position stripe (it runs 10..15 across, 14 below the card's top), where the card stands now.</summary>
    private static Region Stripe(ViewObject card)
    {
        var frame = card.CanvasFrame;
        // Stays a pixel inside the stripe at each side and clear of its ends. A card at x 100, y
        // 50 gives a region from 111 to 114 across, starting at 70 down.
        return new Region((int)frame.x + 11, (int)frame.y + 20, (int)frame.x + 14, (int)frame.Bottom - 20);
    }

    /// <summary>The cards wholly in the first screenful of their grid, with the slot or offer each shows.</summary>
    private static IEnumerable<(int index, ViewObject card)> InView(ViewObject[] cards) =>
        cards.Select((card, i) => (i, card)).Where(c => c.card.IsVisible && c.card.CanvasFrame.y >= 0 && c.card.CanvasFrame.Bottom <= Theme.ContentHeight);

    [Theory]
    [InlineData("transfer-market")]
    [InlineData("squad")]
    public void Cards_wear_the_colour_of_the_position_each_player_has(string scene)
    {
        var game = Scene(scene);
        // The two arrays run in parallel: the card at an index shows the player or offer at that
        // index.
        var (cards, players) = scene == "squad"
            ? (game.SquadManagement.playerViews, game.SquadManagement.players)
            : (game.TransfermarketController.buyableViews, game.TransfermarketController.buyables);
        var picture = shots.Of(display, scene);
        // Cards are numbered before the hidden and cut-off ones are dropped, so k still indexes
        // players.
        var seen = InView(cards).ToList();
        // Needs at least one full row, or the loop below could pass having checked next to
        // nothing.
        Assert.True(seen.Count >= SquadScreenBuilder.Columns, $"only {seen.Count} cards in the first screenful");
        foreach (var (k, card) in seen)
        {
            var colour = PositionColors.For(players[k].playerPosition)!.Value;
            var region = Stripe(card);
            double share = picture.ShareNear(region, Bytes(colour.r, colour.g, colour.b));
            Assert.True(share > 0.6, $"only {share:P0} of card {k}'s stripe ({region}) is the {players[k].playerPosition} colour");
            // Twelve to the right is 23 to 26 from the card's left edge, past the stripe's end at
            // 15. This fails if the position colour floods the whole card.
            var beside = region with { left = region.left + 12, right = region.right + 12 };
            Assert.True(picture.ShareNear(beside, (39, 39, 39)) > 0.6, $"card {k}'s panel beside its stripe ({beside}) is not the panel colour");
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
            // The lower bound proves text was drawn; the upper one rejects a region filled with
            // light. The budget region is 180 by 28, so 2520 light pixels or more fail.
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
            // Ties the level to the script first: a facility's level is the number of times its
            // index occurs among the purchases.
            Assert.Equal(ScreenScenes.FacilityPurchases.Count(f => f == i), level);
            for (int k = 0; k < 5; k++)
            {
                // Stars lie in one flat array, five to a facility, so star 3 of facility 2 is at
                // index 13.
                var star = game.UpgradeManager.stars[5 * i + k].CanvasFrame;
                // Samples slightly below the middle of the frame: a star 40 high is read 21 down,
                // not 20.
                int cx = (int)(star.x + star.width / 2), cy = (int)(star.y + star.height * 0.53f);
                var centre = new Region(cx - 3, cy - 3, cx + 3, cy + 3);
                // Stars count from 0, so level 2 lights stars 0 and 1 and leaves 2 to 4 unlit.
                var colour = k < level ? ClubRed : UnlitStar;
                Assert.True(picture.ShareNear(centre, colour) > 0.8, $"star {k} of facility {i} at level {level} ({centre}) is not {colour}");
            }
        }
    }

    [Fact]
    public void A_sold_players_card_has_a_grey_stripe_beside_his_team_mates_colours()
    {
        var game = Scene("squad-empty-slot");
        var picture = shots.Of(display, "squad-empty-slot");
        var cards = game.SquadManagement.playerViews;
        var sold = Stripe(cards[ScreenScenes.SoldSlot]);
        Assert.True(picture.ShareNear(sold, (128, 128, 128)) > 0.6, $"the sold slot's stripe ({sold}) is not grey");
        var players = game.SquadManagement.players;
        // Only defenders are compared because the expected colour below is theirs alone. The sold
        // slot is left out, since its stripe is grey whatever position its entry holds.
        var mates = InView(cards).Where(c => c.index != ScreenScenes.SoldSlot && players[c.index].playerPosition == Positions.Defender).ToList();
        Assert.NotEmpty(mates);
        foreach (var (k, card) in mates)
        {
            var neighbour = Stripe(card);
            Assert.True(picture.ShareNear(neighbour, (226, 207, 0)) > 0.6, $"defender {k}'s stripe ({neighbour}) is not the defender colour");
        }
    }
}
