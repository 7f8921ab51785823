/*
 * Copies the cup competition's live fields into a plain state object and writes such a state back
 * into them. Capture and Apply mirror each other field by field, so a new value has to go into
 * CupState and both methods. Problem returns null for a usable state and a short reason otherwise.
 * Apply drops the nullability of what Problem has checked, so only a state that passed may reach
 * it.
 */
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Career.Parts;

/// <summary>The domestic cup: this season's draw and venues, the round the club is in, and today's eleven.</summary>
public sealed class CupPart(CupMatches cup, SquadManagement squad) : SnapshotPart<CupPart.CupState>("cup", SnapshotJson.Core<CupState>())
{
    public sealed class CupState
    {
        public bool cupMatch;
        public bool inCup;
        public string[]? venues;
        public int round;
        public string? nextOpponent;
        public int nextOpponentStrength;
        public string[]? entrants;
        public int[]? entrantStrengths;
        /// <summary>
        /// Pairs with drawKeys by index, as entrants does with entrantStrengths; Problem compares
        /// the lengths of each pair.
        /// </summary>
        public string[]? drawOrder;
        public int[]? drawKeys;
        public string[]? opponents;
        public int[]? opponentStrengths;
        public bool won;
        public bool venueSelected;
        public ElevenState? eleven;
    }

    protected override CupState Capture()
    {
        return new()
        {
            cupMatch = cup.cupMatch,
            inCup = cup.inCup,
            venues = cup.cupHomeAway,
            round = cup.cupMatchIndex,
            nextOpponent = cup.nextCupOpponent,
            nextOpponentStrength = cup.nextCupOpponentStrength,
            entrants = cup.eligibleTeams,
            entrantStrengths = cup.eligibleStrength,
            drawOrder = cup.teamsTemp,
            drawKeys = cup.strengthsTemp,
            opponents = cup.cupOpponents,
            opponentStrengths = cup.cupOpponentsStrength,
            won = cup.cupWin,
            venueSelected = cup.homeAwaySelected,
            eleven = ElevenState.Of(cup),
        };
    }

    protected override string? Problem(CupState s)
    {
        // The length pattern also fails on null, so the venue scan has an array to read. A null
        // entry passes, as a round may have no venue yet.
        if (s.venues is not { Length: CupMatches.Rounds } || s.venues.Any(v => v is not (null or Venue.Home or Venue.Away))) return "not a venue for every round";
        // A round equal to Rounds is accepted, although it is one past the last index of the
        // per-round arrays.
        if (s.round is < 0 or > CupMatches.Rounds) return "round " + s.round;
        if (s.nextOpponent is null) return "no next opponent";
        if (s.entrants is not { Length: > 0 } || s.entrantStrengths?.Length != s.entrants.Length || s.entrants.Any(n => n is null)) return "entrants without strengths";
        // Unlike the entrants, the draw may be empty: no names with no keys passes, while null
        // keys fail the length comparison.
        if (s.drawOrder is null || s.drawKeys?.Length != s.drawOrder.Length || s.drawOrder.Any(n => n is null)) return "a draw without keys";
        if (s.opponents is not { Length: CupMatches.Rounds } || s.opponentStrengths is not { Length: CupMatches.Rounds } || s.opponents.Any(n => n is null)) return "not an opponent for every round";
        return s.eleven is null ? "no eleven" : s.eleven.Problem(squad.players.Length);
    }

    protected override void Apply(CupState s)
    {
        cup.cupMatch = s.cupMatch;
        cup.inCup = s.inCup;
        cup.cupHomeAway = s.venues!;
        cup.cupMatchIndex = s.round;
        cup.nextCupOpponent = s.nextOpponent!;
        cup.nextCupOpponentStrength = s.nextOpponentStrength;
        cup.eligibleTeams = s.entrants!;
        cup.eligibleStrength = s.entrantStrengths!;
        cup.teamsTemp = s.drawOrder!;
        cup.strengthsTemp = s.drawKeys!;
        cup.cupOpponents = s.opponents!;
        cup.cupOpponentsStrength = s.opponentStrengths!;
        cup.cupWin = s.won;
        cup.homeAwaySelected = s.venueSelected;
        // Besides the eleven, this sets matchStarted to false, so the cup match comes back as not
        // started.
        s.eleven!.ApplyTo(cup);
    }
}
