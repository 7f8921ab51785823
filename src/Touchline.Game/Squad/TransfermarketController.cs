using Touchline.Core;
using Touchline.Facilities;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>
/// The daily transfer market: generated offers rated from the squad's strength, sorted strongest first, one card
/// each whose Buy button buys whatever offer is on that card at the time of the click.
/// </summary>
public sealed class TransfermarketController : Controller
{
    public int buyableNumber;
    public Player[] buyables = [];
    private int potentialRangeMin;
    private int potentialRangeMax;
    public int[] ratingMin = [];
    public int[] ratingMid = [];
    public int[] ratingMax = [];
    private Rgba positionColor;
    public ViewObject[] buyableViews = [];
    private SquadManagement squad = null!;
    private PlayerController pc = null!;
    private UpgradeManager up = null!;
    private RandomSource random = null!;

    public override void Begin(GameContext game)
    {
        squad = game.SquadManagement;
        pc = game.PlayerController;
        up = game.UpgradeManager;
        random = game.platform.random;
        PopulateTransfermarket();
    }

    /// <summary>A fresh, sorted market with every card redrawn.</summary>
    public void PopulateTransfermarket()
    {
        for (int i = 0; i < buyableViews.Length; i++)
        {
            InitializeButton(i);
            Generate(i);
        }
        SortTransfermarket();
        for (int i = 0; i < buyables.Length; i++) BuyableUpdatePlayerViews(i);
    }

    /// <summary>A new offer on the card of a bought one; its position follows the card, and the market stays unsorted until the next day.</summary>
    public void ReplaceBought(int i)
    {
        Generate(i);
        BuyableUpdatePlayerViews(i);
    }

    private void Generate(int i)
    {
        BuyableNameCalc(i);
        BuyablePositionCalc(i);
        BuyableRatingCalc(i);
        BuyableAgeCalc(i);
        BuyablePotentialCalc(i);
        BuyableValueCalc(i);
    }

    // LINQ's ordering is stable: offers equal in rating and age keep their generation order.
    private void SortTransfermarket() =>
        buyables = [.. buyables.OrderByDescending(p => p.playerRating).ThenBy(p => p.age)];

    private void BuyableNameCalc(int i) => buyables[i].playerName = GeneratedPlayer.Name(random, squad.voornamen, squad.achternamen);

    /// <summary>Fixed bounds by index: 10 goalkeepers, 30 defenders, 30 midfielders, the rest attackers.</summary>
    private void BuyablePositionCalc(int i)
    {
        if (i <= 9) buyables[i].playerPosition = Positions.Goalkeeper;
        else if (i <= 39) buyables[i].playerPosition = Positions.Defender;
        else if (i <= 69) buyables[i].playerPosition = Positions.Midfielder;
        else if (i < buyableNumber) buyables[i].playerPosition = Positions.Attacker;
    }

    public void BuyableRatingCalc(int i)
    {
        int average = MarketRating.SquadAverage(squad.players);
        int d = random.Range(0, 100);
        var band = MarketRating.BandFor(up.upgrades[0].level, d) switch
        {
            RatingBand.High => ratingMax,
            RatingBand.Middle => ratingMid,
            _ => ratingMin,
        };
        int e = random.Range(0, band.Length);
        buyables[i].playerRating = MarketRating.Of(average, band[e]);
    }

    private void BuyableAgeCalc(int i) => buyables[i].age = GeneratedPlayer.Age(random);

    private void BuyablePotentialCalc(int i)
    {
        var offer = buyables[i];
        offer.playerPotential = Potential.Draw(random, offer.playerRating, offer.age);
        PotentialRangeCalc(i);
    }

    /// <summary>The half-widths of the shown potential range by the analytics level; the index is not used.</summary>
    public void PotentialRangeCalc(int i) => (potentialRangeMin, potentialRangeMax) = Potential.ShownRange(up.upgrades[1].level);

    private void BuyableValueCalc(int i) => buyables[i].playerValue = PlayerValue.Of(buyables[i]);

    private void BuyablePositionColor(int i) => positionColor = PositionColors.For(buyables[i].playerPosition) ?? PositionColors.Goalkeeper;

    /// <summary>Redraws card i; the potential range is drawn anew each time, and its upper end may pass 99.</summary>
    public void BuyableUpdatePlayerViews(int i)
    {
        var offer = buyables[i];
        string potential;
        if (up.upgrades[1].level == Potential.ExactLevel) potential = offer.playerPotential.ToString();
        else
        {
            int below = random.Range(potentialRangeMin, potentialRangeMax);
            int above = random.Range(potentialRangeMin, potentialRangeMax);
            potential = (offer.playerPotential - below) + " - " + (offer.playerPotential + above);
        }
        ShowOffer(i, potential);
    }

    /// <summary>Fills card i from offer i with the given potential text; draws nothing, so a resumed career can redraw its cards.</summary>
    public void ShowOffer(int i, string potential)
    {
        BuyablePositionColor(i);
        var offer = buyables[i];
        PlayerCard.Show(buyableViews[i], offer.playerName ?? "", offer.playerPosition + " - $ " + MoneyText.Millions(offer.playerValue) + " million",
            offer.playerRating.ToString(), potential, offer.age.ToString(), positionColor);
    }

    /// <summary>The potential text card i shows now.</summary>
    public string ShownPotential(int i) => PlayerCard.Potential(buyableViews[i]);

    private void InitializeButton(int i)
    {
        int card = i;
        if (buyableViews[i].Buttons().FirstOrDefault() is not { } button) return;
        button.RemoveAllClickHandlers();
        button.AddClickHandler(() => pc.BuyPlayer(card));
    }
}
