namespace Touchline.Difficulty;

/// <summary>How strong the squad a new club starts with is; Classic is the game's own.</summary>
public enum DifficultyLevel
{
    Classic,
    Normal,
    Easy,
}
