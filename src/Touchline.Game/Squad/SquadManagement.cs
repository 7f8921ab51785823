using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Squad;

/// <summary>The own squad, one record per slot: its generation from the name lists, its cards, and its ageing and retirement at each season end.</summary>
public sealed class SquadManagement(RandomSource random, GameEvents events, TextResources resources, GameInitalization req,
    UpgradeManager up) : Controller
{
    public string[] voornamen = SplitLines(resources.Text("Firstnames"));
    public string[] achternamen = SplitLines(resources.Text("Lastnames"));
    public Player[] players = [];
    private Rgba positionColor;
    public int numGK;
    public int numDEF;
    public int numMID;
    public int numATT;
    private int potentialRangeMin;
    private int potentialRangeMax;
    public ViewObject[] playerViews = [];
    private PlayerController pc = null!;
    public List<string> retired = [];
    /// <summary>
    /// The season ends each empty slot has stood empty since it was emptied. An empty slot does not age, but the
    /// retirement draws are made as if it did, so the random draws stay those of a squad whose empty slots age.
    /// </summary>
    public int[] seasonsEmpty = [];

    public static readonly Rgba EmptySlotColor = new(0.5f, 0.5f, 0.5f, 1f);
    public const int RetirementAge = 35;
    public const int CertainRetirementAge = 40;

    /// <summary>The half-widths of the potential range the cards show, fixed when the squad was generated.</summary>
    public (int below, int above) ShownPotentialRange
    {
        get => (potentialRangeMin, potentialRangeMax);
        set => (potentialRangeMin, potentialRangeMax) = value;
    }

    // Only the line feed separates; a carriage return or an empty last line stays a name like any other.
    private static string[] SplitLines(string text) => text.Split('\n');

    public void Connect(PlayerController pc) => this.pc = pc;

    public override void Begin()
    {
        if (!req.clubExists) GeneratePlayers();
    }

    private void GeneratePlayers()
    {
        for (int i = 0; i < players.Length; i++)
        {
            InitializeButton(i);
            NameCalc(i);
            PositionCalc(i);
            RatingCalc(i);
            AgeCalc(i);
            PotentialCalc(i);
            ValueCalc(i);
            UpdatePlayerViews(i);
        }
    }

    private void NameCalc(int i) => players[i].playerName = GeneratedPlayer.Name(random, voornamen, achternamen);

    /// <summary>Slots are laid out goalkeepers first, attackers last.</summary>
    public void PositionCalc(int i)
    {
        if (Positions.OfSlot(i, numGK, numDEF, numMID, numATT) is { } position) players[i].playerPosition = position;
    }

    private void RatingCalc(int i) => players[i].playerRating = GeneratedPlayer.StartingRating(random);

    private void AgeCalc(int i) => players[i].age = GeneratedPlayer.Age(random);

    private void PotentialCalc(int i)
    {
        var player = players[i];
        player.playerPotential = Potential.Draw(random, player.playerRating, player.age);
        PotentialRangeCalc(i);
    }

    private void PotentialRangeCalc(int i)
    {
        (potentialRangeMin, potentialRangeMax) = Potential.ShownRange(up.upgrades[1].level);
    }

    public void ValueCalc(int i) => players[i].playerValue = PlayerValue.Of(players[i]);

    private void PositionColor(int i)
    {
        if (PositionColors.For(players[i].playerPosition) is { } color) positionColor = color;
    }

    /// <summary>Redraws card i from slot i; a filled slot's value is recomputed first.</summary>
    public void UpdatePlayerViews(int i)
    {
        var player = players[i];
        PositionColor(i);
        if (!SquadSlot.IsFilled(player))
        {
            Faces.Set(i, new SlotFace(false, Player.EmptySlot, player.playerPosition ?? "", 0, 0, 0, 0, 0, 0, false, 0, 0, EmptySlotColor));
            return;
        }
        ValueCalc(i);
        Faces.Set(i, new SlotFace(true, player.playerName ?? "", player.playerPosition, player.playerValue, player.games, player.goals,
            player.playerRating, player.playerPotential, player.age, up.upgrades[1].level == Potential.ExactLevel, potentialRangeMin, potentialRangeMax, positionColor));
    }

    /// <summary>Writes the cards of slots that changed since they were last written; the squad screen calls it while shown.</summary>
    public void WriteChangedCards() => faces?.WriteAll();

    // Made on first use: the layout hands the cards over after the controllers exist.
    private CardFaces<SlotFace> Faces => faces ??= new CardFaces<SlotFace>(playerViews, WriteCard);
    private CardFaces<SlotFace>? faces;

    /// <summary>A slot as its card shows it, taken when the card was redrawn.</summary>
    private readonly record struct SlotFace(bool filled, string name, string? position, long value, int games, int goals,
        int rating, int potential, int age, bool exact, int rangeMin, int rangeMax, Rgba marker);

    private static void WriteCard(PlayerCard card, SlotFace face)
    {
        if (!face.filled)
        {
            card.Show(face.name, face.position ?? "", "", "", "", face.marker);
            return;
        }
        string potential = face.exact
            ? face.potential.ToString()
            : (face.potential - face.rangeMin) + " - " + Math.Clamp(face.potential + face.rangeMax, 0, 99);
        card.Show(face.name,
            face.position + " - $" + MoneyText.Millions(face.value) + " million - Games / Goals: " + face.games + " / " + face.goals,
            face.rating.ToString(), potential, face.age.ToString(), face.marker);
    }

    /// <summary>One game for the player in squad slot i; an empty slot or a slot outside the squad gets nothing.</summary>
    public void CreditGame(int i)
    {
        if (i < 0 || i >= players.Length || !SquadSlot.IsFilled(players[i])) return;
        players[i].games += 1;
        UpdatePlayerViews(i);
    }

    /// <summary>One goal for the player in squad slot i; an empty slot or a slot outside the squad gets nothing.</summary>
    public void CreditGoal(int i)
    {
        if (i < 0 || i >= players.Length || !SquadSlot.IsFilled(players[i])) return;
        players[i].goals += 1;
        UpdatePlayerViews(i);
    }

    /// <summary>The season end's birthday of the squad: every player a year older, then the retirements.</summary>
    public void PlayerAgeUp()
    {
        EnsureSeasonsEmpty();
        for (int i = 0; i < players.Length; i++)
        {
            if (SquadSlot.IsFilled(players[i])) players[i].age += 1;
            else seasonsEmpty[i] += 1;
            UpdatePlayerViews(i);
        }
        WillRetire();
    }

    /// <summary>
    /// From 35 a player retires with even odds each season; at 40 he always does. An empty slot has nobody to
    /// retire, yet draws like a slot of its seasons empty would, and starts counting again at 40.
    /// </summary>
    public void WillRetire()
    {
        EnsureSeasonsEmpty();
        for (int i = 0; i < players.Length; i++)
        {
            bool filled = SquadSlot.IsFilled(players[i]);
            int age = filled ? players[i].age : seasonsEmpty[i];
            if (age >= RetirementAge && age < CertainRetirementAge)
            {
                if (random.Range(0f, 1f) > 0.5f) Retire(i, filled);
            }
            else if (age == CertainRetirementAge) Retire(i, filled);
        }
    }

    private void Retire(int i, bool filled)
    {
        if (filled) PlayerRetired(i);
        else seasonsEmpty[i] = 0;
    }

    /// <summary>
    /// Signs a player into empty slot i, from the market or the academy: his name, position, rating, age and
    /// potential; games and goals keep the empty slot's 0, and the slot's seasons empty start again.
    /// </summary>
    public void SignInto(int i, string? name, string? position, int rating, int age, int potential)
    {
        var player = players[i];
        player.playerName = name;
        player.playerPosition = position;
        player.playerRating = rating;
        player.age = age;
        player.playerPotential = potential;
        SlotFilled(i);
        PositionCalc(i);
        ValueCalc(i);
        UpdatePlayerViews(i);
    }

    /// <summary>A slot just filled by a signing: its count of seasons empty starts again when it is next emptied.</summary>
    private void SlotFilled(int i)
    {
        EnsureSeasonsEmpty();
        seasonsEmpty[i] = 0;
    }

    /// <summary>
    /// After a load: an empty slot carries nothing. Older saves let it age, sink below rating 0 and collect games;
    /// its age becomes its seasons empty, so the retirement draws go on as before, and the rest is cleared.
    /// </summary>
    public void SettleEmptySlots()
    {
        seasonsEmpty = new int[players.Length];
        for (int i = 0; i < players.Length; i++)
        {
            if (SquadSlot.IsFilled(players[i])) continue;
            seasonsEmpty[i] = players[i].age;
            SquadSlot.Empty(players[i]);
        }
    }

    private void EnsureSeasonsEmpty()
    {
        if (seasonsEmpty.Length != players.Length) Array.Resize(ref seasonsEmpty, players.Length);
    }

    private void PlayerRetired(int i)
    {
        seasonsEmpty[i] = 0;
        retired.Add(players[i].playerName ?? "");
        events.RaiseSquadChanged(SquadChanges.Of(i, SquadChangeReason.Retired, players[i]));
        SquadSlot.Empty(players[i]);
        UpdatePlayerViews(i);
    }

    private void InitializeButton(int i)
    {
        int slot = i;
        if (playerViews[i].Buttons().FirstOrDefault() is { } button) button.AddClickHandler(() => pc.CheckPlayerCount(slot));
    }
}
