using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Difficulty;

/// <summary>
/// The squad and market rules of the club's level. Classic keeps the classic rules; Normal and Easy rate the
/// market from every slot, keep 18 after a sale, reach the top division's ratings, let potential and the
/// training ground pay, and value a player by what he gives now.
/// </summary>
public sealed class LevelRules : ISquadLevelRules
{
    /// <summary>The top market rating beyond Classic: the top division's clubs rate about 97 a player.</summary>
    public const int TopMarketRating = 99;

    public DifficultyLevel level
    {
        get => current;
        set
        {
            if (current == value) return;
            current = value;
            Changed?.Invoke();
        }
    }

    private DifficultyLevel current = DifficultyLevel.Classic;

    public event Action? Changed;

    private bool Classic => level == DifficultyLevel.Classic;

    public SaleMinimums SaleMinimums => Classic ? SaleMinimums.Classic : SaleMinimums.Deep;

    public bool AcademyReplacesWhenFull => !Classic;

    public SaleProceeds SaleProceeds => Classic ? SaleProceeds.Classic : SaleProceeds.Deep;

    public int MarketAverage(Player[] players) =>
        Classic ? MarketRating.SquadAverage(players) : MarketRating.SlotAverage(players, DifficultyRules.LowestRating(level));

    public int HighestMarketRating => Classic ? MarketRating.Highest : TopMarketRating;

    public bool Grows(float roll, Player player, int trainingLevel) => Classic
        ? Development.Grows(roll, player, trainingLevel)
        : roll < Development.PotentialGrowth(player.age, player.playerPotential, player.playerRating, trainingLevel);

    /// <summary>A day's chance of a point, as the training ground's card shows it.</summary>
    public float GrowthChance(int age, int potential, int rating, int trainingLevel) => Math.Max(0f, Classic
        ? Development.GrowthThreshold(age, potential, rating, trainingLevel)
        : Development.PotentialGrowth(age, potential, rating, trainingLevel));

    public long ValueOf(Player player) =>
        Classic ? PlayerValue.Of(player) : PlayerValue.RatingLed(player.playerRating, player.playerPotential, DifficultyRules.ValueShare(level));
}
