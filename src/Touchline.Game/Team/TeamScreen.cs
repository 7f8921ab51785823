using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Team;

/// <summary>
/// What the Team screen is doing: the place or squad player picked first, the line that explains the last action
/// or refusal, and the screens to go back to.
/// </summary>
public sealed class TeamScreen(ChosenEleven eleven, SquadManagement sq)
{
    public const string Hint = "Click a place, then a player of its group, or drag a player onto a place.";

    public Screen screen = new("team", default);
    /// <summary>Screens that may be up when the Team screen is opened; the shown ones come back on Back.</summary>
    public Screen[] returnCandidates = [];
    private readonly List<Screen> returnTo = [];

    public int selectedPlace { get; private set; } = -1;
    public int selectedSlot { get; private set; } = -1;
    public string message { get; private set; } = Hint;

    /// <summary>Bumped after every change, so the screen knows when to redraw.</summary>
    public int version { get; private set; }

    public void Open()
    {
        returnTo.Clear();
        foreach (var candidate in returnCandidates)
        {
            if (!candidate.shown) continue;
            returnTo.Add(candidate);
            candidate.Hide();
        }
        selectedPlace = selectedSlot = -1;
        message = eleven.lastNews ?? Hint;
        screen.Show();
        version++;
    }

    public void Close()
    {
        screen.Hide();
        foreach (var back in returnTo) back.Show();
        returnTo.Clear();
    }

    /// <summary>A place pressed: with a squad player picked he goes there; else the place is picked (or let go).</summary>
    public void PressPlace(int place)
    {
        if (selectedSlot >= 0) Put(place, selectedSlot);
        else
        {
            selectedPlace = selectedPlace == place ? -1 : place;
            message = selectedPlace >= 0 ? "Now pick " + Formation.WithArticle(Formation.PositionOf(place)) + " from the squad, or Clear place." : Hint;
        }
        version++;
    }

    /// <summary>A squad row pressed: with a place picked he goes there; else he is picked (or let go).</summary>
    public void PressPlayer(int slot)
    {
        if (selectedPlace >= 0) Put(selectedPlace, slot);
        else if (!SquadSlot.IsFilled(sq.players[slot])) message = "That squad slot is empty: sign a player for it first.";
        else
        {
            selectedSlot = selectedSlot == slot ? -1 : slot;
            message = selectedSlot >= 0 ? "Now pick a " + sq.players[slot].playerPosition + " place for " + sq.players[slot].playerName + "." : Hint;
        }
        version++;
    }

    /// <summary>A drag let go: a squad row onto a place, or one place onto another of its group.</summary>
    public void Drop(int? fromPlace, int? fromSlot, int onto)
    {
        int slot = fromSlot ?? (fromPlace is { } p ? eleven.SlotAtShown(p) : -1);
        if (slot < 0)
        {
            message = "That place is empty: drag a player from the squad onto it.";
            version++;
            return;
        }
        Put(onto, slot);
        version++;
    }

    public void ClearPlace()
    {
        if (selectedPlace < 0)
        {
            message = "Pick a place first, then Clear place.";
        }
        else
        {
            eleven.Clear(selectedPlace);
            message = "The " + Formation.Noun(Formation.PositionOf(selectedPlace)) + " place is empty: the match is played a man short until you fill it.";
            selectedPlace = -1;
        }
        version++;
    }

    public void PickBest()
    {
        eleven.PickBest();
        selectedPlace = selectedSlot = -1;
        message = "Best XI: the highest-rated player of each group in every place, picked afresh before every match.";
        version++;
    }

    public void Rotate()
    {
        eleven.Rotate();
        selectedPlace = selectedSlot = -1;
        message = "Rotate: the eleven is drawn before each match from the next one on, weighted by rating.";
        version++;
    }

    private void Put(int place, int slot)
    {
        message = eleven.Assign(place, slot) is { } refusal
            ? refusal
            : sq.players[slot].playerName + " plays as " + Formation.WithArticle(Formation.PositionOf(place)) + ".";
        selectedPlace = selectedSlot = -1;
    }
}
