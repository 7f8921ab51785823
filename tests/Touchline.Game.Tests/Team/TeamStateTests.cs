/*
 * Checks that a manually changed eleven and a match approach survive being captured, turned into
 * JSON and restored, and that impossible saved states are refused. Each game test founds its own
 * headless club. The restart is played by a second game with the same seed, which receives the
 * state as JSON text instead of reading the first game's save file.
 */
using System.Text.Json;
using Touchline.Platform.Ui;
using Touchline.Team;

namespace Touchline.Tests.Team;

public class TeamStateTests
{
    [Fact]
    public void TheChosenElevenAndTheApproachSurviveARestartAndPlayAsBefore()
    {
        using var before = new TestGame(seed: 30).Found();
        before.game.ChosenEleven.PickBest();
        // Takes the first midfielder in squad slots 0 to 24 without a place, since PlaceOf is
        // negative for him. Putting him in makes the eleven differ from PickBest's, so a restore
        // that merely picked again would fail.
        int bench = Enumerable.Range(0, 25).First(s => before.game.SquadManagement.players[s].playerPosition == "MID" && before.game.ChosenEleven.PlaceOf(s) < 0);
        Assert.Null(before.game.ChosenEleven.Assign(6, bench));
        before.game.MatchApproach.Choose(Approach.Defensive);
        string eleven = JsonSerializer.Serialize(before.game.ChosenEleven.Capture());
        string approach = JsonSerializer.Serialize(before.game.MatchApproach.Capture());

        // The seed must match the first game's, because the saved places are squad slot numbers
        // and mean the same players only in an identical squad.
        using var after = new TestGame(seed: 30).Found();
        Assert.True(after.game.ChosenEleven.Restore(JsonSerializer.Deserialize<TeamSelectionState>(eleven)));
        Assert.True(after.game.MatchApproach.Restore(JsonSerializer.Deserialize<ApproachState>(approach)));
        Assert.Equal(bench, after.game.ChosenEleven.SlotAt(6));
        Assert.Equal(ApproachRules.Defensive, after.game.MatchdayController.Modifiers.Multipliers);

        Assert.True(before.AdvanceToLeagueMatch());
        Assert.True(after.AdvanceToLeagueMatch());
        // Compares names because the two games hold separate player objects.
        Assert.Equal(before.game.MatchdayController.selectedTeam.Select(p => p?.playerName), after.game.MatchdayController.selectedTeam.Select(p => p?.playerName));
        after.game.Frame();
        Assert.Equal(ColorOf(after, "league-match-approach-defensive"), after.game.GameInitalization.clubColor);
    }

    private static Rgba ColorOf(TestGame test, string button) => test.Named<ButtonView>(button).color;

    /// <summary>
    /// Pairs a state with a fragment of the expected message. In the third row, for example, slots
    /// 0 and 3 are swapped, so the first place breaks the goalkeeper rule.
    /// </summary>
    public static TheoryData<string, string> ImpossibleElevens => new()
    {
        { """{"chosen":true,"places":[0,3,4,5,6]}""", "11 places" },
        { """{"chosen":true,"places":[0,3,3,5,6,11,12,13,19,20,21]}""", "two places" },
        { """{"chosen":true,"places":[3,0,4,5,6,11,12,13,19,20,21]}""", "goalkeeper" },
        { """{"chosen":true,"places":[0,3,4,5,6,11,12,13,19,20,99]}""", "names no squad slot" },
        { """{"chosen":false,"places":[0,3,4,5,6,11,12,13,19,20,21]}""", "drawn eleven" },
        { """{"chosen":true}""", "11 places" },
        { "{\"chosen\":true,\"places\":[0,3,4,5,6,11,12,13,19,20,21],\"news\":\"" + new string('x', 301) + "\"}", "news is too long" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleElevens))]
    public void AnImpossibleElevenIsRefusedAndChangesNothing(string json, string problem)
    {
        using var test = new TestGame(seed: 30).Found();
        var state = JsonSerializer.Deserialize<TeamSelectionState>(json);
        Assert.Contains(problem, test.game.ChosenEleven.Problem(state));
        Assert.False(test.game.ChosenEleven.Restore(state));
        Assert.False(test.game.ChosenEleven.IsChosen);
    }

    /// <summary>
    /// The name must match in case too. Enum.TryParse alone would accept "7".
    /// </summary>
    [Theory]
    [InlineData("Attacking", true)]
    [InlineData("attacking", false)]
    [InlineData("7", false)]
    [InlineData("", false)]
    public void AKeptApproachIsChecked(string approach, bool possible) =>
        Assert.Equal(possible, MatchApproach.Problem(new ApproachState { approach = approach }) == null);
}
