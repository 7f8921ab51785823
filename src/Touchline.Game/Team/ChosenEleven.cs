using Touchline.Core;
using Touchline.Cups;
using Touchline.Difficulty;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform.Notices;
using Touchline.Squad;

namespace Touchline.Team;

/// <summary>
/// The manager's own eleven: a squad slot per place of the 1-4-3-3, kept for every later match until changed,
/// or after Best XI picked afresh before every match. Until he picks (and again after Rotate) there is none, and
/// the competitions make their own draws; a level may start a new club on Best XI.
/// </summary>
public sealed class ChosenEleven : ITeamPicker
{
    public const int Cleared = -1;

    private readonly SquadManagement sq;
    private readonly MatchdayController match;
    private readonly IReadOnlyList<CupStyleMatch> cups;
    private readonly PlayerNotices notices;
    private readonly int[] places = new int[Formation.Places];

    /// <summary>False while the eleven is drawn before each match (Rotate).</summary>
    public bool IsChosen { get; private set; }

    /// <summary>True after Best XI: the eleven is the best of the squad before every match, signings included.</summary>
    public bool BestBeforeEachMatch { get; private set; }

    /// <summary>What last happened to the eleven without the manager (a sale, a retirement), for the Team screen.</summary>
    public string? lastNews { get; private set; }

    public ChosenEleven(SquadManagement sq, MatchdayController match, IReadOnlyList<CupStyleMatch> cups, GameEvents events, PlayerNotices notices,
        ClubDifficulty difficulty)
    {
        this.sq = sq;
        this.match = match;
        this.cups = cups;
        this.notices = notices;
        Array.Fill(places, Cleared);
        events.SquadChanged += OnSquadChanged;
        // After the level has lifted the new squad's ratings.
        events.ClubFounded += _ =>
        {
            if (DifficultyRules.BestElevenByDefault(difficulty.level)) PickBest();
        };
    }

    /// <summary>The squad slot in a place, or -1.</summary>
    public int SlotAt(int place) => places[place];

    /// <summary>The squad slot the Team screen shows in a place, or -1.</summary>
    public int SlotAtShown(int place) => Shown()[place];

    /// <summary>The place a squad slot plays in, or -1.</summary>
    public int PlaceOf(int squadSlot) => Array.IndexOf(places, squadSlot);

    public event Action? OwnElevenChanged;

    /// <summary>The eleven by place for the next pick; null under Rotate.</summary>
    public Player?[]? OwnEleven()
    {
        if (!IsChosen) return null;
        if (BestBeforeEachMatch) TakeTheBest(null);
        var eleven = new Player?[Formation.Places];
        for (int place = 0; place < eleven.Length; place++) eleven[place] = places[place] >= 0 ? sq.players[places[place]] : null;
        return eleven;
    }

    /// <summary>The squad slots shown on the Team screen: the choice, or under Rotate today's pick, else the best.</summary>
    public int[] Shown()
    {
        if (IsChosen) return [.. places];
        foreach (var cup in cups)
        {
            if (cup.teamSelected && cup.selectedTeam.Length == Formation.Places) return SlotsByName(cup.selectedTeam);
        }
        var picked = match.selectedTeam;
        if (picked.Length == Formation.Places && picked.Any(p => p != null))
            return [.. picked.Select(p => p == null ? Cleared : Array.IndexOf(sq.players, p))];
        return BestSlots();
    }

    /// <summary>A cup-style eleven, which names its players, as squad slots: each name takes the first slot of that name not yet taken.</summary>
    private int[] SlotsByName(string[] names)
    {
        var slots = new int[Formation.Places];
        for (int place = 0; place < slots.Length; place++)
        {
            slots[place] = Cleared;
            for (int s = 0; s < sq.players.Length; s++)
            {
                if (sq.players[s].playerName != names[place] || !SquadSlot.IsFilled(sq.players[s]) || Array.IndexOf(slots, s, 0, place) >= 0) continue;
                slots[place] = s;
                break;
            }
        }
        return slots;
    }

    /// <summary>Why the player in a squad slot cannot play in a place, or null when he can.</summary>
    public string? Refusal(int place, int squadSlot)
    {
        if (place < 0 || place >= Formation.Places || squadSlot < 0 || squadSlot >= sq.players.Length) return "There is no such place or player.";
        var player = sq.players[squadSlot];
        if (!SquadSlot.IsFilled(player)) return "That squad slot is empty: sign a player for it first.";
        var wanted = Formation.PositionOf(place);
        if (player.playerPosition != wanted)
            return player.playerName + " is " + Formation.WithArticle(player.playerPosition) + ": this place needs " + Formation.WithArticle(wanted) + ".";
        return null;
    }

    /// <summary>Puts a squad player into a place; one already in the eleven swaps with the place's player. Returns the refusal, or null.</summary>
    public string? Assign(int place, int squadSlot)
    {
        if (Refusal(place, squadSlot) is { } refusal) return refusal;
        TakeOver();
        int previous = places[place];
        int from = PlaceOf(squadSlot);
        if (from >= 0) places[from] = previous;
        places[place] = squadSlot;
        Changed();
        return null;
    }

    /// <summary>Leaves a place empty: it is played a man short until filled.</summary>
    public void Clear(int place)
    {
        if (place < 0 || place >= Formation.Places) return;
        TakeOver();
        places[place] = Cleared;
        Changed();
    }

    /// <summary>The highest-rated players of each group in its places.</summary>
    public void PickBest()
    {
        IsChosen = true;
        BestBeforeEachMatch = true;
        BestSlots().CopyTo(places, 0);
        lastNews = null;
        Changed();
    }

    /// <summary>Back to the weighted draw before each match, from the next pick on.</summary>
    public void Rotate()
    {
        IsChosen = false;
        BestBeforeEachMatch = false;
        Array.Fill(places, Cleared);
        lastNews = null;
    }

    /// <summary>Each group's players, highest rating first (the squad's order between equals).</summary>
    private int[] BestSlots()
    {
        var best = new int[Formation.Places];
        foreach (var position in Positions.All)
        {
            var ranked = Enumerable.Range(0, sq.players.Length)
                .Where(s => SquadSlot.IsFilled(sq.players[s]) && sq.players[s].playerPosition == position)
                .OrderByDescending(s => sq.players[s].playerRating).ToList();
            int k = 0;
            foreach (int place in Formation.PlacesOf(position)) best[place] = k < ranked.Count ? ranked[k++] : Cleared;
        }
        return best;
    }

    /// <summary>The first change under Rotate starts from the eleven on the screen.</summary>
    private void TakeOver()
    {
        BestBeforeEachMatch = false;
        if (IsChosen) return;
        Shown().CopyTo(places, 0);
        IsChosen = true;
        lastNews = null;
    }

    /// <summary>The matches take the new eleven; a chosen one is never drawn.</summary>
    private void Changed() => OwnElevenChanged?.Invoke();

    /// <summary>A sold or retired player's place goes to the best of his group outside the eleven.</summary>
    private void OnSquadChanged(SquadChange change)
    {
        if (BestBeforeEachMatch && SquadChanges.Joins(change.reason))
        {
            if (TakeTheBest(change.slot)) Changed();
            return;
        }
        if (!IsChosen || SquadChanges.Joins(change.reason)) return;
        int place = PlaceOf(change.slot);
        if (place < 0) return;
        int next = Enumerable.Range(0, sq.players.Length)
            .Where(s => s != change.slot && PlaceOf(s) < 0 && SquadSlot.IsFilled(sq.players[s]) && sq.players[s].playerPosition == change.position)
            .OrderByDescending(s => sq.players[s].playerRating).DefaultIfEmpty(Cleared).First();
        places[place] = next;
        string why = change.name + (change.reason == SquadChangeReason.Sold ? " was sold" : " retired");
        lastNews = next >= 0
            ? why + ": " + sq.players[next].playerName + " takes his place in your eleven."
            : why + ": no " + Formation.Noun(change.position) + " is left for his place, which stays empty.";
        notices.Post(lastNews);
        Changed();
    }

    /// <summary>
    /// Puts the best of the squad in the eleven; when that changes it, the news names who comes in (the joined
    /// player's slot first, when one joined). True when the eleven changed.
    /// </summary>
    private bool TakeTheBest(int? joined)
    {
        var best = BestSlots();
        var coming = best.Where(s => s >= 0 && Array.IndexOf(places, s) < 0).OrderBy(s => s == joined ? 0 : 1).ToList();
        bool changed = !best.SequenceEqual(places);
        best.CopyTo(places, 0);
        if (coming.Count == 0) return changed;
        lastNews = "Best XI: " + string.Join(", ", coming.Select(s => sq.players[s].playerName)) + (coming.Count == 1 ? " comes" : " come") + " into your eleven.";
        notices.Post(lastNews);
        return changed;
    }

    public TeamSelectionState Capture() => new() { chosen = IsChosen, places = [.. places], news = lastNews, bestBeforeEachMatch = BestBeforeEachMatch };

    // The longest news the eleven writes is two names and a sentence, well under this.
    private const int MostNews = 300;

    /// <summary>
    /// What makes a kept choice impossible whatever the squad holds (read before the squad itself is restored),
    /// or null: eleven places, each a squad slot or cleared, no slot twice.
    /// </summary>
    public static string? ShapeProblem(TeamSelectionState state, int squadSize)
    {
        if (state.places == null || state.places.Length != Formation.Places) return "the eleven does not have " + Formation.Places + " places";
        for (int place = 0; place < Formation.Places; place++)
        {
            int slot = state.places[place];
            if (slot == Cleared) continue;
            if (slot < 0 || slot >= squadSize) return "place " + place + " names no squad slot";
            if (Array.IndexOf(state.places, slot) != place) return "a squad player is in two places";
        }
        if (state.news is { Length: > MostNews }) return "the eleven's news is too long";
        if (state.bestBeforeEachMatch && !state.chosen) return "a drawn eleven is not picked as the best";
        return !state.chosen && state.places.Any(s => s != Cleared) ? "a drawn eleven keeps no places" : null;
    }

    /// <summary>Why a kept choice cannot be taken back for the current squad, or null when it can.</summary>
    public string? Problem(TeamSelectionState? state)
    {
        if (state == null) return "the eleven is missing";
        if (ShapeProblem(state, sq.players.Length) is { } problem) return problem;
        for (int place = 0; place < Formation.Places; place++)
        {
            int slot = state.places[place];
            if (slot != Cleared && Refusal(place, slot) is { } refusal) return "place " + place + ": " + refusal;
        }
        return null;
    }

    /// <summary>Takes back a kept choice; false (and nothing changed) when it is impossible for this squad.</summary>
    public bool Restore(TeamSelectionState? state)
    {
        if (Problem(state) != null) return false;
        IsChosen = state!.chosen;
        BestBeforeEachMatch = state.bestBeforeEachMatch;
        state.places.CopyTo(places, 0);
        lastNews = state.news;
        return true;
    }
}
