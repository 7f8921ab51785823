using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The squad and market rules the club's difficulty level may change; the classic rules at Classic.</summary>
public interface ISquadLevelRules
{
    /// <summary>What a sale must leave of each position.</summary>
    SaleMinimums SaleMinimums { get; }

    /// <summary>Whether an academy prospect may take the place of the weakest of his position when the squad has no room.</summary>
    bool AcademyReplacesWhenFull { get; }

    /// <summary>What a sale pays, by the squad it leaves.</summary>
    SaleProceeds SaleProceeds { get; }

    /// <summary>The squad strength the market rates its offers from.</summary>
    int MarketAverage(Player[] players);

    /// <summary>The best rating a market offer can have.</summary>
    int HighestMarketRating { get; }

    /// <summary>Whether a squad player gains a point on a day's roll at the training ground's level.</summary>
    bool Grows(float roll, Player player, int trainingLevel);

    /// <summary>A player's transfer value.</summary>
    long ValueOf(Player player);

    /// <summary>After the level changed (on the creation screen, or for a loaded club): values may differ.</summary>
    event Action? Changed;
}
