/*
 * Tests a history book or the log of one season against fixed bounds and against itself, without
 * looking at the running game. The two public overloads walk their lists and pass rows, matches
 * and league places to the private helpers; the first problem met ends the check, and null means
 * none was found. Missing parts are tested before anything reads into them, so the order of the
 * tests matters. ClubStory.Restore runs the season check before it replays the log into a book.
 */
using Touchline.Events;

namespace Touchline.Story;

/// <summary>What makes a history file or a season log impossible: the first problem found, in plain words, or null.</summary>
public static class HistoryCheck
{
    private const int MaxName = 200;
    private const int MaxPlace = 24;
    private const int MaxDivision = 4;
    /// <summary>
    /// Two matches against each other club of a full division: 2 * (24 - 1) = 46.
    /// </summary>
    private const int MaxLeagueMatchdays = 46;
    // Far more than 46 league, 8 cup and 13 European matches.
    private const int MaxMatches = 100;
    private const int MaxMinute = 120;

    public static string? Problem(HistoryBook book)
    {
        if (book.version < 1 || book.version > HistoryBook.CurrentVersion) return "it has an unknown version " + book.version;
        if (book.clubName is null || book.clubName.Length > MaxName) return "its club name is missing";
        if (book.seasons is null || book.players is null || book.longestUnbeaten is null || book.currentUnbeaten is null || book.lastSeasonStandings is null)
            return "a part of it is missing";
        // Starting from 0 makes 1 the lowest season accepted. Numbers must rise strictly but may
        // skip: 1, 2, 4 passes, while 2, 2 is refused. HistoryBook.NextSeason relies on this
        // order, as it looks only at the last row.
        int previous = 0;
        foreach (var row in book.seasons)
        {
            if (row is null) return "a season is missing";
            if (row.season <= previous) return "its seasons are out of order at season " + row.season;
            previous = row.season;
            // RowProblem leaves out the subject, so the two halves read as one phrase: "season 3
            // has the place 30".
            if (RowProblem(row) is { } problem) return "season " + row.season + " " + problem;
        }
        foreach (var career in book.players)
        {
            if (career is null || career.games is null || career.goals is null || !Named(career.name) || career.position is null) return "a player's career is missing";
            // Games and goals are parallel lists, entry i belonging to season joinedSeason + i,
            // and HistoryBook reads both with one index, so their lengths must match. The leaving
            // season is tested only for a closed career, because an open one holds 0 there after
            // TrimTo.
            if (career.games.Count != career.goals.Count || career.joinedSeason < 1 || !Enum.IsDefined(career.joined) || !Enum.IsDefined(career.left)
                || (!career.AtClub && career.leftSeason < career.joinedSeason) || career.gamesBefore < 0 || career.goalsBefore < 0
                || career.games.Exists(n => n < 0) || career.goals.Exists(n => n < 0))
                return "the career of " + career.name + " is impossible";
        }
        if (book.longestUnbeaten.length < 0 || book.currentUnbeaten.length < 0) return "its unbeaten run is negative";
        if ((MatchProblem(book.biggestWin) ?? MatchProblem(book.biggestDefeat)) is { } match) return match;
        return StandingsProblem(book.lastSeasonStandings);
    }

    public static string? Problem(SeasonLog log)
    {
        if (log is null || log.standings is null || log.matches is null || log.moves is null) return "a part of the season is missing";
        if (log.season < 1) return "the season number " + log.season + " is impossible";
        if (log.matches.Count > MaxMatches) return "the season has " + log.matches.Count + " matches";
        foreach (var match in log.matches)
        {
            if (match is null) return "a match is missing";
            // HistoryBook.ApplyMatch copies the match's own season into the unbeaten run, so a
            // stray number would end up in the records.
            if (match.season != log.season) return "a match of season " + match.season + " in season " + log.season;
            if (MatchProblem(match) is { } problem) return problem;
        }
        // Only the lower bound of a slot can be tested here; Restore compares it with the squad's
        // length.
        if (log.moves.Exists(m => m is null || m.slot < 0 || !Named(m.name) || m.games < 0 || m.goals < 0 || !Enum.IsDefined(m.joined) || !Enum.IsDefined(m.left)))
            return "a squad change is impossible";
        // Every league match leaves one place behind it, and nothing else does.
        if (log.standings.Count != log.matches.Count(m => m.kind == MatchKind.League)) return "the league places do not follow the league matches";
        return StandingsProblem(log.standings);
    }

    private static string? RowProblem(SeasonRow row)
    {
        if (row.division < 1 || row.division > MaxDivision || row.nextDivision < 1 || row.nextDivision > MaxDivision) return "has no such division";
        // Place 0 passes for a finished season, which CareerChart then leaves undrawn, whereas
        // StandingsProblem asks for at least 1.
        if (row.place < 0 || row.place > MaxPlace) return "has the place " + row.place;
        // Points have only a ceiling: 10 wins and 5 draws allow up to 3 * 10 + 5 = 35, and a lower
        // total passes.
        if (row.points < 0 || row.wins < 0 || row.draws < 0 || row.losses < 0 || row.wins + row.draws + row.losses > MaxLeagueMatchdays
            || row.points > 3 * row.wins + row.draws) return "has an impossible record";
        if (row.goalsFor < 0 || row.goalsAgainst < 0 || row.prizeMoney < 0 || row.topScorerGoals < 0 || row.mostGamesCount < 0) return "has a negative count";
        if (row.cup is null || row.europe is null || row.topScorer is null || row.mostGames is null) return "has a missing line";
        return null;
    }

    private static string? MatchProblem(MatchRecord? match)
    {
        if (match is null) return null;
        if (!Enum.IsDefined(match.kind) || match.competition is null || match.opponent is null || match.venue is null || match.scorers is null)
            return "a match has a missing part";
        // A penalty count of -1 stands for no shoot-out, so 0 is a real score. Goals may outnumber
        // the listed scorers, but not the other way round.
        if (match.clubGoals < 0 || match.opponentGoals < 0 || match.clubPenalties < -1 || match.opponentPenalties < -1 || match.scorers.Count > match.clubGoals)
            return "a match has an impossible score";
        if (match.scorers.Exists(g => g is null || g.minute < 1 || g.minute > MaxMinute || !Named(g.scorer))) return "a goal is impossible";
        if (match.statistics is { } stats && Match.Statistics.MatchStats.Problem(stats, match.clubGoals, match.opponentGoals) is { } problem) return "a match's " + problem;
        return match.kind == MatchKind.League && match.clubPenalties >= 0 ? "a league match went to penalties" : null;
    }

    private static string? StandingsProblem(List<MatchdayStanding> standings)
    {
        if (standings.Count > MaxLeagueMatchdays) return "a season has " + standings.Count + " matchdays";
        return standings.Exists(s => s is null || s.place < 1 || s.place > MaxPlace || s.points < 0) ? "a league place is impossible" : null;
    }

    private static bool Named(string? name) => name is { Length: > 0 and <= MaxName };
}
