using Touchline.Composition;
using Touchline.Core;
using Touchline.Facilities;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>
/// The daily transfer market: generated offers rated from the squad's strength, sorted strongest first, one card
/// each whose Buy button buys whatever offer is on that card at the time of the click.
/// </summary>
public sealed class TransfermarketController(RandomSource random, UpgradeManager up, SquadManagement squad) : Controller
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
    private PlayerController pc = null!;

    public void Connect(PlayerController pc) => this.pc = pc;

    public override void Begin() => PopulateTransfermarket();

    /// <summary>Counts the market's changes (a new day's offers, a bought offer replaced), so screens can tell the market changed in place.</summary>
    public int generation { get; private set; }

    /// <summary>A fresh, sorted market with every card redrawn.</summary>
    public void PopulateTransfermarket()
    {
        generation++;
        // The squad does not change while the market fills: its average is taken once, not once an offer.
        int average = MarketRating.SquadAverage(squad.players);
        for (int i = 0; i < buyableViews.Length; i++)
        {
            InitializeButton(i);
            Generate(i, average);
        }
        SortTransfermarket();
        for (int i = 0; i < buyables.Length; i++) BuyableUpdatePlayerViews(i);
    }

    /// <summary>A new offer on the card of a bought one; its position follows the card, and the market stays unsorted until the next day.</summary>
    public void ReplaceBought(int i)
    {
        generation++;
        Generate(i, MarketRating.SquadAverage(squad.players));
        BuyableUpdatePlayerViews(i);
    }

    private void Generate(int i, int squadAverage)
    {
        BuyableNameCalc(i);
        BuyablePositionCalc(i);
        BuyableRatingCalc(i, squadAverage);
        BuyableAgeCalc(i);
        BuyablePotentialCalc(i);
        BuyableValueCalc(i);
    }

    private void SortTransfermarket() => order.Sort(buyables);

    private readonly OfferOrder order = new();

    private void BuyableNameCalc(int i) => buyables[i].playerName = GeneratedPlayer.Name(random, squad.voornamen, squad.achternamen);

    /// <summary>Fixed bounds by index: 10 goalkeepers, 30 defenders, 30 midfielders, the rest attackers.</summary>
    private void BuyablePositionCalc(int i)
    {
        if (i <= 9) buyables[i].playerPosition = Positions.Goalkeeper;
        else if (i <= 39) buyables[i].playerPosition = Positions.Defender;
        else if (i <= 69) buyables[i].playerPosition = Positions.Midfielder;
        else if (i < buyableNumber) buyables[i].playerPosition = Positions.Attacker;
    }

    public void BuyableRatingCalc(int i) => BuyableRatingCalc(i, MarketRating.SquadAverage(squad.players));

    private void BuyableRatingCalc(int i, int average)
    {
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
        bool exact = up.upgrades[1].level == Potential.ExactLevel;
        int below = 0, above = 0;
        if (!exact)
        {
            below = random.Range(potentialRangeMin, potentialRangeMax);
            above = random.Range(potentialRangeMin, potentialRangeMax);
        }
        BuyablePositionColor(i);
        Faces.Set(i, new OfferFace(offer.playerName ?? "", offer.playerPosition, offer.playerValue, offer.playerRating, offer.playerPotential,
            offer.age, exact, below, above, null, positionColor));
    }

    /// <summary>Fills card i from offer i with the given potential text; draws nothing, so a resumed career can redraw its cards.</summary>
    public void ShowOffer(int i, string potential)
    {
        BuyablePositionColor(i);
        var offer = buyables[i];
        Faces.Set(i, new OfferFace(offer.playerName ?? "", offer.playerPosition, offer.playerValue, offer.playerRating, offer.playerPotential,
            offer.age, false, 0, 0, potential, positionColor));
    }

    /// <summary>The potential text card i shows now; a card not yet written is not written for it.</summary>
    public string ShownPotential(int i) => Faces.TryPending(i, out var face) ? PotentialText(face) : PlayerCard.Potential(buyableViews[i]);

    /// <summary>Writes the cards whose offers changed since they were last written; the market screen calls it while shown.</summary>
    public void WriteChangedCards() => faces?.WriteAll();

    // Made on first use: the layout hands the cards over after the controllers exist.
    private CardFaces<OfferFace> Faces => faces ??= new CardFaces<OfferFace>(buyableViews, WriteCard);
    private CardFaces<OfferFace>? faces;

    /// <summary>An offer as its card shows it: the potential range drawn when the card was redrawn, or a resumed card's own text.</summary>
    private readonly record struct OfferFace(string name, string? position, long value, int rating, int potential, int age,
        bool exact, int below, int above, string? shownPotential, Rgba marker);

    private static void WriteCard(PlayerCard card, OfferFace face)
    {
        card.Show(face.name, face.position + " - $ " + MoneyText.Millions(face.value) + " million",
            face.rating.ToString(), PotentialText(face), face.age.ToString(), face.marker);
    }

    private static string PotentialText(OfferFace face) =>
        face.shownPotential ?? (face.exact ? face.potential.ToString() : (face.potential - face.below) + " - " + (face.potential + face.above));

    /// <summary>Card i's Buy buys the offer on card i: set up with the first market, and again only if the button lost it.</summary>
    private void InitializeButton(int i)
    {
        if (buyButtons.Length != buyableViews.Length)
        {
            buyButtons = [.. buyableViews.Select(card => card.Buttons().FirstOrDefault())];
            buyHandlers = new Action[buyableViews.Length];
        }
        if (buyButtons[i] is not { } button || (buyHandlers[i] is { } kept && button.HasOnlyHandler(kept))) return;
        buyHandlers[i] = BuyHandler(i);
        button.RemoveAllClickHandlers();
        button.AddClickHandler(buyHandlers[i]);
    }

    // A method of its own: a lambda in InitializeButton would make every call allocate its captured card, armed or not.
    private Action BuyHandler(int card) => () => pc.BuyPlayer(card);

    // Found once: the cards are built before the first market and never change their parts.
    private ButtonView?[] buyButtons = [];
    private Action[] buyHandlers = [];
}
