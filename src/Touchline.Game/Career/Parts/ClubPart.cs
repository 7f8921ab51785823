using System.Text.Json.Serialization;
using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Composition;
using Touchline.Events;

namespace Touchline.Career.Parts;

/// <summary>The club itself: its name and colour, the budget, the facilities and the sponsor bonus.</summary>
public sealed class ClubPart(GameContext game) : SnapshotPart<ClubPart.ClubState>("club", SnapshotJson.Core<ClubState>())
{
    public sealed class ClubState
    {
        public string? name;
        [JsonConverter(typeof(RgbaJsonConverter))]
        public Rgba color;
        public bool updateEssentials;
        public int budget;
        public int prizeMoney;
        public Upgrade[]? facilities;
        public bool rewardAvailable;
    }

    protected override ClubState Capture() => new()
    {
        name = game.GameInitalization.clubName,
        color = game.GameInitalization.clubColor,
        updateEssentials = game.GameInitalization.updateEssentials,
        budget = game.MoneyController.money,
        prizeMoney = game.MoneyController.prizeMoney,
        facilities = game.UpgradeManager.upgrades,
        rewardAvailable = game.Ads.reward.interactable,
    };

    protected override string? Problem(ClubState state)
    {
        var check = new SaveDataCheck(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization));
        if (check.ClubNameProblem(state.name) is { } name) return "the club's name " + name;
        if (!SaveDataCheck.IsUnitColor(state.color)) return "a club colour out of range";
        // The budget only falls by what it covers, and every credit stops at the largest budget.
        if (state.budget < 0 || state.prizeMoney < 0) return "a negative budget";
        return check.UpgradeProblem(state.facilities);
    }

    protected override void Apply(ClubState state)
    {
        var init = game.GameInitalization;
        init.clubName = state.name!;
        init.clubColor = state.color;
        init.clubExists = true;
        init.updateEssentials = state.updateEssentials;
        game.MoneyController.Set(state.budget, BudgetReason.Loaded);
        game.MoneyController.prizeMoney = state.prizeMoney;
        game.UpgradeManager.upgrades = state.facilities!;
        game.Ads.reward.interactable = state.rewardAvailable;
    }
}
