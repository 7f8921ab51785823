/*
 * Builds the Team screen and keeps it current. Build makes a TeamScreen, lays out the pitch
 * places, buttons and squad rows, and passes clicks and drops to it by number: a place on the
 * pitch or a slot in the squad. The handlers change no view themselves; TeamScreen holds the
 * selection, the message and a version, and one watch rewrites texts, colours and outlines when
 * that version or the screen's visibility changes. AddMenuButton takes the TeamScreen that Build
 * returns, so Build has to run first.
 */
using Touchline.Core;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;
using Touchline.Team;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// The Team screen: the 1-4-3-3 on a pitch at the left, the squad as a list at the right, Best XI, Rotate and
/// Clear place under the pitch. Reached from the main menu and from a match screen before kick-off.
/// </summary>
public static class TeamScreenBuilder
{
    public const string ScreenName = "team";
    private const float PitchX = 24, PitchY = 80, PitchWidth = 680, PitchHeight = 540;
    private const float PlaceWidth = 160, PlaceHeight = 58;
    /// <summary>
    /// The list starts 24 to the right of the pitch, which ends at 24 + 680 = 704, and keeps the
    /// same margin at the canvas edge. A row and its gap make a pitch of 50.
    /// </summary>
    private const float ListX = 728, ListWidth = Theme.CanvasWidth - ListX - 24, RowHeight = 44, RowGap = 6;

    // Goalkeeper at the bottom, then defenders, midfielders and attackers up the pitch, as on the match screens.
    private static readonly (float x, float y)[] Spots =
    [
        (0.5f, 0.9f),
        (0.13f, 0.64f), (0.37f, 0.74f), (0.63f, 0.74f), (0.87f, 0.64f),
        (0.2f, 0.42f), (0.5f, 0.46f), (0.8f, 0.42f),
        (0.18f, 0.18f), (0.5f, 0.14f), (0.82f, 0.18f),
    ];

    /// <summary>
    /// Expects a squad array with at least config.SquadSize players, since rows are made by that
    /// size and the watch below reads a player for each of them by the same index.
    /// </summary>
    public static TeamScreen Build(ScreenLayout layout, IScreenSources game, View ui)
    {
        var eleven = game.ChosenEleven;
        var sq = game.SquadManagement;
        var team = new TeamScreen(eleven, sq);
        var screen = layout.AddScreen(ui, Screen(ui, ScreenName, new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), Theme.Background));
        team.screen = screen;
        var nav = game.Navigation;
        // The places this screen can be left for: the main menu and the match screens it is
        // reached from.
        team.returnCandidates = [nav.mainMenu, nav.staticUI, nav.matchdayView, nav.cupMatchdayView, nav.CLMatchdayView, nav.ELMatchdayView];
        var back = SubScreenBuilder.AddTitleBar(layout, game, screen, ScreenName, "Team", "Who plays, place by place, in every competition.");
        // The title bar's button arrives with its own click handling, which is dropped so that a
        // click runs team.Close alone and not two ways out at once.
        back.RemoveAllClickHandlers();
        back.AddClickHandler(team.Close);

        var pitch = Picture(screen, "team-pitch", new Rect(PitchX, PitchY, PitchWidth, PitchHeight), "pitch", Theme.Pitch);
        pitch.cornerRadius = 12;
        var places = new ButtonView[Formation.Places];
        var placeLines = new TextLabel[Formation.Places];
        var placeTags = new TextLabel[Formation.Places];
        for (int place = 0; place < places.Length; place++)
        {
            // A spot is the middle of a place as a fraction of the pitch, so half the button is
            // taken off to get its corner. The goalkeeper at (0.5, 0.9) lands at 0.5 * 680 - 80 =
            // 260 across and 0.9 * 540 - 29 = 457 down. The fractions must keep the whole button
            // on the pitch: the left back's 0.13 leaves about 8 at the edge.
            var (sx, sy) = Spots[place];
            var frame = new Rect(sx * PitchWidth - PlaceWidth / 2, sy * PitchHeight - PlaceHeight / 2, PlaceWidth, PlaceHeight);
            var button = pitch.Add(new ButtonView("team-place-" + place, frame, Rgba.FromBytes(12, 30, 18, 220)) { cornerRadius = 12, draggable = true });
            placeLines[place] = Label(button, "team-place-" + place + "-line", new Rect(8, 6, PlaceWidth - 16, 26), "", 18, Theme.Text, TextAlign.Center);
            placeLines[place].minFontSize = 11;
            placeTags[place] = Label(button, "team-place-" + place + "-tag", new Rect(8, 32, PlaceWidth - 16, 18), "", 12, Theme.TextMuted, TextAlign.Center);
            // The handler needs its own copy: a for loop has one variable for all its turns, so
            // capturing place itself would send the final count from every button.
            int p = place;
            button.AddClickHandler(() => team.PressPlace(p));
            places[place] = button;
        }

        float buttonsY = PitchY + PitchHeight + 14;
        // The club colour is read once here for the button's face, which is also entered in the
        // layout's accents; the outlines below read the colour again at each redraw.
        var best = Button(screen, "team-best", new Rect(PitchX, buttonsY, 160, 56), "Best XI", game.GameInitalization.clubColor, 20);
        layout.accents.Add(best);
        layout.AddColouredButton(best);
        best.AddClickHandler(team.PickBest);
        var rotate = Button(screen, "team-rotate", new Rect(PitchX + 172, buttonsY, 160, 56), "Rotate", Theme.PanelRaised, 20);
        rotate.AddClickHandler(team.Rotate);
        var clear = Button(screen, "team-clear", new Rect(PitchX + 344, buttonsY, 180, 56), "Clear place", Theme.PanelRaised, 20);
        clear.AddClickHandler(team.ClearPlace);

        var mode = Label(screen, "team-mode", new Rect(ListX, 78, ListWidth, 30), "", 22, Theme.Text);
        var modeLine = Label(screen, "team-mode-line", new Rect(ListX, 108, ListWidth, 22), "", 15, Theme.TextMuted);
        modeLine.minFontSize = 11;
        var messagePanel = Panel(screen, "team-message-panel", new Rect(ListX, 138, ListWidth, 52), Theme.Panel, 10);
        Panel(messagePanel, "team-message-stripe", new Rect(0, 0, 6, 52), Theme.Gold, 3);
        var message = Label(messagePanel, "team-message", new Rect(18, 4, ListWidth - 28, 44), "", 15, Theme.Text);
        message.minFontSize = 11;
        Label(screen, "team-squad-caption", new Rect(ListX, 200, ListWidth, 18), "SQUAD - RATING - PLACE", 13, Theme.TextMuted);

        // The view is 8 wider than the list on both sides and the rows start 8 in, so rows still
        // line up with ListX and a picked row's outline of 3 has room inside the view.
        var scroll = screen.Add(new ScrollView("team-squad", new Rect(ListX - 8, 222, ListWidth + 16, Theme.CanvasHeight - 222 - 12)) { rowPitch = RowHeight + RowGap });
        int slots = game.config.SquadSize;
        var rows = new ButtonView[slots];
        var rowLabels = new (TextLabel name, TextLabel position, TextLabel rating, TextLabel place, ImageView marker)[slots];
        for (int i = 0; i < slots; i++)
        {
            var row = scroll.content.Add(new ButtonView("team-row-" + i, new Rect(8, i * (RowHeight + RowGap), ListWidth, RowHeight), Theme.Panel) { cornerRadius = 8, draggable = true });
            var name = Label(row, "team-row-" + i + "-name", new Rect(22, 0, 300, RowHeight), "", 17, Theme.Text);
            name.minFontSize = 12;
            var marker = Panel(row, "team-row-" + i + "-marker", new Rect(8, 10, 5, RowHeight - 20), Theme.TextMuted, 2.5f);
            var position = Label(row, "team-row-" + i + "-position", new Rect(330, 0, 50, RowHeight), "", 14, Theme.TextMuted);
            var rating = Label(row, "team-row-" + i + "-rating", new Rect(380, 0, 44, RowHeight), "", 20, Theme.Text, TextAlign.Right);
            var place = Label(row, "team-row-" + i + "-place", new Rect(434, 0, ListWidth - 444, RowHeight), "", 13, Theme.TextMuted, TextAlign.Right);
            // Copied for the same reason as the place above. Row i stands for squad slot i
            // throughout, so the row's index can be passed on as the slot.
            int slot = i;
            row.AddClickHandler(() => team.PressPlayer(slot));
            rows[i] = row;
            rowLabels[i] = (name, position, rating, place, marker);
        }
        // The content's height follows the number of slots, 50 for each: 30 slots would make 1500.
        // A change to the row pitch has to reach the row frames, rowPitch and this height
        // together.
        scroll.content.frame = scroll.content.frame with { height = slots * (RowHeight + RowGap) };

        // The router belongs to the whole layout, so drops made on other screens arrive here too
        // and are turned away first.
        layout.router.Dropped += (from, onto) =>
        {
            if (!screen.IsVisible) return;
            // Only a place on the pitch takes a drop. IndexOf gives -1 for anything else, so a
            // player let go over the list or the background changes nothing.
            int target = Array.IndexOf(places, onto);
            if (target < 0) return;
            // What was dragged is either a place or a squad row, never both, as the two arrays
            // hold different buttons. Something found in neither is ignored.
            int fromPlace = Array.IndexOf(places, from), fromSlot = Array.IndexOf(rows, from);
            if (fromPlace < 0 && fromSlot < 0) return;
            // One source is passed as a number and the other as null: row 14 dropped on place 9
            // becomes Drop(null, 14, 9), and place 2 dropped there becomes Drop(2, null, 9).
            team.Drop(fromPlace >= 0 ? fromPlace : null, fromSlot >= 0 ? fromSlot : null, target);
        };

        // Also drawn afresh whenever the screen comes up: under Rotate it shows today's pick, which changes without it.
        layout.Watch(() => (team.version, team.screen.IsVisible), _ =>
        {
            // Shown is indexed by place and holds squad slots, with a negative number for a place
            // nobody fills. It is read once so that the pitch, the list and the Clear place button
            // agree within one redraw.
            var shown = eleven.Shown();
            var clubColor = game.GameInitalization.clubColor;
            for (int place = 0; place < places.Length; place++)
            {
                int slot = shown[place];
                var player = slot >= 0 ? sq.players[slot] : null;
                string position = Formation.PositionOf(place);
                placeLines[place].text = player == null ? "Empty place" : MatchdayController.MatchLine(player.playerName ?? "", player.playerRating);
                placeLines[place].color = player == null ? Theme.TextMuted : Theme.Text;
                placeTags[place].text = player == null ? position + " - nobody" : position;
                places[place].outlineColor = clubColor;
                // Width 0 takes the ring off, so moving the selection needs no memory of the place
                // picked before.
                places[place].outlineWidth = team.selectedPlace == place ? 3 : 0;
            }
            // With a place selected, the list points out who plays there; null means no place is
            // selected and no position is asked for.
            string? wanted = team.selectedPlace >= 0 ? Formation.PositionOf(team.selectedPlace) : null;
            for (int i = 0; i < rows.Length; i++)
            {
                var player = sq.players[i];
                var (name, position, rating, place, marker) = rowLabels[i];
                bool filled = SquadSlot.IsFilled(player);
                // The reverse lookup, from squad slot to place: -1 means the player is not in the
                // eleven.
                int at = Array.IndexOf(shown, i);
                name.text = filled ? player.playerName ?? "" : Player.EmptySlot;
                // Written for an empty slot as well, because a slot keeps its position without a
                // player; the name and rating depend on the slot being filled.
                position.text = player.playerPosition ?? "";
                rating.text = filled ? player.playerRating.ToString() : "";
                place.text = at >= 0 ? "In the eleven" : "";
                marker.color = PositionColors.For(player.playerPosition) ?? Theme.TextMuted;
                // Players of another position are muted, not hidden, and their rows can still be
                // clicked. With a midfield place selected, a defender's name turns muted; an empty
                // slot's name is muted whatever is selected.
                bool fits = filled && (wanted == null || player.playerPosition == wanted);
                name.color = fits ? Theme.Text : Theme.TextMuted;
                rows[i].color = at >= 0 ? Theme.PanelRaised : Theme.Panel;
                rows[i].outlineColor = clubColor;
                rows[i].outlineWidth = team.selectedSlot == i ? 3 : 0;
            }
            // BestBeforeEachMatch is asked first and wins when IsChosen is true as well. The line
            // below tests in the same order, so the heading and its explanation cannot disagree.
            mode.text = eleven.BestBeforeEachMatch ? "Best XI" : eleven.IsChosen ? "Your eleven" : "Rotate";
            modeLine.text = eleven.BestBeforeEachMatch
                ? "The best of the squad before every match, signings and returns included."
                : eleven.IsChosen
                ? "Kept for every league, cup and European match until you change it."
                : "Drawn before each match, weighted by rating. Pick a player or Best XI to choose.";
            message.text = team.message;
            // Rotate can be pressed only while an eleven is chosen.
            rotate.interactable = eleven.IsChosen;
            // Needs a selected place with somebody in it. The first test must stay first: with
            // nothing selected the index is negative and would fail in the array.
            clear.interactable = team.selectedPlace >= 0 && shown[team.selectedPlace] >= 0;
        }, screen);
        return team;
    }

    /// <summary>The main menu's way to the Team screen, at the foot of the season column, with the current mode.</summary>
    public static void AddMenuButton(ScreenLayout layout, IScreenSources game, TeamScreen team)
    {
        // Placed from the foot of the panel: 78 up with a height of 60 leaves 18 beneath the
        // button. The panel's frame is read once, so it must have its size by now.
        var panel = game.MainMenu.topBar;
        var button = Button(panel, "menu-team", new Rect(20, panel.frame.height - 78, panel.frame.width - 40, 60), "Team", Theme.PanelRaised, 22);
        // Button always adds a caption filling its whole face; it is moved to the upper part, left
        // aligned, to make room for the mode line from 34 down.
        var title = button.caption!;
        title.frame = new Rect(20, 2, button.frame.width - 40, 34);
        title.align = TextAlign.Left;
        var line = Label(button, "menu-team-mode", new Rect(20, 34, button.frame.width - 40, 20), "", 14, Theme.TextMuted);
        button.AddClickHandler(team.Open);
        var eleven = game.ChosenEleven;
        var approach = game.MatchApproach;
        // The key carries the three values the line is written from, so a change of mode or
        // approach made on another screen also reaches the menu.
        layout.Watch(() => (eleven.IsChosen, eleven.BestBeforeEachMatch, approach.current), key =>
        {
            // Tests the modes in the same order as the Team screen's heading, so both name the
            // same one.
            line.text = (key.BestBeforeEachMatch ? "Best XI (every match)" : key.IsChosen ? "Your eleven" : "Rotate (drawn each match)") + " - " + ApproachRules.Name(key.current);
        });
    }
}
