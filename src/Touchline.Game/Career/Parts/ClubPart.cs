using System.Text.Json.Serialization;
using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Career.Parts;

/// <summary>The club itself: its name and colour, the budget, the facilities and the sponsor bonus.</summary>
public sealed class ClubPart(GameContext game) : SnapshotPart<ClubPart.ClubState>("club", SnapshotJson.Core<ClubState>())
{
    public const int MaxNameLength = 1000;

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
        if (state.name is null || state.name.Length > MaxNameLength) return "no club name of a playable length";
        var c = state.color;
        if (!InUnit(c.r) || !InUnit(c.g) || !InUnit(c.b) || !InUnit(c.a)) return "a club colour out of range";
        var facilities = state.facilities;
        if (facilities is null || facilities.Length != game.UpgradeManager.upgrades.Length) return "not the club's " + game.UpgradeManager.upgrades.Length + " facilities";
        foreach (var facility in facilities)
        {
            if (facility?.name is null || facility.description is null) return "a facility without a name";
            if (facility.level is < 0 or > SaveDataCheck.MaxLevel) return "a facility at level " + facility.level;
            if (facility.price < 0) return "a facility with a negative price";
        }
        return null;
    }

    private static bool InUnit(float v) => v is >= 0f and <= 1f;

    protected override void Apply(ClubState state)
    {
        var init = game.GameInitalization;
        init.clubName = state.name!;
        init.clubColor = state.color;
        init.clubExists = true;
        init.updateEssentials = state.updateEssentials;
        game.MoneyController.money = state.budget;
        game.MoneyController.prizeMoney = state.prizeMoney;
        game.UpgradeManager.upgrades = state.facilities!;
        game.Ads.reward.interactable = state.rewardAvailable;
    }
}
