using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Pace;
using Touchline.Platform;
using Touchline.Screens;
using Touchline.Squad;
using Touchline.Team;

namespace Touchline.Academy;

/// <summary>
/// The youth academy: once a season, on an ordinary day of the first transfer window, 3 to 5 prospects join;
/// the manager signs them free into empty squad slots of their position or releases them, and those still
/// waiting leave at the season end. Every draw comes from the features' source.
/// </summary>
public sealed class YouthAcademy
{
    private readonly RandomSource random;
    private readonly SquadManagement sq;
    private readonly UpgradeManager up;
    private readonly Navigation nav;
    private readonly GameEvents events;
    private readonly PlayerController transfers;
    private readonly ISquadLevelRules rules;
    private readonly List<Youngster> waiting = [];

    /// <summary>The season's intake day, drawn on the first day it is needed; 0 until then.</summary>
    public int intakeDay { get; private set; }

    /// <summary>This season's prospects have come.</summary>
    public bool intakeDone { get; private set; }

    /// <summary>True from the day the prospects arrived until the next day is processed: a reason to stop and look.</summary>
    public bool intakeArrivedToday { get; private set; }

    /// <summary>Next match's reason to stop on the day the prospects arrive.</summary>
    public StopCondition IntakeStop => new("academy-intake", _ => intakeArrivedToday, "New youngsters have joined the academy");

    /// <summary>Raised on the day the prospects arrive, with how many came.</summary>
    public event Action<int>? IntakeArrived;

    public IReadOnlyList<Youngster> prospects => waiting;

    /// <summary>What last came or went without the manager (the intake, the season end's departures), in plain words.</summary>
    public string lastNews { get; private set; } = "";

    public YouthAcademy(RandomSource random, SquadManagement sq, UpgradeManager up, Navigation nav, GameEvents events,
        PlayerController transfers, ISquadLevelRules rules)
    {
        this.transfers = transfers;
        this.rules = rules;
        this.random = random;
        this.sq = sq;
        this.up = up;
        this.nav = nav;
        this.events = events;
        events.DayProcessed += OnDay;
        events.SeasonEnding += _ => SeasonEnd();
    }

    private void OnDay(DayProcessed processed)
    {
        intakeArrivedToday = false;
        if (intakeDone || processed.day < 1) return;
        if (intakeDay == 0) intakeDay = random.Range(1, AcademyRules.LastIntakeDay + 1);
        // An ordinary day leaves the main menu up; a match day shows its match screen.
        if (processed.day < intakeDay || !nav.mainMenu.shown) return;
        waiting.Clear();
        waiting.AddRange(AcademyRules.Intake(random, sq.voornamen, sq.achternamen, up.upgrades[TrainingGround].level));
        intakeDone = true;
        intakeArrivedToday = true;
        lastNews = waiting.Count + " youngsters joined the academy on day " + processed.day + ".";
        IntakeArrived?.Invoke(waiting.Count);
    }

    private const int TrainingGround = 2;
    // The longest news the academy writes is under a hundred characters.
    private const int MostNews = 200;
    private const int Analytics = 1;

    private void SeasonEnd()
    {
        lastNews = waiting.Count == 0 ? ""
            : waiting.Count + (waiting.Count == 1 ? " prospect you did not sign" : " prospects you did not sign") + " left the club at the season end.";
        waiting.Clear();
        intakeDay = 0;
        intakeDone = false;
        intakeArrivedToday = false;
    }

    /// <summary>The squad slot prospect i would join: the first empty slot of his position, or -1.</summary>
    public int FreeSlotFor(int i)
    {
        if (i < 0 || i >= waiting.Count) return -1;
        var players = sq.players;
        for (int s = 0; s < players.Length; s++)
        {
            if (!SquadSlot.IsFilled(players[s]) && players[s].playerPosition == waiting[i].position) return s;
        }
        return -1;
    }

    /// <summary>
    /// The squad slot prospect i would take over when his position has no empty one and the level lets him: the
    /// lowest-rated of his position (the first of equals); -1 when he has an empty slot or may not replace anyone.
    /// </summary>
    public int ReplacedSlotFor(int i)
    {
        if (i < 0 || i >= waiting.Count || FreeSlotFor(i) >= 0 || !rules.AcademyReplacesWhenFull) return -1;
        var players = sq.players;
        int weakest = -1;
        for (int s = 0; s < players.Length; s++)
        {
            if (!SquadSlot.IsFilled(players[s]) || players[s].playerPosition != waiting[i].position) continue;
            if (weakest < 0 || players[s].playerRating < players[weakest].playerRating) weakest = s;
        }
        return weakest;
    }

    /// <summary>Who each prospect would replace, and at what rating, as one number, so the cards follow the squad without allocating.</summary>
    public int RoomKey()
    {
        int key = 17;
        for (int i = 0; i < waiting.Count; i++)
        {
            int slot = ReplacedSlotFor(i);
            key = unchecked((key * 31 + slot) * 31 + (slot < 0 ? 0 : sq.players[slot].playerRating));
        }
        return key;
    }

    /// <summary>Why prospect i cannot be signed now, or null.</summary>
    public string? SignRefusal(int i)
    {
        if (i < 0 || i >= waiting.Count) return "That prospect is no longer in the academy.";
        if (FreeSlotFor(i) < 0 && ReplacedSlotFor(i) < 0)
            return "No empty " + waiting[i].position + " slot in the squad: sell " + Formation.WithArticle(waiting[i].position) + " first.";
        return null;
    }

    /// <summary>Who Sign makes room by for prospect i, before the press ("Sells J. Smith (45) for $3 million"), or null when he signs into an empty slot.</summary>
    public string? SignTerms(int i)
    {
        int replaced = ReplacedSlotFor(i);
        if (replaced < 0) return null;
        var player = sq.players[replaced];
        long price = transfers.RoomPrice(replaced);
        return (price > 0 ? "Sells " : "Releases ") + player.playerName + " (" + player.playerRating + ")"
            + (price > 0 ? " for $" + MoneyText.Millions(price) + " million" : "");
    }

    /// <summary>
    /// Signs prospect i free into the first empty slot of his position, or into the place of the weakest of his
    /// position where the level lets him; returns what happened, in plain words.
    /// </summary>
    public string Sign(int i)
    {
        if (SignRefusal(i) is { } refusal) return refusal;
        var prospect = waiting[i];
        int replaced = ReplacedSlotFor(i);
        string made = "";
        if (replaced >= 0)
        {
            var player = sq.players[replaced];
            long price = transfers.RoomPrice(replaced);
            made = " " + player.playerName + (price > 0 ? " was sold for $" + MoneyText.Millions(price) + " million." : " was released.");
            transfers.MakeRoom(replaced);
        }
        int slot = FreeSlotFor(i);
        sq.SignInto(slot, prospect.name, prospect.position, prospect.rating, prospect.age, prospect.potential);
        waiting.RemoveAt(i);
        events.RaiseSquadChanged(SquadChanges.Of(slot, SquadChangeReason.FromAcademy, sq.players[slot]));
        return prospect.name + " has signed for the first-team squad." + made;
    }

    public string Release(int i)
    {
        if (i < 0 || i >= waiting.Count) return "That prospect is no longer in the academy.";
        var prospect = waiting[i];
        waiting.RemoveAt(i);
        return prospect.name + " has been released.";
    }

    /// <summary>The potential as the squad cards show it at the Analytics level: exact at the top level, else a range.</summary>
    public string ShownPotential(Youngster prospect)
    {
        int level = up.upgrades[Analytics].level;
        if (level == Potential.ExactLevel) return prospect.potential.ToString();
        var (below, above) = Potential.ShownRange(level);
        return (prospect.potential - below) + " - " + Math.Clamp(prospect.potential + above, 0, 99);
    }

    public AcademyState Capture() => new()
    {
        intakeDay = intakeDay,
        intakeDone = intakeDone,
        prospects = [.. waiting.Select(p => new Youngster { name = p.name, position = p.position, age = p.age, rating = p.rating, potential = p.potential })],
        news = lastNews,
    };

    public static string? Problem(AcademyState? state)
    {
        if (state?.prospects == null) return "the academy has no list of prospects";
        if (state.news == null || state.news.Length > MostNews) return "the academy's news is missing or too long";
        if (state.intakeDay < 0 || state.intakeDay > AcademyRules.LastIntakeDay) return "the intake day is outside 0-" + AcademyRules.LastIntakeDay;
        if (state.prospects.Length > AcademyRules.MostProspects) return "more than " + AcademyRules.MostProspects + " prospects";
        if (!state.intakeDone && state.prospects.Length > 0) return "prospects before the intake";
        return state.prospects.Select(AcademyRules.Problem).FirstOrDefault(p => p != null);
    }

    /// <summary>Takes back a kept academy; false (and nothing changed) when it is impossible.</summary>
    public bool Restore(AcademyState? state)
    {
        if (Problem(state) != null) return false;
        intakeDay = state!.intakeDay;
        intakeDone = state.intakeDone;
        intakeArrivedToday = false;
        lastNews = state.news;
        waiting.Clear();
        waiting.AddRange(state.prospects.Select(p => new Youngster { name = p.name, position = p.position, age = p.age, rating = p.rating, potential = p.potential }));
        return true;
    }
}
