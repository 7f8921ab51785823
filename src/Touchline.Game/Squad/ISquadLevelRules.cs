using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The squad and market rules the club's difficulty level may change; the classic rules at Classic.</summary>
public interface ISquadLevelRules
{
    /// <summary>What a sale must leave of each position.</summary>
    SaleMinimums SaleMinimums { get; }

    /// <summary>The squad strength the market rates its offers from.</summary>
    int MarketAverage(Player[] players);
}
