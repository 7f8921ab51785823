using Touchline.Core;
using Touchline.Story;

namespace Touchline.Tests.Story;

public sealed class HistoryBookTests
{
    private static Player[] Squad(string name, int games, int goals) =>
        [new Player { playerName = "Other" }, new Player { playerName = name, games = games, goals = goals }];

    [Fact]
    public void ACareerCountsFromTheCardItJoinedWithAndEndsWithItsLastSeason()
    {
        var book = new HistoryBook();
        book.ApplyMove(new SquadMove { slot = 1, joins = true, joined = JoinKind.Founded, name = "Ada", games = 10, goals = 2 }, 1);
        book.CloseSeason(new SeasonRow { season = 1, division = 4, nextDivision = 4 }, Squad("Ada", 30, 5), []);
        var ada = book.players.Single();
        Assert.Equal([20], ada.games);
        Assert.Equal([3], ada.goals);
        Assert.Equal((30, 5), (ada.TotalGames, ada.TotalGoals));
        Assert.Equal(("Ada", 3, "Ada", 20), (book.seasons[0].topScorer, book.seasons[0].topScorerGoals, book.seasons[0].mostGames, book.seasons[0].mostGamesCount));

        // A departure naming someone else in the slot is not his.
        book.ApplyMove(new SquadMove { slot = 1, left = LeaveKind.Sold, name = "Bea", games = 99 }, 2);
        Assert.True(ada.AtClub);

        // Found gone at the next start with nothing played since: his career ends with season 1, no empty season after it.
        book.ApplyMove(new SquadMove { slot = 1, left = LeaveKind.Unrecorded, name = "Ada", games = 30, goals = 5 }, 2);
        Assert.Equal((LeaveKind.Unrecorded, 1, 1), (ada.left, ada.leftSeason, ada.Seasons));

        // Someone new in the slot starts his own career there.
        book.ApplyMove(new SquadMove { slot = 1, joins = true, name = "Cy" }, 2);
        book.ApplyMove(new SquadMove { slot = 1, left = LeaveKind.Retired, name = "Cy", games = 4, goals = 1 }, 2);
        var cy = book.players[1];
        Assert.Equal((JoinKind.Bought, 2, LeaveKind.Retired, 2, 4, 1), (cy.joined, cy.joinedSeason, cy.left, cy.leftSeason, cy.TotalGames, cy.TotalGoals));
        Assert.Null(HistoryCheck.Problem(book));
    }
}
