/*
 * Saves and restores the club's identity, money, facilities and reward button. Capture gathers
 * them from the objects that own them, Problem looks for values a running game could not hold, and
 * Apply writes an accepted state back to the same owners. Apply sets values without redrawing the
 * budget or facility views, so this part has to come before ScreensPart in the snapshot's order.
 */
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
        // The budget only falls by what it covers, and every credit stops at the largest budget.
        if (state.budget < 0 || state.prizeMoney < 0) return "a negative budget";
        var facilities = state.facilities;
        // The count must match the running game's, because other code picks a facility by its
        // fixed position, as the youth academy does with positions 1 and 2.
        if (facilities is null || facilities.Length != game.UpgradeManager.upgrades.Length) return "not the club's " + game.UpgradeManager.upgrades.Length + " facilities";
        foreach (var facility in facilities)
        {
            if (facility?.name is null || facility.description is null) return "a facility without a name";
            if (facility.level is < 0 or > SaveDataCheck.MaxLevel) return "a facility at level " + facility.level;
            // A price doubles with each level bought, from the configured price of level 0.
            if (facility.price <= 0 || facility.price > MaxFacilityPrice) return "a facility priced " + facility.price;
        }
        return null;
    }

    /// <summary>
    /// One ceiling for all facilities: the dearest configured price, doubled once for each level up
    /// to the highest. If that price were 500 and the highest level 3, the ceiling would be 500
    /// &lt;&lt; 3 = 4000. The shift is done in long and then capped, so a large price cannot wrap
    /// round to a negative int.
    /// </summary>
    private int MaxFacilityPrice => (int)Math.Min(int.MaxValue, game.config.facilities.Max(f => (long)f.price) << SaveDataCheck.MaxLevel);

    /// <summary>
    /// NaN fails both comparisons, so it is refused like any number outside 0 to 1.
    /// </summary>
    private static bool InUnit(float v) => v is >= 0f and <= 1f;

    protected override void Apply(ClubState state)
    {
        var init = game.GameInitalization;
        init.clubName = state.name!;
        init.clubColor = state.color;
        // Not part of the stored state: a snapshot that gets this far holds a club, so the flag is
        // simply set.
        init.clubExists = true;
        init.updateEssentials = state.updateEssentials;
        game.MoneyController.money = state.budget;
        game.MoneyController.prizeMoney = state.prizeMoney;
        game.UpgradeManager.upgrades = state.facilities!;
        game.Ads.reward.interactable = state.rewardAvailable;
    }
}
