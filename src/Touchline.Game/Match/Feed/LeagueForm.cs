using Touchline.Platform;
using Touchline.Platform.Events;

namespace Touchline.Match.Feed;

/// <summary>
/// The other clubs' recent league results, read from the table: after each of the club's league matches every
/// club of the division has played one simulated match, and its points tell a win (3), a draw (1) or a loss (0).
/// </summary>
public sealed class LeagueForm
{
    public const int Shown = 5;

    private readonly GameContext game;
    private readonly Dictionary<string, int> pointsBefore = [];
    private readonly Dictionary<string, List<int>> results = [];

    public LeagueForm(GameContext game)
    {
        this.game = game;
        game.Events.DayProcessed += _ => TakeBaselineOnce();
        game.Events.MatchEnded += ended =>
        {
            if (ended.kind == MatchKind.League) ReadMatchday();
        };
        game.Events.SeasonEnded += _ =>
        {
            pointsBefore.Clear();
            results.Clear();
        };
    }

    /// <summary>The club's last results as points, newest first; empty for a club outside the division's table.</summary>
    public IReadOnlyList<int> Of(string club) => results.TryGetValue(club, out var list) ? list : [];

    private void TakeBaselineOnce()
    {
        if (pointsBefore.Count > 0) return;
        foreach (var club in game.LeagueTable.clubsInLeague) pointsBefore[club.clubName ?? ""] = club.points;
    }

    private void ReadMatchday()
    {
        foreach (var club in game.LeagueTable.clubsInLeague)
        {
            string name = club.clubName ?? "";
            if (name == game.GameInitalization.clubName) continue;
            bool known = pointsBefore.TryGetValue(name, out int before);
            pointsBefore[name] = club.points;
            if (!known) continue;
            int gained = club.points - before;
            if (!results.TryGetValue(name, out var list)) results[name] = list = [];
            // A table that moved by anything but one result (a game resumed mid-season) starts the form afresh.
            if (gained is not (0 or 1 or 3))
            {
                list.Clear();
                continue;
            }
            list.Insert(0, gained);
            if (list.Count > Shown) list.RemoveAt(list.Count - 1);
        }
    }
}
