namespace Touchline.Squad.Tallies;

/// <summary>The squad's games and goals at the start of the season, slot by slot, as plain data for the career snapshot.</summary>
public sealed class SeasonTalliesState
{
    public int version { get; set; } = 1;
    public int[] gamesAtStart { get; set; } = [];
    public int[] goalsAtStart { get; set; } = [];
}
