namespace Touchline.Match.Feed;

/// <summary>Names the opponent's scorer of the goal being told, when a feature knows the opponent's players.</summary>
public interface IOpponentScorer
{
    /// <summary>The full name of the scorer of the opponent's goal just raised; null when nobody is named.</summary>
    string? LastScorer { get; }
}

/// <summary>Nobody named: "Lathersby Athletic score".</summary>
public sealed class UnnamedScorer : IOpponentScorer
{
    public static readonly UnnamedScorer Instance = new();

    private UnnamedScorer() { }

    public string? LastScorer => null;
}
