using Touchline.Core;
using Touchline.League;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// The rules a resumed career must keep whichever file it comes from, the season save or the career snapshot:
/// each club once and each division at its size, the own club in its division's table, a season record that adds
/// up to its points, no player in two slots, no points before the first match, and a table in order once matches
/// are played. Each file keeps its own checks of single values; these are the ones between values.
/// </summary>
public sealed class CareerStateCheck(SaveLimits limits)
{
    /// <summary>What makes the state impossible, or null when play can reach it.</summary>
    public string? Problem(CareerFacts facts)
    {
        if (!facts.Complete) return "the career is not complete";
        return ClubsProblem(facts) ?? DivisionsProblem(facts) ?? TableProblem(facts) ?? RecordProblem(facts)
            ?? SquadProblem(facts.squad!) ?? StartProblem(facts) ?? OrderProblem(facts);
    }

    /// <summary>Every club once, by record and by name, the own club's name among them.</summary>
    private static string? ClubsProblem(CareerFacts facts)
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { ClubNameKey.Of(facts.clubName!) };
        var records = new HashSet<Club>(ReferenceEqualityComparer.Instance);
        foreach (var club in facts.clubs!)
        {
            if (!records.Add(club)) return club.clubName + " is listed twice";
            if (!names.Add(ClubNameKey.Of(club.clubName!))) return "two clubs are called " + club.clubName;
        }
        return null;
    }

    /// <summary>Clubs never change division but at a season end, so each holds what the game's clubs put in it, and only its own.</summary>
    private string? DivisionsProblem(CareerFacts facts)
    {
        var sizes = limits.clubsPerDivision;
        var perDivision = new int[sizes.Length];
        foreach (var club in facts.clubs!) perDivision[(int)club.league]++;
        for (int d = 0; d < sizes.Length; d++)
            if (perDivision[d] != sizes[d]) return "division " + (d + 1) + " has " + perDivision[d] + " clubs instead of " + sizes[d];
        if (facts.divisions is not { } lists) return null;
        if (lists.Count != sizes.Length) return "not " + sizes.Length + " divisions";
        var listed = new HashSet<Club>(ReferenceEqualityComparer.Instance);
        for (int d = 0; d < lists.Count; d++)
        {
            if (lists[d].Count != sizes[d]) return "division " + (d + 1) + " lists " + lists[d].Count + " clubs instead of " + sizes[d];
            foreach (var club in lists[d])
                if ((int)club.league != d || !listed.Add(club)) return "division " + (d + 1) + " lists " + club.clubName + ", which does not play in it";
        }
        return listed.SetEquals(facts.clubs!) ? null : "the divisions do not list the league's clubs";
    }

    /// <summary>The table is the own division's clubs, each once, and the own club's row under its name once it has one.</summary>
    private static string? TableProblem(CareerFacts facts)
    {
        if (facts.table is not { } table) return null;
        var rows = new HashSet<Club>(ReferenceEqualityComparer.Instance);
        foreach (var row in table)
            if (!rows.Add(row)) return row.clubName + " is in the table twice";
        var own = facts.ownRow;
        if (own != null && (!rows.Remove(own) || own.clubName != facts.clubName)) return "the table lacks the own club's row";
        // The row is added once, by the first frame after a load or a founding, before any match.
        if (own != null && facts.ownRowToCome) return "the own club's row would be added a second time";
        if (own == null && (!facts.ownRowToCome || facts.LeagueMatchesPlayed > 0)) return "the table lacks the own club's row";
        var division = facts.clubs!.Where(c => (int)c.league == facts.division - 1);
        return rows.SetEquals(division) ? null : "the table does not hold the clubs of division " + facts.division;
    }

    private string? RecordProblem(CareerFacts facts)
    {
        if (facts.points != 3 * facts.wins + facts.draws) return "a season record of " + facts.wins + "-" + facts.draws + "-" + facts.losses + " with " + facts.points + " points";
        if (facts.LeagueMatchesPlayed > 2 * (limits.tableRows - 1)) return "a season of " + facts.LeagueMatchesPlayed + " league matches";
        if (facts.ownRow is { } own && own.points != facts.points) return "the own club's row has " + own.points + " points for a record of " + facts.points;
        return null;
    }

    /// <summary>A player is the same one in two slots when his name, age, rating and potential all agree.</summary>
    private static string? SquadProblem(IReadOnlyList<Player> squad)
    {
        var seen = new HashSet<(string?, int, int, int)>();
        foreach (var player in squad)
            if (SquadSlot.IsFilled(player) && !seen.Add((player.playerName, player.age, player.playerRating, player.playerPotential)))
                return player.playerName + " is in two squad slots";
        return null;
    }

    /// <summary>Points come only from league matches, and the first is played on the season's first match day.</summary>
    private static string? StartProblem(CareerFacts facts)
    {
        if (facts.firstMatchDayReached == false && facts.LeagueMatchesPlayed > 0) return "league matches played before the season's first match day";
        if (facts.LeagueMatchesPlayed > 0) return null;
        foreach (var club in facts.clubs!.Concat(facts.table ?? []))
            if (club.points != 0) return club.clubName + " has " + club.points + " points before the season's first match";
        return null;
    }

    /// <summary>After each league match the table is sorted by points, then rating; level rows keep their order.</summary>
    private static string? OrderProblem(CareerFacts facts)
    {
        if (facts.table is not { } table || facts.LeagueMatchesPlayed == 0) return null;
        for (int i = 1; i < table.Count; i++)
            if (LeagueTable.Above(table[i], table[i - 1])) return "the table is out of order at row " + (i + 1);
        return null;
    }
}
