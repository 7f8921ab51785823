/*
 * Plays the game with random input and checks after each press that its state still makes sense. A
 * sequence builds a game from its seed, brings it to one of four starting points and then repeats
 * three steps: the monkey does something, a frame runs, the invariants are checked. The monkey
 * finds its targets among the views visible at that moment, so each press depends on the ones
 * before it. Any exception, from the game or from an invariant, is wrapped with the seed, the
 * start and the latest presses, which is what it takes to repeat the failure.
 */
using Touchline.Composition;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Monkey;

/// <summary>
/// Random presses through the router, as an impatient player's: the buttons shown and enabled, the keys, waiting
/// for a match, scrolling, typing; after every one the game must still hold together. A failure names its seed.
/// </summary>
public class MonkeyTests
{
    private const int Sequences = 64;
    private const int PressesEach = 80;

    /// <summary>Where a sequence starts: a new game, a club come into a European competition, or past the league's last fixture.</summary>
    private enum Start { NewGame, InChampionsLeague, InEuropaLeague, LateInTheSeason }

    /// <summary>
    /// Splits the sequences into four test cases; the loop below steps by this count, so another
    /// batch can be added here without changing it.
    /// </summary>
    public static TheoryData<int> Batches => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Batches))]
    public void Random_presses_on_every_screen_keep_the_game_whole(int batch)
    {
        // Batch 1, for example, takes i = 1, 5, 9, 13 and so on. Dividing by the number of batches
        // before taking the remainder gives those i the starts 0, 1, 2, 3 in turn; i % 4 alone
        // would give a batch the same start each time. Each batch so runs 16 sequences, four from
        // each start, and i = 13 means seed 9013 late in the season.
        for (int i = batch; i < Sequences; i += Batches.Count) RunSequence(9000 + (ulong)i, (Start)(i / Batches.Count % 4));
    }

    private static void RunSequence(ulong seed, Start start)
    {
        using var test = new TestGame(seed);
        var game = test.game;
        // The monkey draws from a source of its own with the sequence's seed, so its choices can
        // be repeated without taking numbers from the game's source.
        var monkey = new Monkey(game, new SeededRandomSource(seed));
        var done = new List<string>();
        try
        {
            // A new game is left without a club, so that the screens before the founding get
            // pressed too.
            if (start != Start.NewGame) test.Found();
            // As a save of a qualified club comes into its season.
            if (start == Start.InChampionsLeague) game.ChampionsLeagueManager.inCL = true;
            if (start == Start.InEuropaLeague) game.EuropaLeagueController.inEL = true;
            if (start == Start.LateInTheSeason) new ScriptedPlayer(game).PlayLeagueFixtures();
            for (int press = 0; press < PressesEach; press++)
            {
                done.Add(monkey.PressSomething());
                // The frame comes before the check, so the invariants see the game after it has
                // reacted to the press.
                game.Frame();
                Invariants.Check(game);
            }
        }
        catch (Exception e)
        {
            // Names only the last twelve actions to keep the message short; the seed repeats the
            // whole sequence, and the first exception stays attached with its stack.
            throw new Xunit.Sdk.XunitException($"monkey seed {seed} ({start}), after: {string.Join(", ", done.TakeLast(12))}\n{e.Message}", e);
        }
    }

    /// <summary>Picks one thing a player could do now and does it through the router; returns what it did.</summary>
    private sealed class Monkey(GameContext game, RandomSource random)
    {
        private readonly InputRouter router = game.router;

        public string PressSomething()
        {
            // One roll from 0 to 99 chooses the action, and the tests below are in rising order,
            // so each width is a percentage: 40 for buttons, 25 for the main action, 5 for going
            // back. With no button to press, a roll under 40 falls through to the main action.
            int roll = random.Range(0, 100);
            if (roll < 40 && PressableButtons() is { Count: > 0 } buttons)
            {
                var button = buttons[random.Range(0, buttons.Count)];
                var box = button.CanvasFrame;
                // Clicks by position, not on the button itself, so the router has to find the
                // button as it does for a real pointer.
                router.Click(box.x + box.width / 2, box.y + box.height / 2);
                return "click " + button.name;
            }
            if (roll < 65) return router.PressMainAction() ? "Space" : "Space (nothing)";
            if (roll < 70) return router.PressBack() ? "Escape" : "Escape (nothing)";
            if (roll < 76)
            {
                // Stands for the skip key: it takes the first visible skip button and does nothing
                // while the help is open.
                var skip = game.layout.skipButtons.FirstOrDefault(b => b.IsVisible && !game.layout.help.IsShown);
                skip?.Click();
                return skip != null ? "S" : "S (nothing)";
            }
            if (roll < 78)
            {
                game.layout.help.Toggle();
                return "F1";
            }
            if (roll < 90)
            {
                double seconds = random.Range(0.5f, 4f);
                // Lets up to four seconds of timer time pass at once, so a running match moves on
                // by many minutes between two presses.
                game.platform.timer.Advance(seconds);
                return $"wait {seconds:0.0} s";
            }
            if (roll < 95)
            {
                // The integer range leaves out its upper end, so the wheel turns by -3 to 3 steps,
                // and 0 is possible.
                router.Wheel(random.Range(0f, 1280f), random.Range(0f, 720f), random.Range(-3, 4));
                return "wheel";
            }
            // If no slider is visible, these rolls go on to typing, which otherwise has only the
            // last two in a hundred.
            if (roll < 98 && Find<SliderView>() is { Count: > 0 } sliders)
            {
                var slider = sliders[random.Range(0, sliders.Count)];
                var box = slider.CanvasFrame;
                float x = box.x + random.Range(0f, 1f) * box.width, y = box.y + box.height / 2;
                router.PointerDown(x, y);
                router.PointerUp(x, y);
                return "slide " + slider.name;
            }
            // Typing goes to the router whether or not a text field is waiting for it, so stray
            // keys are part of the test.
            if (random.Range(0, 2) == 0) router.TypeText("a");
            else router.Backspace();
            return "type";
        }

        /// <summary>Buttons that a click at their centre would press: shown, enabled, on top and not scrolled out of view.</summary>
        private List<ButtonView> PressableButtons()
        {
            var found = new List<ButtonView>();
            foreach (var button in Find<ButtonView>())
            {
                // Buttons without a handler are passed over, as a click on them would only waste a
                // press.
                if (!button.interactable || button.handlerCount == 0) continue;
                var box = button.CanvasFrame;
                // The hit test gives the view on top at that point, so a button covered by another
                // view or scrolled away does not come back as itself and is left out.
                if (router.HitTest(box.x + box.width / 2, box.y + box.height / 2) == button) found.Add(button);
            }
            return found;
        }

        /// <summary>
        /// Filters anew on each call, because a press can change which views are visible.
        /// </summary>
        private List<T> Find<T>() where T : View => [.. game.layout.root.Find<T>().Where(v => v.IsVisible)];
    }

    /// <summary>What must hold after every press.</summary>
    private static class Invariants
    {
        public static void Check(GameContext game)
        {
            long money = game.MoneyController.money;
            Assert.True(money >= 0, $"the budget is {money}: it wrapped or went below nothing");
            CheckSquad(game);
            CheckTable(game);
            // Exactly one main screen may be visible: two mean that a change of screen did not
            // hide the old one, none that the player is left with nothing.
            var shown = MainScreens(game).Where(s => s.IsVisible).Select(s => s.name).ToList();
            Assert.True(shown.Count == 1, "main screens shown: " + (shown.Count == 0 ? "none" : string.Join(", ", shown)));
        }

        private static void CheckSquad(GameContext game)
        {
            var squad = game.SquadManagement;
            var config = game.config;
            Assert.Equal(config.SquadSize, squad.players.Length);
            for (int i = 0; i < squad.players.Length; i++)
            {
                var player = squad.players[i];
                // The squad is laid out in blocks by position, and the bounds add up: with 3
                // goalkeepers and 8 defenders, say, slots 0 to 2 keep goal, 3 to 10 defend and
                // midfield starts at 11. Transfers and youth moves have to keep each player inside
                // his block.
                string expected = i < config.numGK ? Positions.Goalkeeper
                    : i < config.numGK + config.numDEF ? Positions.Defender
                    : i < config.numGK + config.numDEF + config.numMID ? Positions.Midfielder
                    : Positions.Attacker;
                Assert.True(player.playerPosition == expected, $"slot {i} holds a {player.playerPosition}, not a {expected}");
                // An empty slot must hold no games or goals, or the next player put there could
                // start with someone else's record.
                if (!SquadSlot.IsFilled(player))
                    Assert.True(player.games == 0 && player.goals == 0, $"empty slot {i} is credited {player.games} games and {player.goals} goals");
            }
        }

        private static void CheckTable(GameContext game)
        {
            var table = game.LeagueTable;
            // Before a club is founded there is no table of its own to check.
            if (table.MyClub == null) return;
            var clubs = table.clubsInLeague;
            // The division's list does not count the player's club, hence the one added; the club
            // must also appear exactly once.
            int expected = game.DivisionController.DivisionClubs(game.DivisionController.currentDivision)!.Count + 1;
            Assert.True(clubs.Count == expected, $"{clubs.Count} clubs in a table of {expected}");
            Assert.Single(clubs, c => c == table.MyClub);
            // Points may only fall or stay level going down. Clubs level on points may stand in
            // any order here, as no tie-break is checked.
            for (int i = 1; i < clubs.Count; i++)
                Assert.True(clubs[i - 1].points >= clubs[i].points, $"place {i} has {clubs[i - 1].points} points, place {i + 1} {clubs[i].points}");
        }

        /// <summary>
        /// Lists the screens of which one must be visible. A new main screen that is neither here
        /// nor among the feature screens would be reported as "none" whenever it is open.
        /// </summary>
        private static Screen[] MainScreens(GameContext game)
        {
            var nav = game.Navigation;
            return
            [
                nav.preGameScreen, nav.mainMenu, nav.squadView, nav.youthSquad, nav.facilitiesView, nav.transferView,
                nav.leagueView, nav.historyView, nav.settings, nav.seasonOverview, nav.matchdayView,
                nav.cupMatchdayView, nav.CLMatchdayView, nav.ELMatchdayView, game.layout.screens[TeamScreenBuilder.ScreenName],
                .. nav.featureScreens,
            ];
        }
    }
}
