/*
 * Carries the club through the career snapshot by copying it out of several live controllers and
 * back. On a read, the stored state is first checked, then gives its facts to the rules between
 * the core's parts. Nothing reaches the controllers until every core part has passed, so one bad
 * value here rejects the whole snapshot.
 */
using System.Text.Json.Serialization;
using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Career.Parts;

/// <summary>The club itself: its name and colour, the budget, the facilities and the sponsor bonus.</summary>
public sealed class ClubPart(GameInitalization init, MoneyController money, UpgradeManager facilities, Ads ads, SaveDataCheck check) : SnapshotPart<ClubPart.ClubState>("club", SnapshotJson.Core<ClubState>())
{
    public sealed class ClubState
    {
        public string? name;
        [JsonConverter(typeof(RgbaJsonConverter))]
        public Rgba color;
        public bool updateEssentials;
        public long budget;
        public long prizeMoney;
        public Upgrade[]? facilities;
        public bool rewardAvailable;
    }

    protected override ClubState Capture() => new()
    {
        name = init.clubName,
        color = init.clubColor,
        updateEssentials = init.updateEssentials,
        budget = money.money,
        prizeMoney = money.prizeMoney,
        facilities = facilities.upgrades,
        rewardAvailable = ads.reward.interactable,
    };

    protected override string? Problem(ClubState state)
    {
        if (check.ClubNameProblem(state.name) is { } name) return "the club's name " + name;
        if (!SaveDataCheck.IsUnitColor(state.color)) return "a club colour out of range";
        // The budget only falls by what it covers, and every credit stops at the largest budget.
        if (state.budget < 0 || state.prizeMoney < 0) return "a negative budget";
        // Comes last, so its null passes the whole state; Apply counts on these checks when it
        // treats the name and facilities as present.
        return check.UpgradeProblem(state.facilities);
    }

    protected override void AddFacts(ClubState state, CareerFacts facts)
    {
        facts.clubName = state.name;
        facts.ownRowToCome = state.updateEssentials;
    }

    protected override void Apply(ClubState state)
    {
        init.clubName = state.name!;
        init.clubColor = state.color;
        // Not stored: a state that passed the name check implies a club.
        init.clubExists = true;
        // Must be set before the views are redrawn, since CoreViews.Redraw puts back the value it
        // finds here.
        init.updateEssentials = state.updateEssentials;
        money.Set(state.budget, BudgetReason.Loaded);
        money.prizeMoney = state.prizeMoney;
        // Replaces the whole array, so a reference taken earlier no longer follows the upgrades.
        facilities.upgrades = state.facilities!;
        ads.reward.interactable = state.rewardAvailable;
    }
}
