namespace Touchline.Platform;

/// <summary>
/// What a <see cref="LegacyFolderMove"/> came to: <see cref="careerFolder"/> is where the career is this run
/// (null for the platform's own folder), <see cref="notice"/> the one thing to tell the player, <see cref="logLine"/>
/// a line for the log.
/// </summary>
public sealed record LegacyMoveResult(string? careerFolder, string? notice, string? logLine)
{
    public static readonly LegacyMoveResult NothingToMove = new(null, null, null);

    public static LegacyMoveResult Moved(string from, string to) =>
        new(null, "Your career was moved from " + from + " to " + to + ", where this system keeps a game's files.", "career moved from " + from + " to " + to);

    public static LegacyMoveResult LeftAlone(string why) => new(null, null, why);

    /// <param name="careerFolder">The folder that holds the career while the move waits for the next start; null for the platform's own.</param>
    public static LegacyMoveResult Unfinished(string? careerFolder, string why) => new(careerFolder, null, why);
}
