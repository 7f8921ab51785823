using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Career.Parts;

/// <summary>The squad, slot by slot, the players retired at the season end in progress, and how its cards show the potential.</summary>
public sealed class SquadPart(SquadManagement squad, SaveDataCheck check) : SnapshotPart<SquadPart.SquadState>("squad", SnapshotJson.Core<SquadState>())
{
    public sealed class SquadState
    {
        public Player[]? players;
        public List<string>? retired;
        public int[]? shownPotentialRange;
        /// <summary>Seasons each empty slot has stood empty, which its retirement draws follow.</summary>
        public int[]? seasonsEmpty;
    }

    protected override SquadState Capture()
    {
        var (below, above) = squad.ShownPotentialRange;
        return new() { players = squad.players, retired = squad.retired, shownPotentialRange = [below, above], seasonsEmpty = squad.seasonsEmpty };
    }

    protected override string? Problem(SquadState state)
    {
        if (state.players is not { } players || players.Length != squad.players.Length) return "not a squad of " + squad.players.Length + " slots";
        for (int i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player) return "squad slot " + i + " has no player";
            if (player.playerPosition != Positions.OfSlot(i, squad.numGK, squad.numDEF, squad.numMID, squad.numATT)) return "squad slot " + i + " holds the wrong position";
            // The season is another part's; the counts are held to the longest career instead.
            if (check.PlayerProblem(player, SaveLimits.MaxSeason, SaveDataCheck.YoungestInSeason) is { } problem) return "squad slot " + i + " " + problem;
        }
        if (state.retired is null || state.retired.Any(name => name is null)) return "no list of retired players";
        if (state.shownPotentialRange is not [>= 0 and <= 99, >= 0 and <= 99]) return "a shown potential range out of range";
        // Sized on the first season end or signing; empty before.
        if (state.seasonsEmpty is not { } empty || (empty.Length != 0 && empty.Length != players.Length) || empty.Any(n => n < 0))
            return "the seasons empty are not one count of 0 or more per slot";
        return null;
    }

    protected override void AddFacts(SquadState state, CareerFacts facts) => facts.squad = state.players;

    protected override void Apply(SquadState state)
    {
        squad.players = state.players!;
        squad.retired = state.retired!;
        squad.ShownPotentialRange = (state.shownPotentialRange![0], state.shownPotentialRange[1]);
        squad.seasonsEmpty = state.seasonsEmpty!;
    }
}
