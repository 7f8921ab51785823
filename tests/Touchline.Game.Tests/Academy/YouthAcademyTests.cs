/*
 * Tests the youth academy through a whole game: the day prospects arrive, signing and releasing
 * them, the season end, and saving and restoring. PlayToTheIntake presses on until the prospects
 * are there, and OpenYouth then brings up their screen, so most tests call them in that order.
 * Actions go through the buttons where the screen matters and straight to YouthAcademy where only
 * the rules do. Results are read from the labels, the squad and the budget. The seeds are fixed,
 * so a failing game can be played again.
 */
using System.Text.Json;
using Touchline.Academy;
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Academy;

public class YouthAcademyTests
{
    /// <summary>Presses Next until the prospects arrive; returns the day they came.</summary>
    private static int PlayToTheIntake(TestGame test)
    {
        var player = new ScriptedPlayer(test.game);
        player.PlayUntil(() => test.game.YouthAcademy.intakeDone, "youth intake");
        // Read as soon as the wait ends and before another step, so it is the day of arrival.
        return test.game.TimeController.day;
    }

    /// <summary>
    /// Clears waiting notices first, then returns to the main menu, where the Youth tile is. Back
    /// is pressed only once, so a caller may be no more than one step away from that menu. The
    /// closing Frame lets the screen take up the academy's state before a test reads its labels.
    /// </summary>
    private static void OpenYouth(TestGame test)
    {
        while (test.game.Notices.Current != null) test.game.Notices.Dismiss();
        if (!test.game.Navigation.mainMenu.shown) test.game.Navigation.Back();
        test.ClickOn(test.Named<ButtonView>("tile-youth"));
        test.game.Frame();
    }

    private static ViewObject Card(TestGame test, int i) => test.Named<ViewObject>("youth-card-" + i);

    [Theory]
    [InlineData(1UL, 0)]
    [InlineData(2UL, 0)]
    [InlineData(3UL, 3)]
    public void TheIntakeComesOnAnOrdinaryDayOfTheFirstWindowWithinItsRanges(ulong seed, int trainingLevel)
    {
        using var test = new TestGame(seed).Found();
        // Set before the intake is played, because the level raises the range the prospects'
        // potential is drawn from.
        test.game.UpgradeManager.upgrades[2].level = trainingLevel;
        var academy = test.game.YouthAcademy;
        int arrivals = 0;
        // Subscribed before the days are played; a later handler would miss the arrival and count
        // 0.
        academy.IntakeArrived += _ => arrivals++;
        int day = PlayToTheIntake(test);

        Assert.InRange(day, 1, AcademyRules.LastIntakeDay);
        Assert.True(test.game.TimeController.transferwindowOpen);
        Assert.True(test.game.Navigation.mainMenu.shown, "the intake came on a match day");
        Assert.True(academy.intakeArrivedToday);
        Assert.Equal(1, arrivals);
        var prospects = academy.prospects;
        Assert.InRange(prospects.Count, 3, 5);
        // Positions repeat only once four are covered: three prospects have three different ones,
        // and five have four with one repeated.
        Assert.Equal(Math.Min(prospects.Count, 4), prospects.Select(p => p.position).Distinct().Count());
        Assert.All(prospects, p =>
        {
            Assert.InRange(p.age, 15, 17);
            Assert.InRange(p.rating, 20, 34);
            // Each training level lifts both ends by two, so level 3 gives 51 to 91 instead of 45
            // to 85.
            Assert.InRange(p.potential, 45 + 2 * trainingLevel, 85 + 2 * trainingLevel);
            Assert.Contains(p.name.Split(' ')[0], test.game.SquadManagement.voornamen);
        });
        // The main menu tells of them on the Youth tile.
        test.game.Frame();
        Assert.Equal(prospects.Count + " prospects waiting", test.Named<TextLabel>("tile-youth-subtitle").text);

        // The arrival flag lasts for one day: the next press clears it and must not raise the
        // event again.
        test.game.Navigation.next.Click();
        Assert.False(academy.intakeArrivedToday);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void SignIsRefusedWithItsReasonUntilASlotIsFreeAndReleaseLetsTheProspectGo()
    {
        using var test = new TestGame(seed: 5).Found();
        PlayToTheIntake(test);
        OpenYouth(test);
        var academy = test.game.YouthAcademy;
        var first = academy.prospects[0];
        int count = academy.prospects.Count;

        // Button 0 of a card signs the prospect. The reference is kept and checked again after the
        // sale below, so the card has to update this same button.
        var sign = Card(test, 0).Buttons()[0];
        Assert.False(sign.interactable);
        string reason = "No empty " + first.position + " slot in the squad: sell " + Touchline.Team.Formation.WithArticle(first.position) + " first.";
        Assert.Equal(reason, Card(test, 0).Labels()[1].text);
        // Cards count from zero, so index count is the first one without a prospect and must stay
        // hidden.
        Assert.False(Card(test, count).shown);

        // A sale on the squad screen frees a slot of his position; the card follows.
        var squad = test.game.SquadManagement;
        // The slot is remembered because the sale empties it and the signed prospect is expected
        // at this same index.
        int weakest = Enumerable.Range(0, squad.players.Length).Where(s => squad.players[s].playerPosition == first.position).MinBy(s => squad.players[s].playerRating);
        test.game.Navigation.EnterSquad();
        squad.playerViews[weakest].Buttons()[0].Click();
        OpenYouth(test);
        Assert.True(sign.interactable);
        test.ClickOn(sign);
        test.game.Frame();

        var signed = squad.players[weakest];
        // The signed player keeps the prospect's name, position, rating, age and potential, and
        // starts with no games and no goals.
        Assert.Equal((first.name, first.position, first.rating, first.age, first.potential, 0, 0), (signed.playerName, signed.playerPosition, signed.playerRating, signed.age, signed.playerPotential, signed.games, signed.goals));
        Assert.Equal(PlayerValue.Of(signed), signed.playerValue);
        Assert.Equal(first.name + " has signed for the first-team squad.", test.Named<TextLabel>("youth-status").text);
        Assert.Equal(count - 1, academy.prospects.Count);

        // Signing took the first prospect off the list, so the others moved up and index 0, like
        // card 0, now means the next one.
        var next = academy.prospects[0];
        test.ClickOn(test.Named<ButtonView>("youth-card-0-release"));
        test.game.Frame();
        Assert.DoesNotContain(next, academy.prospects);
        Assert.Equal(next.name + " has been released.", test.Named<TextLabel>("youth-status").text);
    }

    /// <summary>
    /// Beyond Classic a full squad can sign a prospect: the card names who makes room, sold at his value in the
    /// window and released after it; a prospect into an empty slot never weakens the market's offers.
    /// </summary>
    [Fact]
    public void OnNormalSignTakesTheWeakestPlaceSoldInTheWindowReleasedAfterAndNeverWeakensTheMarket()
    {
        using var test = new TestGame(seed: 5);
        // The difficulty is chosen before the club is founded; the tests that skip this click meet
        // the rule that a full squad cannot sign.
        test.ClickOn(test.Named<ButtonView>("difficulty-normal"));
        test.Found();
        PlayToTheIntake(test);
        OpenYouth(test);
        var game = test.game;
        var academy = game.YouthAcademy;
        var squad = game.SquadManagement;
        // Empty slots are left out, since they hold nobody who could make room. With equal ratings
        // MinBy takes the lowest index, and it throws when no filled slot has the position.
        int Weakest(string position) => Enumerable.Range(0, squad.players.Length)
            .Where(s => squad.players[s].playerPosition == position && SquadSlot.IsFilled(squad.players[s])).MinBy(s => squad.players[s].playerRating);

        var first = academy.prospects[0];
        int slot = Weakest(first.position);
        // Copied before the click, because afterwards the slot holds the prospect.
        var (name, rating, value) = (squad.players[slot].playerName, squad.players[slot].playerRating, squad.players[slot].playerValue);
        string price = "$" + Touchline.Core.MoneyText.Millions(value) + " million";
        Assert.Equal("Sells " + name + " (" + rating + ") for " + price, Card(test, 0).Labels()[1].text);
        long budget = game.MoneyController.money;
        test.ClickOn(Card(test, 0).Buttons()[0]);
        test.game.Frame();
        Assert.Equal(first.name, squad.players[slot].playerName);
        // The budget grows by the full value of the player sold, so the prospect himself costs
        // nothing.
        Assert.Equal(budget + value, game.MoneyController.money);
        Assert.Equal(squad.players.Length, SquadSlot.CountFilled(squad.players));
        Assert.Equal(first.name + " has signed for the first-team squad. " + name + " was sold for " + price + ".", test.Named<TextLabel>("youth-status").text);

        // A prospect rated below the market's floor into an empty slot: the offers are rated as before.
        var second = academy.prospects[0];
        // The call leaves an empty slot of the second prospect's position; SignTerms below is null
        // because nobody has to make room.
        game.PlayerController.CheckPlayerCount(Weakest(second.position));
        // Taken after the slot was emptied and before the signing, so only the prospect's arrival
        // could move it.
        int average = game.ClubDifficulty.MarketAverage(squad.players);
        Assert.Null(academy.SignTerms(0));
        academy.Sign(0);
        Assert.Equal(average, game.ClubDifficulty.MarketAverage(squad.players));

        game.Navigation.Back();
        new ScriptedPlayer(game).PlayUntil(() => !game.TimeController.transferwindowOpen, "window's close");
        // An intake brings at least three prospects and two have been signed, so one is left even
        // in the smallest.
        var third = academy.prospects[0];
        slot = Weakest(third.position);
        name = squad.players[slot].playerName;
        Assert.Equal("Releases " + name + " (" + squad.players[slot].playerRating + ")", academy.SignTerms(0));
        // Read again, since the earlier sale changed the budget. After the window closes the
        // player leaves without a fee, so this amount must stand.
        budget = game.MoneyController.money;
        // This check also performs the signing, so the two checks below depend on it having run.
        Assert.EndsWith(name + " was released.", academy.Sign(0));
        Assert.Equal(budget, game.MoneyController.money);
        Assert.Equal(third.name, squad.players[slot].playerName);
    }

    [Fact]
    public void AProspectSignedIntoASlotLongEmptyLeavesItCountingItsSeasonsEmptyFromNought()
    {
        using var test = new TestGame(seed: 4).Found();
        PlayToTheIntake(test);
        var academy = test.game.YouthAcademy;
        var squad = test.game.SquadManagement;
        var first = academy.prospects[0];
        int slot = Enumerable.Range(0, squad.players.Length).First(s => squad.players[s].playerPosition == first.position);
        test.game.Navigation.EnterSquad();
        squad.playerViews[slot].Buttons()[0].Click();
        // As if the slot had stood empty for three season ends: a few more and its retirement draws would start.
        squad.seasonsEmpty = new int[squad.players.Length];
        // Written straight into the squad to spare playing three seasons. The array was just
        // replaced by one with an entry per slot, so the other counts are 0.
        squad.seasonsEmpty[slot] = 3;

        // The slot sold above is the one offered, which ties the counter set here to the signing
        // that follows.
        Assert.Equal(slot, academy.FreeSlotFor(0));
        academy.Sign(0);
        Assert.Equal(0, squad.seasonsEmpty[slot]);
        // Selling the newcomer empties the slot again; its count must start from 0 and not return
        // to the earlier 3.
        squad.playerViews[slot].Buttons()[0].Click();

        Assert.False(SquadSlot.IsFilled(squad.players[slot]));
        Assert.Equal(0, squad.seasonsEmpty[slot]);
        squad.PlayerAgeUp();
        // One season end moves the count from 0 to 1.
        Assert.Equal(1, squad.seasonsEmpty[slot]);
    }

    [Fact]
    public void ProspectsNotSignedLeaveAtTheSeasonEndAndTheNextSeasonBringsNewOnes()
    {
        using var test = new TestGame(seed: 9).Found();
        PlayToTheIntake(test);
        var academy = test.game.YouthAcademy;
        // Counted before the season is played, because the list is empty afterwards and the
        // message still names the number.
        int left = academy.prospects.Count;
        var player = new ScriptedPlayer(test.game);
        player.PlaySeason();
        Assert.Empty(academy.prospects);
        // The flag has to fall at the season end, because PlayToTheIntake waits for it to rise and
        // the second intake below relies on that.
        Assert.False(academy.intakeDone);
        OpenYouth(test);
        Assert.True(test.Named<ImageView>("youth-empty").IsVisible);
        Assert.Equal(left + " prospects you did not sign left the club at the season end.", test.Named<TextLabel>("youth-status").text);
        // With nobody waiting, the tile goes back to its plain text without a number.
        Assert.Equal("Academy prospects", test.Named<TextLabel>("tile-youth-subtitle").text);
        test.ClickOn(test.Named<ButtonView>("youth-back"));

        PlayToTheIntake(test);
        Assert.InRange(academy.prospects.Count, 3, 5);
    }

    [Fact]
    public void TheAcademySurvivesARestartAndSignsAsBefore()
    {
        using var before = new TestGame(seed: 4).Found();
        PlayToTheIntake(before);
        // The state is kept as JSON text, so later comparisons cover the serialised fields at
        // once, including the intake day.
        string kept = JsonSerializer.Serialize(before.game.YouthAcademy.Capture());

        using var after = new TestGame(seed: 4).Found();
        // This game has not played to its own intake, so the prospects it shows can only come from
        // the restored state.
        Assert.True(after.game.YouthAcademy.Restore(JsonSerializer.Deserialize<AcademyState>(kept)));
        Assert.Equal(kept, JsonSerializer.Serialize(after.game.YouthAcademy.Capture()));
        OpenYouth(after);
        var first = after.game.YouthAcademy.prospects[0];
        Assert.Equal(first.name, Card(after, 0).Labels()[0].text);
        after.ClickOn(after.Named<ButtonView>("youth-back"));
        // The intake has come: the days after the restart bring no second one.
        new ScriptedPlayer(after.game).PlayLeagueMatchdays(3);
        // A second intake, or a prospect lost on the way, would change this text.
        Assert.Equal(kept, JsonSerializer.Serialize(after.game.YouthAcademy.Capture()));
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise sound, paired with words its refusal must contain.
    /// Age 14 falls below the 15 to 17 of an intake, and rating 40 lies above its 20 to 34.
    /// </summary>
    public static TheoryData<string, string> ImpossibleAcademies => new()
    {
        { """{"intakeDay":3,"intakeDone":true,"prospects":[{"name":"A B","position":"DEF","age":14,"rating":25,"potential":60}]}""", "age" },
        { """{"intakeDay":3,"intakeDone":true,"prospects":[{"name":"A B","position":"DEF","age":16,"rating":40,"potential":60}]}""", "rating" },
        { """{"intakeDay":3,"intakeDone":true,"prospects":[{"name":"A B","position":"GOAL","age":16,"rating":25,"potential":60}]}""", "position" },
        { """{"intakeDay":3,"intakeDone":false,"prospects":[{"name":"A B","position":"DEF","age":16,"rating":25,"potential":60}]}""", "before the intake" },
        { """{"intakeDay":40,"intakeDone":false,"prospects":[]}""", "intake day" },
        { """{"intakeDay":3,"intakeDone":true,"prospects":null}""", "no list" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleAcademies))]
    public void AnImpossibleAcademyIsRefusedAndChangesNothing(string json, string problem)
    {
        using var test = new TestGame(seed: 4).Found();
        PlayToTheIntake(test);
        string kept = JsonSerializer.Serialize(test.game.YouthAcademy.Capture());
        // These texts parse without error, even the one with a null list, so the refusal has to
        // come from the academy's own check.
        var state = JsonSerializer.Deserialize<AcademyState>(json);
        // Problem names the fault without needing a game; Restore then has to refuse the same
        // state by returning false.
        Assert.Contains(problem, YouthAcademy.Problem(state));
        Assert.False(test.game.YouthAcademy.Restore(state));
        // The game already had prospects, so a restore that changed part of the state before
        // refusing would show up here.
        Assert.Equal(kept, JsonSerializer.Serialize(test.game.YouthAcademy.Capture()));
    }
}
