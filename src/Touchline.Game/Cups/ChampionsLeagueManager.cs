/*
 * Fits the Champions League into the shared European match code by giving the base its rules,
 * kind, screen and button. The names with CL in them read and write the base's own members.
 * TimeController checks inCL and CLDays each day and calls InitiateCLMatch on a match day.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Cups;

/// <summary>The first European competition: the strongest pool, the richest income.</summary>
public sealed class ChampionsLeagueManager(Calendar time, RandomSource random, Log log, GameEvents events, Navigation nav, MoneyController money,
    MatchdayController match, SquadManagement sq, GameInitalization game)
    : EuropeanCompetition(Competition, time, random, log, events, nav, money, match, sq, game)
{
    /// <summary>
    /// Static because the base constructor receives it before the instance's own members can be
    /// used.
    /// </summary>
    public static readonly EuropeanRules Competition = new(
        "Champions League", "CL", 7_500_000,
        [new(0, 1000, 1200), new(30, 900, 1100)],
        highestKeyFirst: true, knockoutPosition: 8);

    public bool inCL { get => playing; set => playing = value; }
    public int[] CLDays { get => days; set => days = value; }
    public int CLPoints { get => points; set => points = value; }
    public string?[] CLhomeAway => venues;
    public string nextCLOpponent => nextOpponent;
    public int nextCLStrength => nextStrength;
    public int CLMatchIndex { get => matchIndex; set => matchIndex = value; }
    public bool CLWon { get => won; set => won = value; }

    public override MatchKind Kind => MatchKind.ChampionsLeague;
    public override Screen MatchScreen => nav.CLMatchdayView;
    /// <summary>
    /// TimeController arms this same button with StartMatch each day, and UpdateButton in
    /// CupStyleMatch turns it into the way out.
    /// </summary>
    public override ButtonView MatchButton => time.nextCL;
    public override bool StillIn => inCL;
    protected override void LeaveScreen() => nav.CLMatchdayOver();

    public void InitiateCLMatch() => InitiateMatch();

    public void ResetCL() => Reset();
}
