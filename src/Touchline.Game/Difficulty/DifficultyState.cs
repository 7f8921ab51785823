namespace Touchline.Difficulty;

/// <summary>The club's difficulty as the career snapshot keeps it: "Classic", "Normal" or "Easy".</summary>
public sealed class DifficultyState
{
    public string level { get; set; } = nameof(DifficultyLevel.Classic);
}
