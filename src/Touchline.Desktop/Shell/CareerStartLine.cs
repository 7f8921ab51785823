using Touchline.Composition;

namespace Touchline.Desktop.Shell;

/// <summary>The line a player's start-up ends with: the career resumes, or a new club is founded.</summary>
internal static class CareerStartLine
{
    /// <summary>The line for a started game, or null when a warning has told it already.</summary>
    public static string? Of(GameContext game)
    {
        var club = game.GameInitalization;
        int season = game.SeasonController.season;
        if (game.SnapshotKeeper.Resumed) return $"the career of {club.clubName} resumes on day {game.TimeController.day} of season {season}.";
        if (club.clubExists) return $"the career of {club.clubName} resumes at the start of season {season}.";
        // A save that could not be loaded was told as a warning that ends "A new club starts."
        if (game.SaveManager.loadNotice != null) return null;
        return "no save in " + game.platform.dataDirectory.path + " yet: a new club is founded.";
    }
}
