/*
 * Drives the Team screen through its buttons, pointer and keyboard, and checks that the chosen
 * eleven is what league and cup matches field. Open and Press click a named button and run a
 * frame, Message reads the screen's text, and Ranked gives the expected order of strength. Several
 * tests run two games from one seed, or compare SeededDraws before and after, to show that a step
 * used no random numbers. A test that uses the menu's Team button must first be back at the main
 * menu.
 */
using System.Text.Json;
using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Team;

namespace Touchline.Tests.Team;

public class TeamScreenTests
{
    /// <summary>
    /// The generator's state moves on with its draws, so equal states from the same seed show that
    /// both games drew alike. The cast needs the game to run on a SeededRandomSource.
    /// </summary>
    private static (uint, uint, uint, uint) SeededDraws(TestGame test) => ((SeededRandomSource)test.platform.random).State;

    private static void Open(TestGame test)
    {
        test.ClickOn(test.Named<ButtonView>("menu-team"));
        test.game.Frame();
        Assert.True(test.Named<Screen>("team").IsVisible);
    }

    /// <summary>
    /// The frame after the click lets the screen update before a test reads its labels or button
    /// states.
    /// </summary>
    private static void Press(TestGame test, string name)
    {
        test.ClickOn(test.Named<ButtonView>(name));
        test.game.Frame();
    }

    private static string Message(TestGame test) => test.Named<TextLabel>("team-message").text;

    /// <summary>The squad slots of a position, strongest first.</summary>
    private static int[] Ranked(Player[] players, string position) =>
        [.. Enumerable.Range(0, players.Length).Where(s => players[s].playerPosition == position && players[s].playerName != Player.EmptySlot)
            .OrderByDescending(s => players[s].playerRating)];

    [Fact]
    public void BestXiPicksTheBestOfEachGroupAndTheChosenElevenPlaysAndIsCredited()
    {
        // The sums at the end count games and goals from two league matches, so no cup match may
        // add to the players' cards in between.
        using var test = new TestGame(seed: 5, config: TestGame.LeagueOnly()).Found();
        var players = test.game.SquadManagement.players;
        Open(test);
        Press(test, "team-best");
        var eleven = test.game.ChosenEleven;
        foreach (var position in new[] { "GK", "DEF", "MID", "ATT" })
        {
            var places = Formation.PlacesOf(position).ToArray();
            // Both sides are sorted, so only the set of slots in a group matters, not which
            // defender stands in which defender's place.
            Assert.Equal(Ranked(players, position).Take(places.Length).Order(), places.Select(eleven.SlotAt).Order());
        }

        // The weakest defender comes in for the best one, by clicking his row and then the place.
        int weakDefender = Ranked(players, "DEF")[^1];
        // Here the row is pressed first and the place second; the refusal test goes the other way
        // round, and the screen has to take both orders.
        Press(test, "team-row-" + weakDefender);
        Press(test, "team-place-1");
        Assert.Equal(weakDefender, eleven.SlotAt(1));
        Assert.Equal(Touchline.Match.MatchdayController.MatchLine(players[weakDefender].playerName!, players[weakDefender].playerRating),
            test.Named<TextLabel>("team-place-1-line").text);
        Press(test, "team-back");
        Assert.True(test.game.Navigation.mainMenu.IsVisible);

        var chosen = Enumerable.Range(0, Formation.Places).Select(p => players[eleven.SlotAt(p)]).ToArray();
        // Games and goals are copied out as numbers because the matches change the same player
        // objects that chosen refers to.
        var gamesBefore = players.Select(p => p.games).ToArray();
        var goalsBefore = players.Select(p => p.goals).ToArray();
        Assert.True(test.AdvanceToLeagueMatch());
        Assert.Equal(chosen, test.game.MatchdayController.selectedTeam);
        test.PlayShownLeagueMatch();
        Assert.True(test.AdvanceToLeagueMatch());
        // The second match must field the same eleven without another visit to the Team screen.
        Assert.Equal(chosen, test.game.MatchdayController.selectedTeam);
        test.PlayShownLeagueMatch();

        for (int s = 0; s < players.Length; s++)
        {
            bool played = chosen.Contains(players[s]);
            // Two matches were played, so each of the eleven gains exactly 2 games and the rest of
            // the squad none.
            Assert.Equal(gamesBefore[s] + (played ? 2 : 0), players[s].games);
            if (!played) Assert.Equal(goalsBefore[s], players[s].goals);
        }
        // The club is newly founded, so its players' goals start from nothing and their sum must
        // equal the season's goals for.
        Assert.Equal(test.game.SeasonController.goalsFor, chosen.Sum(p => p.goals));
    }

    [Fact]
    public void RefusalsSayWhyAndChangeNothing()
    {
        using var test = new TestGame(seed: 6).Found();
        var players = test.game.SquadManagement.players;
        Open(test);
        Press(test, "team-best");
        int keeper = Ranked(players, "GK")[^1];
        var before = test.game.ChosenEleven.Capture().places;

        // Place 3 belongs to a defender, so the goalkeeper pressed next is refused and the
        // captured places must stay as they were.
        Press(test, "team-place-3");
        Press(test, "team-row-" + keeper);
        Assert.Equal(players[keeper].playerName + " is a goalkeeper: this place needs a defender.", Message(test));
        Assert.Equal(before, test.game.ChosenEleven.Capture().places);

        // Clear place needs a place: until one is picked it is disabled.
        Assert.False(test.Named<ButtonView>("team-clear").interactable);
        Press(test, "team-place-9");
        Assert.True(test.Named<ButtonView>("team-clear").interactable);
        Press(test, "team-clear");
        // Cleared is the marker SlotAt returns for a place emptied by hand, so code that indexes
        // the squad with SlotAt has to check for it first.
        Assert.Equal(ChosenEleven.Cleared, test.game.ChosenEleven.SlotAt(9));
        Assert.Equal("Empty place", test.Named<TextLabel>("team-place-9-line").text);
    }

    [Fact]
    public void RotateGivesTheSeededDrawsAndTheClassicEleven()
    {
        // Both games start from the same seed; only the second takes the detour through Best XI
        // and back to Rotate.
        using var plain = new TestGame(seed: 8).Found();
        using var rotated = new TestGame(seed: 8).Found();
        Open(rotated);
        Press(rotated, "team-best");
        Press(rotated, "team-rotate");
        Assert.False(rotated.game.ChosenEleven.IsChosen);
        Press(rotated, "team-back");

        for (int n = 0; n < 3; n++)
        {
            Assert.True(plain.AdvanceToLeagueMatch());
            Assert.True(rotated.AdvanceToLeagueMatch());
            // The games have separate player objects, so the elevens are compared by name.
            Assert.Equal(plain.game.MatchdayController.selectedTeam.Select(p => p!.playerName), rotated.game.MatchdayController.selectedTeam.Select(p => p!.playerName));
            plain.PlayShownLeagueMatch();
            rotated.PlayShownLeagueMatch();
        }
        // Equal states after three matches show that neither the detour nor the picks cost or
        // saved a draw.
        Assert.Equal(SeededDraws(plain), SeededDraws(rotated));
        Assert.Equal(plain.game.SeasonController.goalsFor, rotated.game.SeasonController.goalsFor);
    }

    [Fact]
    public void WithoutTheTeamFeatureEveryCompetitionPlaysAsUnderItsDefaults()
    {
        using var featured = new TestGame(seed: 8).Found();
        using var bare = new TestGame(seed: 8).Found();
        var game = bare.game;
        // The plain modifiers and picker are attached to the league and to each cup-style
        // competition before the season starts; leaving one out would let the feature still act
        // there.
        game.MatchdayController.AttachModifiers(ClassicChances.Instance);
        game.MatchdayController.AttachTeamPicker(DrawnEleven.Instance);
        foreach (var competition in game.cupStyleCompetitions)
        {
            competition.AttachModifiers(ClassicChances.Instance);
            competition.AttachTeamPicker(DrawnEleven.Instance);
        }
        // The lists are empty at this point and fill while the seasons are played, so the handlers
        // must be attached before PlaySeason.
        var goals = new[] { Goals(featured), Goals(bare) };

        new ScriptedPlayer(featured.game).PlaySeason();
        new ScriptedPlayer(bare.game).PlaySeason();

        // Without a cup goal in the list, the comparison would say nothing about the cup
        // competitions.
        Assert.Contains(goals[0], g => g.kind == MatchKind.Cup);
        Assert.Equal(goals[0], goals[1]);
        Assert.Equal(SeededDraws(featured), SeededDraws(bare));
    }

    private static List<GoalScored> Goals(TestGame test)
    {
        var goals = new List<GoalScored>();
        test.game.Events.GoalScored += goals.Add;
        return goals;
    }

    [Fact]
    public void ChangedBeforeKickOffTheMatchPlaysTheNewElevenWithoutADraw()
    {
        using var test = new TestGame(seed: 12).Found();
        Assert.True(test.AdvanceToLeagueMatch());
        var match = test.game.MatchdayController;
        // Taken once the match is shown and its eleven picked, so a draw made by the change of
        // team would show up in the comparison below.
        var draws = SeededDraws(test);
        Press(test, "league-match-team");
        Assert.True(test.Named<Screen>("team").IsVisible);
        Assert.False(test.game.Navigation.matchdayView.shown);
        Press(test, "team-best");
        Press(test, "team-back");

        // Back returns to the match the screen was opened from, not to the main menu.
        Assert.True(test.game.Navigation.matchdayView.IsVisible);
        var players = test.game.SquadManagement.players;
        // Place 0 is the goalkeeper's. Ranked keeps slot order among equal ratings, so the lower
        // slot is expected on a tie.
        Assert.Equal(players[Ranked(players, "GK")[0]], match.selectedTeam[0]);
        Assert.Equal(Touchline.Match.MatchdayController.MatchLine(match.selectedTeam[0]!.playerName!, match.selectedTeam[0]!.playerRating), match.selectionText[0].text);
        Assert.Equal(draws, SeededDraws(test));
        // Under way the Team button is gone: the eleven of a running match stays.
        test.game.TimeController.next.Click();
        test.game.Frame();
        Assert.False(test.Named<ButtonView>("league-match-team").IsVisible);
    }

    [Fact]
    public void UnderRotateTheCupScreensTeamButtonShowsTheCupsOwnPick()
    {
        using var test = new TestGame(seed: 3).Found();
        // Best XI is never pressed here, so the cup match makes its own pick, and the Team screen
        // has to show that one.
        new ScriptedPlayer(test.game).PlayUntil(() => test.game.Navigation.cupMatchdayView.shown, "cup match");
        Press(test, "cup-match-team");
        var cup = test.game.CupMatches;
        // A place's line starts with the first letter of the first name: "John Smith" would have
        // to begin with "J. ".
        for (int place = 0; place < Formation.Places; place++)
            Assert.StartsWith(cup.selectedTeam[place].Split(' ')[0][0] + ". ", test.Named<TextLabel>("team-place-" + place + "-line").text);
        // SlotAtShown gives the slot displayed for this match, whereas SlotAt is what the other
        // tests use for an eleven chosen by hand. The cup keeps names, so slots are turned into
        // names first.
        Assert.Equal(cup.selectedTeam, Enumerable.Range(0, Formation.Places).Select(p => test.game.SquadManagement.players[test.game.ChosenEleven.SlotAtShown(p)].playerName));
        Press(test, "team-back");
        Assert.True(test.game.Navigation.cupMatchdayView.IsVisible);
    }

    [Fact]
    public void ACupMatchFieldsTheChosenEleven()
    {
        using var test = new TestGame(seed: 3).Found();
        Open(test);
        Press(test, "team-best");
        Press(test, "team-back");
        new ScriptedPlayer(test.game).PlayUntil(() => test.game.Navigation.cupMatchdayView.shown, "cup match");
        var players = test.game.SquadManagement.players;
        var chosen = Enumerable.Range(0, Formation.Places).Select(p => players[test.game.ChosenEleven.SlotAt(p)]).ToArray();
        // The cup match holds names and ratings in two separate lists, and both must follow the
        // order of the places.
        Assert.Equal(chosen.Select(p => p.playerName), test.game.CupMatches.selectedTeam);
        Assert.Equal(chosen.Select(p => p.playerRating), test.game.CupMatches.selectedTeamRatings);
    }

    [Fact]
    public void ASoldPlayerLeavesHisPlaceToTheNextBestOfHisGroupAndTheScreenSaysSo()
    {
        using var test = new TestGame(seed: 4).Found();
        var players = test.game.SquadManagement.players;
        Open(test);
        Press(test, "team-best");
        Press(test, "team-back");
        var defenders = Ranked(players, "DEF");
        // The four defender's places hold ranks 0 to 3, so index 4 is the best defender left
        // outside the eleven.
        int sold = defenders[0], nextBest = defenders[4];
        string soldName = players[sold].playerName!, nextName = players[nextBest].playerName!;
        // Looked up before the sale, because afterwards the place belongs to somebody else.
        int place = test.game.ChosenEleven.PlaceOf(sold);

        test.game.Navigation.EnterSquad();
        // The first button of a player's view sells him.
        test.game.SquadManagement.playerViews[sold].Buttons()[0].Click();
        test.game.Navigation.Back();
        test.game.Frame();

        Assert.Equal(nextBest, test.game.ChosenEleven.SlotAt(place));
        string news = soldName + " was sold: " + nextName + " takes his place in your eleven.";
        Assert.Contains(news, test.game.Notices.posted);
        Open(test);
        Assert.Equal(news, Message(test));

        // A resumed career's Team screen still says so.
        string kept = JsonSerializer.Serialize(test.game.ChosenEleven.Capture());
        using var resumed = new TestGame(seed: 4).Found();
        // Nobody was sold in this second game, so the news it shows can only come from the
        // restored state, which therefore has to survive the trip through JSON.
        Assert.True(resumed.game.ChosenEleven.Restore(JsonSerializer.Deserialize<TeamSelectionState>(kept)));
        Open(resumed);
        Assert.Equal(news, Message(resumed));
    }

    [Fact]
    public void APlayerDraggedOntoAPlaceTakesIt()
    {
        using var test = new TestGame(seed: 7).Found();
        var players = test.game.SquadManagement.players;
        Open(test);
        int bench = Ranked(players, "ATT")[^1];
        var row = test.Named<ButtonView>("team-row-" + bench);
        var target = test.Named<ButtonView>("team-place-10");
        test.game.router.SetKeyFocus(row);
        test.game.Frame();
        // Read after the focus change and the frame, so the pointer positions match the layout as
        // it then stands.
        var from = row.CanvasFrame;
        var to = target.CanvasFrame;
        test.game.router.PointerDown(from.x + 20, from.y + 20);
        // The drag starts with a move of 40 down from the press, then goes to the target. The
        // release must land inside the place, here 20 in from its corner.
        test.game.router.PointerMove(from.x + 20, from.y + 60);
        test.game.router.PointerMove(to.x + 20, to.y + 20);
        test.game.router.PointerUp(to.x + 20, to.y + 20);
        test.game.Frame();
        Assert.Equal(bench, test.game.ChosenEleven.SlotAt(10));
        // Best XI was not pressed, so filling this one place is enough to turn a rotating team
        // into a chosen one.
        Assert.True(test.game.ChosenEleven.IsChosen);
    }

    [Fact]
    public void TheKeyboardMovesBetweenPlacesAndEnterPicks()
    {
        using var test = new TestGame(seed: 7).Found();
        Open(test);
        var router = test.game.router;
        router.SetKeyFocus(test.Named<ButtonView>("team-place-0"));
        // Up from the goalkeeper leads to place 2 and right from there to place 3, so a negative y
        // means upwards on the screen.
        router.FocusToward(0, -1);
        Assert.Equal("team-place-2", router.keyFocus?.name);
        router.FocusToward(1, 0);
        Assert.Equal("team-place-3", router.keyFocus?.name);
        // Pressing the focused button must do what a click does: the place gets an outline and the
        // message asks for a defender.
        Assert.True(router.PressFocused());
        test.game.Frame();
        Assert.True(test.Named<ButtonView>("team-place-3").outlineWidth > 0);
        Assert.Equal("Now pick a defender from the squad, or Clear place.", Message(test));
        // Tab walks every shown button, the squad rows too, and comes round.
        var seen = new HashSet<string>();
        // The 25 squad rows and places 0 to 10 make 36 buttons, so 60 steps leave 24 for the rest.
        // The set absorbs repeats once the focus has come round.
        for (int i = 0; i < 60; i++)
        {
            router.FocusNext();
            seen.Add(router.keyFocus!.name);
        }
        Assert.Contains("team-row-24", seen);
        Assert.Contains("team-best", seen);
        // This button belongs to a screen that is not showing, so Tab must pass it by.
        Assert.DoesNotContain("league-match-button", seen);
    }
}
