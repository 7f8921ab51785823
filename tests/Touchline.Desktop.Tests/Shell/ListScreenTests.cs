/*
 * Checks list screens by comparing two runs of the same scene. A test plays the scene headlessly
 * to get a GameContext, whose layout and data say where things sit and what they should read, then
 * asks SceneShots for the window's picture of it. Rectangles from the headless layout serve
 * directly as pixel coordinates in that picture, so both calls must name the same scene and the
 * scene must play out alike in both. RowsInView chooses the rows to probe, while Of and Bytes turn
 * layout boxes and colours into the form the picture's methods take.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.League;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The league table, the disabled market, the toast and the detail panel, as the screenshot command draws them.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ListScreenTests(VirtualDisplay display, SceneShots shots)
{
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);

    /// <summary>
    /// Rounds before the cast because a cast to byte truncates: a channel of 0.999 gives 254.7,
    /// which must become 255 and not 254.
    /// </summary>
    private static (byte, byte, byte) Bytes(Rgba c) => ((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255));

    /// <summary>
    /// The inset shrinks the box on all four sides, to keep edges out of a measured share.
    /// Fractions are dropped first: x 10.6 and width 100 with inset 4 give left 14 and right 106.
    /// </summary>
    private static Region Of(Rect box, int inset = 0) =>
        new((int)box.x + inset, (int)box.y + inset, (int)box.Right - inset, (int)box.Bottom - inset);

    /// <summary>Rows of the table wholly in the scroll window, with their place.</summary>
    private static List<(int index, ImageView row)> RowsInView(GameContext game, string scrollName)
    {
        // Both frames compared below are canvas frames, so the scroll offset is already in them.
        var scroll = (ScrollView)game.layout.root.FindNamed(scrollName)!;
        var window = scroll.CanvasFrame;
        // The index is the number after the last dash, so a name ending in -row-12 gives 12. It is
        // zero-based, hence the + 1 in the messages, and int.Parse throws if such a name ends in
        // anything else.
        return [.. scroll.content.children.OfType<ImageView>().Where(r => r.shown && r.name.Contains("-row-"))
            .Select(r => (int.Parse(r.name[(r.name.LastIndexOf('-') + 1)..]), r))
            .Where(r => r.Item2.CanvasFrame.y >= window.y && r.Item2.CanvasFrame.Bottom <= window.Bottom)];
    }

    [Fact]
    public void Every_row_shows_its_figures_and_its_form_as_badges()
    {
        var game = HeadlessScene.Play("league-table");
        var picture = shots.Of(display, "league-table");
        var rows = RowsInView(game, "league-scroll");
        // Without this floor an empty list would let the loop below pass with nothing checked.
        Assert.True(rows.Count >= 8, $"only {rows.Count} whole rows in view");
        // The first row in the window is whole: none is cut in half under the header.
        var window = game.layout.root.FindNamed("league-scroll")!.CanvasFrame;
        // RowsInView drops a row that starts above the window, so a cut first row would leave the
        // next whole one as the minimum, lower than window.y. The match is to one decimal place.
        Assert.Equal(window.y, rows.Min(r => r.row.CanvasFrame.y), 1);
        foreach (var (i, row) in rows)
        {
            var labels = row.Find<TextLabel>();
            Assert.All(labels, l => Assert.NotEqual("", l.text));
            var badges = row.Find<ImageView>().Where(b => b.name.Contains("-form-") && b.shown).ToList();
            Assert.Equal(ClubRecordForm(game, i), badges.Count);
            foreach (var badge in badges)
            {
                var centre = badge.CanvasFrame;
                // A strip 18 pixels wide and 4 high about the badge's centre line: a badge at x
                // 100 and 20 wide is probed from 101 to 119.
                var region = new Region((int)(centre.x + centre.width / 2) - 9, (int)centre.y + 3, (int)(centre.x + centre.width / 2) + 9, (int)centre.y + 7);
                // Any picture other than a win or a draw is expected in the red of the last case.
                var face = badge.picture!.name switch { "result-win" => (46, 160, 67), "result-draw" => (112, 117, 126), _ => (206, 52, 52) };
                Assert.True(picture.ShareNear(region, ((byte)face.Item1, (byte)face.Item2, (byte)face.Item3), 20) > 0.5, $"row {i + 1}'s {badge.picture.name} badge ({region}) is not its colour");
            }
        }
    }

    /// <summary>
    /// A row shows at most five results: three played give 3 badges, twelve give 5. The row's index
    /// is used on clubsInLeague, so rows must stand in that list's order.
    /// </summary>
    private static int ClubRecordForm(GameContext game, int index) =>
        Math.Min(5, game.LeagueRecords.RecordOf(game.LeagueTable.clubsInLeague[index]).form.Count);

    [Fact]
    public void The_own_row_has_a_club_colour_edge_and_a_lighter_face_than_its_neighbours()
    {
        var game = HeadlessScene.Play("league-table");
        var picture = shots.Of(display, "league-table");
        // The scene must not put the own club first, because the row above it, views[own - 1], is
        // the one compared.
        int own = game.LeagueTable.clubsInLeague.IndexOf(game.LeagueTable.MyClub!);
        var row = game.LeagueTable.views[own].CanvasFrame;
        var top = new Region((int)row.x + 40, (int)MathF.Ceiling(row.y) + 1, (int)row.Right - 40, (int)MathF.Ceiling(row.y) + 2);
        Assert.True(picture.ShareNear(top, ClubRed, 30) > 0.8, $"the own row's top edge ({top}) is not the club red");
        // Between the club name and the figures the row shows only its face.
        var face = new Region((int)row.x + 330, (int)row.y + 10, (int)row.x + 360, (int)row.Bottom - 10);
        var neighbour = game.LeagueTable.views[own - 1].CanvasFrame;
        var plain = new Region((int)neighbour.x + 330, (int)neighbour.y + 10, (int)neighbour.x + 360, (int)neighbour.Bottom - 10);
        // One pixel's red channel stands for the brightness of each face, which works because the
        // strip holds no text.
        int lit = picture.At(face.left + 5, face.top + 5).R, dark = picture.At(plain.left + 5, plain.top + 5).R;
        Assert.True(lit >= dark + 12, $"the own row's face ({lit}) is not lighter than the row above ({dark})");
        Assert.True(picture.CountNear(Of(row, 4), (0, 255, 0), 40) > 100, "the own row keeps its green text");
    }

    [Fact]
    public void Another_divisions_tab_shows_its_clubs_with_the_zone_bands_at_the_rows_edge()
    {
        var game = HeadlessScene.Play("league-table-other-division");
        var picture = shots.Of(display, "league-table-other-division");
        var rows = RowsInView(game, "league-other-scroll");
        // Place 1 must be in view, so the band checks start from the top of the table.
        Assert.Contains(rows, r => r.index == 0);
        var clubs = game.DivisionController.DivisionClubs(3)!;
        foreach (var (i, row) in rows)
        {
            var box = row.CanvasFrame;
            var band = new Region((int)box.x + 1, (int)box.y + 4, (int)box.x + (int)LeagueRows.BandWidth - 1, (int)box.Bottom - 4);
            // Zoned as the table would be with the own club in it.
            var zone = LeagueTable.ZoneColour(3, i, clubs.Count + 1);
            // A null zone means no band, and the same strip must then show the row's own
            // alternating face, EvenRow for index 0. A band drawn where none belongs therefore
            // fails too.
            if (zone is { } z) Assert.True(picture.ShareNear(band, Bytes(z)) > 0.8, $"place {i + 1}'s band ({band}) is not {z}");
            else Assert.True(picture.ShareNear(band, Bytes(i % 2 == 0 ? LeagueTable.EvenRow : LeagueTable.OddRow)) > 0.8, $"place {i + 1} has a band ({band})");
        }
        var tab = game.layout.root.FindNamed("league-tab-3")!.CanvasFrame;
        Assert.True(picture.ShareNear(Of(tab, 6), ClubRed) > 0.5, "the chosen tab does not wear the club colour");
    }

    [Fact]
    public void A_refused_buy_looks_disabled_says_why_under_the_pointer_and_in_a_toast()
    {
        var game = HeadlessScene.Play("market-closed");
        var picture = shots.Of(display, "market-closed");
        // The card is one the scene has in view, since a card scrolled away would have no pixels
        // to check. Its first button is taken as Buy.
        var buy = game.TransfermarketController.buyableViews[ScreenScenes.MarketCardInView(game)].Buttons()[0];
        Assert.False(buy.LooksEnabled);
        // The face at 40% over the card: darker than an enabled button's.
        var face = new Region((int)buy.CanvasFrame.x + 4, (int)buy.CanvasFrame.y + 3, (int)buy.CanvasFrame.x + 30, (int)buy.CanvasFrame.y + 8);
        // The tolerance is only 4, so a face that is merely somewhat dark does not pass as dimmed.
        Assert.True(picture.ShareNear(face, (45, 45, 47), 4) > 0.8, $"the refused Buy ({face}) is not dimmed");

        var tooltip = game.layout.screens[ActionFeedbackBuilder.TooltipName];
        var toast = game.layout.screens[ActionFeedbackBuilder.ToastName];
        Assert.True(tooltip.shown && toast.shown);
        // Both panels carry the same reason but have different faces, so each is checked against
        // its own colour.
        foreach (var (name, screen, colour) in new[] { ("tooltip", tooltip, (16, 17, 20)), ("toast", toast, (64, 68, 76)) })
        {
            var box = screen.children[0].CanvasFrame;
            // A strip 4 pixels high just under the panel's top edge, kept 12 pixels in from its
            // sides.
            var panel = new Region((int)box.x + 12, (int)box.y + 3, (int)box.Right - 12, (int)box.y + 7);
            Assert.True(picture.ShareNear(panel, ((byte)colour.Item1, (byte)colour.Item2, (byte)colour.Item3), 6) > 0.8, $"no {name} panel at {panel}");
            int light = picture.CountLight(Of(box, 4));
            Assert.True(light > 40, $"the {name} has {light} light pixels of text");
            Assert.StartsWith("The transfer window is closed", ((TextLabel)screen.Find<TextLabel>()[0]).text);
        }
    }

    [Fact]
    public void A_clicked_card_opens_its_details_over_the_screen()
    {
        var game = HeadlessScene.Play("player-detail");
        var picture = shots.Of(display, "player-detail");
        var detail = game.layout.screens[PlayerDetailBuilder.ScreenName];
        Assert.True(detail.shown);
        var name = (TextLabel)detail.FindNamed(PlayerDetailBuilder.ScreenName + "-name")!;
        // The player is found by the name the panel displays, which ties the picture back to the
        // squad data. An unknown name gives -1 and the next line throws; of two equal names the
        // first slot wins.
        int slot = Array.FindIndex(game.SquadManagement.players, p => p.playerName == name.text);
        var player = game.SquadManagement.players[slot];
        Assert.Equal(Positions.Defender, player.playerPosition);
        var figures = Enumerable.Range(0, 8).Select(f => ((TextLabel)detail.FindNamed(PlayerDetailBuilder.ScreenName + "-figure-" + f)!).text).ToList();
        Assert.Equal(player.playerRating.ToString(), figures[0]);
        // The expected text is read from the player's card in the squad, so panel and card have to
        // agree on this figure.
        Assert.Equal(game.SquadManagement.playerViews[slot].Labels()[3].text, figures[1]);
        Assert.Equal((player.games.ToString(), player.goals.ToString()), (figures[6], figures[7]));
        // Figure 4 must equal the games played, just as figure 6 does.
        Assert.Equal(player.games.ToString(), figures[4]);

        var stripe = detail.FindNamed(PlayerDetailBuilder.ScreenName + "-stripe")!.CanvasFrame;
        Assert.True(picture.ShareNear(Of(stripe, 2), Bytes(PositionColors.Defender)) > 0.8, "the panel's stripe is not the defender colour");
        var card = detail.FindNamed(PlayerDetailBuilder.ScreenName + "-card")!.CanvasFrame;
        int light = picture.CountLight(Of(card, 10));
        // The labels' texts were checked in the headless layout, so this count is what shows that
        // the window really draws them.
        Assert.True(light > 800, $"the panel's figures are not drawn: {light} light pixels");
    }
}
