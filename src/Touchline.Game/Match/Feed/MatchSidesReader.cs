using Touchline.Cups;
using Touchline.Platform;
using Touchline.Events;
using Touchline.Composition;

namespace Touchline.Match.Feed;

/// <summary>Reads who plays today's match of a competition from its controller, once its eleven is picked.</summary>
public static class MatchSidesReader
{
    /// <summary>The competition whose match screen is up, or null when none is.</summary>
    public static MatchKind? ShownMatch(GameContext game)
    {
        // Indexed: every day asks, and a foreach over the list would allocate its enumerator.
        var competitions = game.cupStyleCompetitions;
        for (int i = 0; i < competitions.Count; i++)
        {
            if (competitions[i].MatchScreen.shown) return competitions[i].Kind;
        }
        return game.Navigation.matchdayView.shown ? MatchKind.League : null;
    }

    public static MatchSides Read(GameContext game, MatchKind kind)
    {
        string club = game.GameInitalization.clubName;
        return kind switch
        {
            MatchKind.League => League(game.MatchdayController, club),
            MatchKind.Cup => CupStyle(kind, game.CupMatches, club, game.CupMatches.nextCupOpponent, game.CupMatches.nextCupOpponentStrength,
                At(game.CupMatches.cupHomeAway, game.CupMatches.cupMatchIndex), null) with
            {
                finalOf = game.CupMatches.cupMatchIndex == CupMatches.FinalIndex ? CupName : null,
            },
            MatchKind.ChampionsLeague => European(game.ChampionsLeagueManager, club, game.ChampionsLeagueManager.nextCLOpponent,
                game.ChampionsLeagueManager.nextCLStrength, game.ChampionsLeagueManager.CLhomeAway, game.ChampionsLeagueManager.CLMatchIndex),
            _ => European(game.EuropaLeagueController, club, game.EuropaLeagueController.nextELOpponent,
                game.EuropaLeagueController.nextELStrength, game.EuropaLeagueController.ELhomeAway, game.EuropaLeagueController.ELMatchIndex),
        };
    }

    private static MatchSides League(MatchdayController match, string club)
    {
        int strength = match.matchIndex < match.strength.Count ? match.strength[match.matchIndex] : 0;
        // A place nobody could fill plays as a rating of 0, as it defends.
        float average = match.selectedTeam.Length == 0 ? 0 : (float)match.selectedTeam.Average(p => p?.playerRating ?? 0);
        return new MatchSides(MatchKind.League, club, match.nextOpponent, match.CurrentVenue != Venue.Away, average, ScoringChances.PerPlayer(strength), null);
    }

    private static MatchSides European(EuropeanCompetition competition, string club, string opponent, int strength, string?[] venues, int index)
    {
        TieSoFar? firstLeg = null;
        if (EuropeanCompetition.IsSecondLeg(index))
        {
            var (teamHome, teamAway, oppHome, oppAway) = competition.TieGoals;
            firstLeg = new TieSoFar(teamHome, teamAway, oppHome, oppAway);
        }
        return CupStyle(competition.Kind, competition, club, opponent, strength, At(venues, index), firstLeg) with
        {
            finalOf = index == EuropeanCompetition.FinalIndex ? competition.Rules.name : null,
        };
    }

    private const string CupName = "FA Cup";

    private static MatchSides CupStyle(MatchKind kind, CupStyleMatch competition, string club, string opponent, int strength, string? venue, TieSoFar? firstLeg)
    {
        var ratings = competition.selectedTeamRatings;
        float average = ratings.Length == 0 ? 0 : (float)ratings.Average();
        return new MatchSides(kind, club, opponent, venue != Venue.Away, average, ScoringChances.PerPlayer(strength), firstLeg);
    }

    private static string? At(string?[] venues, int index) => index >= 0 && index < venues.Length ? venues[index] : null;
}
