using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Squad;
using Touchline.Composition;

namespace Touchline.Career.Parts;

/// <summary>The squad, slot by slot, the players retired at the season end in progress, and how its cards show the potential.</summary>
public sealed class SquadPart(GameContext game) : SnapshotPart<SquadPart.SquadState>("squad", SnapshotJson.Core<SquadState>())
{
    public sealed class SquadState
    {
        public Player[]? players;
        public List<string>? retired;
        public int[]? shownPotentialRange;
        /// <summary>Seasons each empty slot has stood empty, which its retirement draws follow.</summary>
        public int[]? seasonsEmpty;
    }

    private SquadManagement Squad => game.SquadManagement;

    protected override SquadState Capture()
    {
        var (below, above) = Squad.ShownPotentialRange;
        return new() { players = Squad.players, retired = Squad.retired, shownPotentialRange = [below, above], seasonsEmpty = Squad.seasonsEmpty };
    }

    protected override string? Problem(SquadState state)
    {
        var squad = Squad;
        if (state.players is not { } players || players.Length != squad.players.Length) return "not a squad of " + squad.players.Length + " slots";
        var check = new SaveDataCheck(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization));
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

    protected override void Apply(SquadState state)
    {
        Squad.players = state.players!;
        Squad.retired = state.retired!;
        Squad.ShownPotentialRange = (state.shownPotentialRange![0], state.shownPotentialRange[1]);
        Squad.seasonsEmpty = state.seasonsEmpty!;
    }
}
