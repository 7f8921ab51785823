using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// Whether a parsed save holds a game this game can hold: the squad of its layout, its facilities with levels
/// 0 to 5, a division 1 to 4, clubs that fill every division without overflowing the table, and numbers that
/// the next save can write again.
/// </summary>
/// <param name="positionCounts">Goalkeepers, defenders, midfielders and attackers of the game's squad layout.</param>
public sealed class SaveDataCheck(int[] positionCounts, int facilityCount, int tableRows)
{
    public const int MaxLevel = 5;
    public const int MaxClubRating = 1180;

    /// <summary>What makes the save unusable, or null when it is sound.</summary>
    public string? Problem(SaveData save)
    {
        if (save.clubName is null) return "no club name";
        var color = save.clubColor;
        if (!float.IsFinite(color.r) || !float.IsFinite(color.g) || !float.IsFinite(color.b) || !float.IsFinite(color.a)) return "a club colour out of range";
        if (save.currentDivision is < 1 or > 4) return "division " + save.currentDivision + " does not exist";
        return SquadProblem(save) ?? UpgradeProblem(save.upgrades) ?? ClubProblem(save.clubs);
    }

    private string? SquadProblem(SaveData save)
    {
        if (save.squad is not { } squad) return "no squad";
        int squadSize = positionCounts.Sum();
        if (squad.Length != squadSize) return "a squad of " + squad.Length + " slots instead of " + squadSize;
        if (!positionCounts.SequenceEqual([save.numGk, save.numDef, save.numMid, save.numAtt])) return "position counts that do not fit the squad";
        for (int i = 0; i < squad.Length; i++)
        {
            var player = squad[i];
            if (player?.playerName is null) return "squad slot " + i + " has no player";
            if (player.playerPosition != Positions.OfSlot(i, save.numGk, save.numDef, save.numMid, save.numAtt)) return "squad slot " + i + " holds the wrong position";
            // A number the writer cannot put back into the file would fail every later save.
            if (!float.IsFinite(player.selectedFactor)) return "squad slot " + i + " has a selection factor out of range";
        }
        return null;
    }

    private string? UpgradeProblem(Upgrade[]? upgrades)
    {
        if (upgrades is null || upgrades.Length != facilityCount) return "not the " + facilityCount + " facilities";
        foreach (var upgrade in upgrades)
        {
            if (upgrade?.name is null || upgrade.description is null) return "a facility without a name";
            if (upgrade.level is < 0 or > MaxLevel) return "a facility at level " + upgrade.level;
        }
        return null;
    }

    private string? ClubProblem(Club[]? clubs)
    {
        if (clubs is null || clubs.Length == 0) return "no clubs";
        var perDivision = new int[4];
        foreach (var club in clubs)
        {
            if (club?.clubName is null) return "a club without a name";
            if (club.clubRating is < 0 or > MaxClubRating) return "a club rated " + club.clubRating;
            if (club.league is < Core.League.Premier or > Core.League.Two) return "a club in league " + (int)club.league;
            perDivision[(int)club.league]++;
        }
        // Every division must give the own club an opponent, and leave its table a row for the own club.
        for (int d = 0; d < perDivision.Length; d++)
            if (perDivision[d] < 1 || perDivision[d] > tableRows - 1) return "division " + (d + 1) + " with " + perDivision[d] + " clubs";
        return null;
    }
}
