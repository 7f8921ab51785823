using Touchline.Core;
using Touchline.Facilities;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Squad;

/// <summary>The own squad, one record per slot: its generation from the name lists and its cards.</summary>
public sealed class SquadManagement : Controller
{
    public string[] voornamen = [];
    public string[] achternamen = [];
    public Player[] players = [];
    private Rgba positionColor;
    public int numGK;
    public int numDEF;
    public int numMID;
    public int numATT;
    private int potentialRangeMin;
    private int potentialRangeMax;
    public ViewObject[] playerViews = [];
    private GameInitalization req = null!;
    private PlayerController pc = null!;
    private UpgradeManager up = null!;
    public List<string> retired = [];
    private RandomSource random = null!;

    public static readonly Rgba EmptySlotColor = new(0.5f, 0.5f, 0.5f, 1f);

    public override void Prepare(GameContext game)
    {
        random = game.platform.random;
        voornamen = SplitLines(game.platform.resources.Text("Firstnames"));
        achternamen = SplitLines(game.platform.resources.Text("Lastnames"));
    }

    // Only the line feed separates; a carriage return or an empty last line stays a name like any other.
    private static string[] SplitLines(string text) => text.Split('\n');

    public override void Begin(GameContext game)
    {
        req = game.GameInitalization;
        pc = game.PlayerController;
        up = game.UpgradeManager;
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

    private void NameCalc(int i)
    {
        int a = random.Range(0, voornamen.Length);
        int b = random.Range(0, achternamen.Length);
        players[i].playerName = voornamen[a] + " " + achternamen[b];
    }

    /// <summary>Slots are laid out goalkeepers first, attackers last.</summary>
    public void PositionCalc(int i)
    {
        if (i < numGK) players[i].playerPosition = "GK";
        else if (i < numGK + numDEF) players[i].playerPosition = "DEF";
        else if (i < numGK + numDEF + numMID) players[i].playerPosition = "MID";
        else if (i < numGK + numDEF + numMID + numATT) players[i].playerPosition = "ATT";
    }

    private void RatingCalc(int i) => players[i].playerRating = random.Range(30, 40);

    private void AgeCalc(int i) => players[i].age = random.Range(16, 38);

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
        var card = playerViews[i];
        var labels = card.Labels();
        var images = card.Images();
        PositionColor(i);
        if (player.playerName != Player.EmptySlot)
        {
            ValueCalc(i);
            images[1].color = positionColor;
            labels[0].text = player.playerName ?? "";
            labels[1].text = player.playerPosition + " - $" + MoneyText.Millions(player.playerValue) + " million - Games / Goals: "
                + player.games + " / " + player.goals;
            labels[2].text = player.playerRating.ToString();
            labels[3].text = up.upgrades[1].level == 5
                ? player.playerPotential.ToString()
                : (player.playerPotential - potentialRangeMin) + " - " + Math.Clamp(player.playerPotential + potentialRangeMax, 0, 99);
            labels[4].text = player.age.ToString();
        }
        else
        {
            images[1].color = EmptySlotColor;
            labels[0].text = Player.EmptySlot;
            labels[1].text = player.playerPosition ?? "";
            labels[2].text = "";
            labels[3].text = "";
            labels[4].text = "";
        }
    }

    /// <summary>The season end's birthday of the squad: every player a year older, the oldest retire into <see cref="retired"/>.</summary>
    public void PlayerAgeUp() { }

    private void InitializeButton(int i)
    {
        int slot = i;
        if (playerViews[i].Buttons().FirstOrDefault() is { } button) button.AddClickHandler(() => pc.CheckPlayerCount(slot));
    }
}
