/*
 * Turns the state of the competition controllers into one MatchSides value for the feed and
 * scoreboard. ShownMatch tells which competition's screen is up, and Read builds the sides for a
 * given kind. League matches are read from the matchday controller, while the cup and both
 * European competitions go through CupStyle, with European adding the first leg and the final's
 * name. Nothing is cached, so each Read reflects the controllers at that moment.
 */
using Touchline.Cups;
using Touchline.Events;
using Touchline.Screens;

namespace Touchline.Match.Feed;

/// <summary>Reads who plays today's match of a competition from its controller, once its eleven is picked.</summary>
public sealed class MatchSidesReader(GameInitalization founding, Navigation navigation, MatchdayController league, CupMatches cup,
    ChampionsLeagueManager championsLeague, EuropaLeagueController europaLeague, IReadOnlyList<CupStyleMatch> cupStyleCompetitions)
{
    /// <summary>The competition whose match screen is up, or null when none is.</summary>
    public MatchKind? ShownMatch()
    {
        // Indexed: every day asks, and a foreach over the list would allocate its enumerator.
        for (int i = 0; i < cupStyleCompetitions.Count; i++)
        {
            if (cupStyleCompetitions[i].MatchScreen.shown) return cupStyleCompetitions[i].Kind;
        }
        // The league is asked last, so a shown cup-style screen wins over it.
        return navigation.matchdayView.shown ? MatchKind.League : null;
    }

    public MatchSides Read(MatchKind kind)
    {
        string club = founding.clubName;
        // The last arm takes every kind not named above as the Europa League, so a new MatchKind
        // needs its own arm.
        return kind switch
        {
            MatchKind.League => League(league, club),
            MatchKind.Cup => CupStyle(kind, cup, club, cup.nextCupOpponent, cup.nextCupOpponentStrength, At(cup.cupHomeAway, cup.cupMatchIndex), null) with
            {
                finalOf = cup.cupMatchIndex == CupMatches.FinalIndex ? CupName : null,
            },
            MatchKind.ChampionsLeague => European(championsLeague, club, championsLeague.nextCLOpponent, championsLeague.nextCLStrength,
                championsLeague.CLhomeAway, championsLeague.CLMatchIndex),
            _ => European(europaLeague, club, europaLeague.nextELOpponent, europaLeague.nextELStrength, europaLeague.ELhomeAway, europaLeague.ELMatchIndex),
        };
    }

    private static MatchSides League(MatchdayController match, string club)
    {
        // Past the end of the list the strength is 0 instead of an index error; MatchTimer moves
        // matchIndex on at full time.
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
            // The goals are copied as they stand at this call; later goals do not reach the
            // MatchSides.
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
        // Average throws on an empty sequence, hence the 0; ratings of 70 and 75 give 72.5.
        float average = ratings.Length == 0 ? 0 : (float)ratings.Average();
        return new MatchSides(kind, club, opponent, venue != Venue.Away, average, ScoringChances.PerPlayer(strength), firstLeg);
    }

    /// <summary>
    /// An index outside the array gives null, which CupStyle counts as a home match because only
    /// Venue.Away makes the club the visitor.
    /// </summary>
    private static string? At(string?[] venues, int index) => index >= 0 && index < venues.Length ? venues[index] : null;
}
