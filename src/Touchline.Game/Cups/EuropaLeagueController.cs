/*
 * Fits the Europa League into the same European match code as the Champions League, differing in
 * its rules, kind, screen and button. State lives in the base and is reached here through names
 * with EL in them. TimeController looks at its days only after the Champions League's.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>The second European competition: a larger, weaker pool, drawn from the low keys.</summary>
public sealed class EuropaLeagueController(Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav, MoneyController money,
    MatchdayController match, SquadManagement sq, GameInitalization game)
    : EuropeanCompetition(Competition, time, random, log, events, nav, money, match, sq, game)
{
    /// <summary>
    /// Unlike the Champions League's rules, these have three pool entries instead of two,
    /// highestKeyFirst off and a knockoutPosition of 20 instead of 8.
    /// </summary>
    public static readonly EuropeanRules Competition = new(
        "Europa League", "EL", 2_500_000,
        [new(0, 950, 1100), new(40, 880, 1020), new(65, 780, 925)],
        highestKeyFirst: false, knockoutPosition: 20);

    /// <summary>
    /// TimeController clears this when inCL is also true, and StillIn then turns false with it.
    /// </summary>
    public bool inEL { get => playing; set => playing = value; }
    public int[] ELDays { get => days; set => days = value; }
    public int ELPoints { get => points; set => points = value; }
    public string?[] ELhomeAway => venues;
    public string nextELOpponent => nextOpponent;
    public int nextELStrength => nextStrength;
    public int ELMatchIndex { get => matchIndex; set => matchIndex = value; }
    public bool ELWon { get => won; set => won = value; }

    public override MatchKind Kind => MatchKind.EuropaLeague;
    public override Screen MatchScreen => nav.ELMatchdayView;
    public override ButtonView MatchButton => time.nextEL;
    public override bool StillIn => inEL;
    protected override void LeaveScreen() => nav.ELMatchdayOver();

    public void InitiateELMatch() => InitiateMatch();

    public void ResetEL() => Reset();
}
