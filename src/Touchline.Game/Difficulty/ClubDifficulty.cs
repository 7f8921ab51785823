using Touchline.Core;
using Touchline.Events;
using Touchline.Squad;

namespace Touchline.Difficulty;

/// <summary>
/// The level chosen on the creation screen and given to the new squad when the club is founded: each rating
/// lifted by the level's points, each potential drawn against the lifted rating (the same bonus on top of it),
/// ages as generated, values from the lifted figures.
/// </summary>
public sealed class ClubDifficulty
{
    private readonly SquadManagement sq;
    private readonly LevelRules rules;

    public ClubDifficulty(LevelRules rules, SquadManagement sq, GameEvents events)
    {
        this.rules = rules;
        this.sq = sq;
        // However the club is founded (the creation screen, a script, a test), its squad takes the level then.
        events.ClubFounded += _ => ApplyToNewSquad();
    }

    /// <summary>The level the creation screen shows as chosen, and the founded club's level.</summary>
    public DifficultyLevel level
    {
        get => rules.level;
        private set => rules.level = value;
    }

    /// <summary>What a sale must leave at the club's level.</summary>
    public SaleMinimums SaleMinimums => rules.SaleMinimums;

    public SaleProceeds SaleProceeds => rules.SaleProceeds;

    /// <summary>The squad strength the market rates its offers from at the club's level.</summary>
    public int MarketAverage(Player[] players) => rules.MarketAverage(players);

    /// <summary>The squad and market rules of the club's level.</summary>
    public LevelRules Rules => rules;

    /// <summary>True once the squad has been given its level (at the founding, or for a loaded club).</summary>
    public bool applied { get; private set; }

    /// <summary>The creation screen's choice; refused (false) once the club is founded.</summary>
    public bool Choose(DifficultyLevel chosen)
    {
        if (applied) return false;
        level = chosen;
        return true;
    }

    /// <summary>Once, at the founding: the generated squad takes the level.</summary>
    private void ApplyToNewSquad()
    {
        if (applied) return;
        applied = true;
        int lift = DifficultyRules.RatingLift(level);
        if (lift == 0) return;
        for (int i = 0; i < sq.players.Length; i++)
        {
            var player = sq.players[i];
            if (!SquadSlot.IsFilled(player)) continue;
            // The potential is the rating plus a bonus drawn from the age, which a lifted rating keeps.
            int bonus = player.playerPotential - player.playerRating;
            player.playerRating += lift;
            player.playerPotential = Math.Clamp(player.playerRating + Math.Max(bonus, 0), 0, 99);
            sq.UpdatePlayerViews(i);
        }
    }

    public DifficultyState Capture() => new() { level = level.ToString() };

    public static string? Problem(DifficultyState? state) =>
        state != null && DifficultyRules.All.Any(l => l.ToString() == state.level) ? null : "the difficulty is not one of Classic, Normal, Easy";

    /// <summary>Takes back a kept level for a founded club; false (and nothing changed) when it is impossible.</summary>
    public bool Restore(DifficultyState? state)
    {
        if (Problem(state) != null) return false;
        level = Enum.Parse<DifficultyLevel>(state!.level);
        applied = true;
        return true;
    }
}
