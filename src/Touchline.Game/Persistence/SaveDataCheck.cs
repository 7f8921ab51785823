using System.Globalization;
using Touchline.Composition;
using Touchline.Core;
using Touchline.League;
using Touchline.Squad;

namespace Touchline.Persistence;

/// <summary>
/// Whether a parsed save holds a game that play can reach: every field in the range the rules keep it in, so
/// that nothing loaded can crash, wrap or write a file the next load refuses. The answer is a reason in plain
/// words, or null for a sound save.
/// </summary>
public sealed class SaveDataCheck(SaveLimits limits)
{
    /// <summary>The rules between values, which the career snapshot is held to as well.</summary>
    public readonly CareerStateCheck state = new(limits);

    public const int MaxLevel = 5;
    public const int MaxClubRating = 1180;
    public const int MaxPotential = 99;
    /// <summary>A player grows while his rating is at most his potential, so he can end one point above it.</summary>
    public const int MaxRating = MaxPotential + 1;
    public const int YoungestAge = GeneratedPlayer.YoungestAge;
    /// <summary>A youngster may join a squad at 15 during a season; his birthday makes him 16 before the season save.</summary>
    public const int YoungestInSeason = 15;
    /// <summary>Every player who turns 40 retires at once, so a saved squad is at most 39.</summary>
    public const int OldestAge = SquadManagement.CertainRetirementAge - 1;
    /// <summary>A slot emptied under the older rules kept sinking a point on some days from its 30th season empty.</summary>
    public const int LowestEmptySlotRating = -1000;
    public static readonly long MaxPlayerValue = PlayerValue.Of(MaxRating, MaxPotential, YoungestInSeason);

    /// <summary>What makes the save unusable, or null when it is sound.</summary>
    public string? Problem(SaveData save)
    {
        if (ClubNameProblem(save.clubName) is { } name) return "the club's name " + name;
        if (!IsUnitColor(save.clubColor)) return "the club colour has a channel outside 0 to 1";
        if (save.currentDivision is < 1 or > 4) return "division " + save.currentDivision + " does not exist";
        if (save.budget < 0) return "the budget is " + save.budget + ", below zero";
        if (save.season is < 1 or > SaveLimits.MaxSeason) return "season " + save.season + " is not between 1 and " + SaveLimits.MaxSeason;
        return RecordProblem(save) ?? SquadProblem(save) ?? UpgradeProblem(save.upgrades) ?? ClubProblem(save) ?? state.Problem(Facts(save));
    }

    /// <summary>A season save is written at a season's start: no table yet, no match played.</summary>
    private static CareerFacts Facts(SaveData save) => new()
    {
        clubName = save.clubName,
        division = save.currentDivision,
        clubs = save.clubs,
        squad = save.squad,
        firstMatchDayReached = false,
    };

    /// <summary>Whether every channel of a colour is between 0 and 1.</summary>
    public static bool IsUnitColor(Platform.Ui.Rgba c) => InUnit(c.r) && InUnit(c.g) && InUnit(c.b) && InUnit(c.a);

    private static bool InUnit(float channel) => channel is >= 0f and <= 1f;

    /// <summary>The all-time counts: none below zero, none past what the seasons played allow.</summary>
    private string? RecordProblem(SaveData save)
    {
        long leagueMatches = 2L * (limits.tableRows - 1) * save.season;
        if (save.totalWins < 0 || save.totalDraws < 0 || save.totalLosses < 0
            || (long)save.totalWins + save.totalDraws + save.totalLosses > leagueMatches)
            return "the all-time record " + save.totalWins + "-" + save.totalDraws + "-" + save.totalLosses + " does not fit " + save.season + " seasons";
        foreach (var (count, what) in new[] { (save.titlesWon, "titles"), (save.cupsWon, "cups"), (save.clwins, "Champions League wins"), (save.elwins, "Europa League wins") })
            if (count < 0 || count > save.season) return count + " " + what + " do not fit " + save.season + " seasons";
        return null;
    }

    private string? SquadProblem(SaveData save)
    {
        if (save.squad is not { } squad) return "there is no squad";
        var counts = limits.positionCounts;
        int squadSize = counts.Sum();
        if (squad.Length != squadSize) return "the squad has " + squad.Length + " slots instead of " + squadSize;
        if (!counts.SequenceEqual([save.numGk, save.numDef, save.numMid, save.numAtt])) return "the position counts do not fit the squad";
        for (int i = 0; i < squad.Length; i++)
        {
            var player = squad[i];
            if (player is null) return "squad slot " + (i + 1) + " has no player";
            if (player.playerPosition != Positions.OfSlot(i, save.numGk, save.numDef, save.numMid, save.numAtt)) return "squad slot " + (i + 1) + " holds the wrong position";
            if (PlayerProblem(player, save.season) is { } problem) return "squad slot " + (i + 1) + " " + problem;
        }
        return null;
    }

    /// <summary>
    /// What is wrong with a squad slot or a market offer after the given number of seasons, or null. The market
    /// draws its offers inside the squad's ranges (ages 16 to 37, ratings up to 90, potentials from the rating to
    /// 99, no games), so one rule serves both; only a squad between season ends can be younger.
    /// </summary>
    public string? PlayerProblem(Player player, int season, int youngestAge = YoungestAge)
    {
        if (TextProblem(player.playerName, limits.playerNameLength, allowEmpty: false) is { } name) return "has a name that " + name;
        long maxGames = (long)SaveLimits.MaxMatchesPerSeason * season;
        if (player.games < 0 || player.games > maxGames) return "has " + player.games + " games";
        if (player.goals < 0 || player.goals > maxGames * SaveLimits.MaxGoalsPerMatch) return "has " + player.goals + " goals";
        // Written for every player of a pick: a random share of a tenth of a rating that is at most 100.
        if (!(player.selectedFactor is >= 0f and <= MaxRating / 10f)) return "has a selection factor out of range";
        if (!SquadSlot.IsFilled(player))
        {
            // An empty slot carries nothing; older saves let its age and rating drift, which loading clears.
            if (player.age is < 0 or > OldestAge) return "is empty but " + player.age + " years old";
            if (player.playerRating is < LowestEmptySlotRating or > 0 || player.playerPotential != 0 || player.playerValue != 0) return "is empty but rated";
            return null;
        }
        if (player.age < youngestAge || player.age > OldestAge) return "has a player aged " + player.age;
        if (player.playerPotential is < 0 or > MaxPotential) return "has a potential of " + player.playerPotential;
        if (player.playerRating < 0 || player.playerRating > player.playerPotential + 1) return "has a rating of " + player.playerRating + " for a potential of " + player.playerPotential;
        if (player.playerValue < 0 || player.playerValue > MaxPlayerValue) return "has a value of " + player.playerValue;
        return null;
    }

    /// <summary>What is wrong with the facilities: one per configured facility, each priced as its level makes it; or null.</summary>
    public string? UpgradeProblem(Upgrade[]? upgrades)
    {
        var prices = limits.facilityPrices;
        if (upgrades is null || upgrades.Length != prices.Length) return "it does not hold the " + prices.Length + " facilities";
        for (int i = 0; i < upgrades.Length; i++)
        {
            var upgrade = upgrades[i];
            if (upgrade is null) return "a facility is missing";
            if (TextProblem(upgrade.name, SaveLimits.MaxFacilityText, allowEmpty: false) is { } name) return "a facility's name " + name;
            if (TextProblem(upgrade.description, SaveLimits.MaxFacilityText, allowEmpty: true) is { } text) return "a facility's description " + text;
            if (upgrade.level is < 0 or > MaxLevel) return upgrade.name + " is at level " + upgrade.level;
            // Each level bought doubles the price, and nothing else changes it.
            if (upgrade.price != prices[i] << upgrade.level) return upgrade.name + " costs " + upgrade.price + " at level " + upgrade.level;
        }
        return null;
    }

    private string? ClubProblem(SaveData save)
    {
        if (save.clubs is not { } clubs || clubs.Length == 0) return "there are no other clubs";
        foreach (var club in clubs)
        {
            if (club is null) return "a club is missing";
            if (ClubRecordProblem(club, own: false) is { } problem) return problem;
        }
        return null;
    }

    /// <summary>
    /// What is wrong with one club's record, the own club's table row (whose name is the one the player typed)
    /// or another club's; null when it is sound.
    /// </summary>
    public string? ClubRecordProblem(Club club, bool own)
    {
        int nameLength = own ? limits.clubNameLength : limits.otherClubNameLength;
        if (TextProblem(club.clubName, nameLength, allowEmpty: own) is { } name) return "a club's name " + name;
        if (club.clubRating is < 0 or > MaxClubRating) return club.clubName + " is rated " + club.clubRating;
        if (club.league < Core.League.Premier || (int)club.league >= limits.clubsPerDivision.Length) return club.clubName + " plays in league " + (int)club.league;
        if (club.points < 0 || club.points > 3 * (limits.tableRows - 1) * 2) return club.clubName + " has " + club.points + " points";
        if (club.goalsFor < 0 || club.goalsAgainst < 0) return club.clubName + " has a negative goal count";
        return null;
    }

    /// <summary>What is wrong with the club's own name, or null.</summary>
    public string? ClubNameProblem(string? name) => TextProblem(name, limits.clubNameLength, allowEmpty: true);

    /// <summary>Why a name or text cannot be shown and written again: missing, too long, control characters, broken characters.</summary>
    public static string? TextProblem(string? text, int maxCharacters, bool allowEmpty)
    {
        if (text is null) return "is missing";
        if (text.Length == 0) return allowEmpty ? null : "is empty";
        // A character of the field can take a few UTF-16 units (an accent, an emoji); a text far past that is not a name.
        if (text.Length > 8 * maxCharacters || new StringInfo(text).LengthInTextElements > maxCharacters) return "is longer than " + maxCharacters + " characters";
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c)) return "holds a control character";
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return "holds a broken character";
        }
        return null;
    }
}
