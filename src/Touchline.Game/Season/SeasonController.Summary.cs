using Touchline.Core;
using Touchline.Events;
using Touchline.League;

namespace Touchline.Season;

/// <summary>The summary of the finished season on the season overview screen, and its prize money.</summary>
public sealed partial class SeasonController
{
    private void EndOfSeasonPopup()
    {
        CurrentLeague();
        FinishSeason();
        FACupSeason();
        EuropeanSeason();
        GoalDifferenceCalc();
        PrizeMoneyCalc();
        seasonRecord.text = wins + "-" + draws + "-" + losses;
        seasonOver.text = "Points: " + points + "\n Record: " + wins + "-" + draws + "-" + losses;
        RetiredPlayers();
        nav.ShowSeasonOverview();
        squad.retired.Clear();
    }

    // A division the game does not know reads like the bottom one.
    // An empty slot ages too and can "retire"; only real players are named.
    private void RetiredPlayers()
    {
        var names = squad.retired.Where(name => name != Player.EmptySlot).ToList();
        retiredPlayers.text = names.Count == 0 ? "No player retired this season." : string.Join(", ", names);
    }

    private void CurrentLeague() =>
        league.text = DivisionController.DivisionName(div.currentDivision) ?? DivisionController.DivisionName(DivisionChange.BottomDivision)!;

    private void FinishSeason()
    {
        leagueFinish.text = PlaceText.Ordinal(place);
        if (place is >= 1 and <= 3 && div.currentDivision >= 2) leagueFinish.text += " (Promoted!)";
    }

    private void FACupSeason()
    {
        if (cup.cupWin)
        {
            cupsWon += 1;
            faCupFinish.text = Winner;
            el.inEL = true;
            cup.cupWin = false;
            return;
        }
        faCupFinish.text = CupRound(cup.cupMatchIndex);
    }

    /// <summary>The round the club went out in; a season without a cup match reads "Not played".</summary>
    public static string CupRound(int cupMatchIndex) => cupMatchIndex switch
    {
        8 => "Final",
        7 => "Semi-Final",
        6 => "Quarter-Final",
        >= 1 and <= 5 => "Round " + cupMatchIndex,
        _ => "Not played",
    };

    private void EuropeanSeason()
    {
        // Read before the titles are cleared and, later in the season end, the competitions are drawn anew.
        europeanRun = EuropeanRun.Of(cl, el);
        europeanFinish.text = europeanRun?.Summary ?? EuropeanRun.NotInEurope;
        if (el.ELWon)
        {
            elwins += 1;
            el.ELWon = false;
        }
        if (cl.CLWon)
        {
            clwins += 1;
            cl.CLWon = false;
        }
    }

    private void GoalDifferenceCalc() => goalDifference.text = goalsFor + " - " + goalsAgainst;

    private void PrizeMoneyCalc()
    {
        long tv = PrizeMoney.TvMoney(div.currentDivision);
        long placement = PrizeMoney.Placement(div.currentDivision, place);
        money.prizeMoney = tv + placement;
        money.Credit(tv, BudgetReason.TvMoney);
        money.Credit(placement, BudgetReason.PlacementMoney);
        money.UpdateMoneyText();
        priceMoney.text = PrizeMoney.Text(tv, placement);
    }
}
