namespace Touchline.Finances;

/// <summary>The club's books as the career snapshot keeps them: the finished seasons, oldest first, and this one.</summary>
public sealed class FinanceState
{
    public FinanceSeason[] past { get; set; } = [];
    public FinanceSeason current { get; set; } = new();
}
