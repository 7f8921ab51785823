using Touchline.Match.Pause;
using Touchline.Squad;

namespace Touchline.Match.Substitutions;

/// <summary>
/// What the substitutions panel of a match screen is doing: open or not, the place picked to come off and the
/// line that explains the last press. The clock is held while it is open and goes on when it closes, unless it
/// was held already.
/// </summary>
public sealed class SubstitutionBoard(MatchSubstitutions substitutions, MatchPause pause, SquadManagement squad)
{
    public const string Hint = "Pick a player on the pitch, then one from the bench to bring on.";

    public bool IsOpen { get; private set; }
    public int selectedPlace { get; private set; } = -1;
    public string message { get; private set; } = Hint;
    private bool heldByBoard;

    /// <summary>Bumped after every change, so the panel knows when to redraw.</summary>
    public int version { get; private set; }

    public bool CanOpen => substitutions.Live != null && pause.CanPause;

    public void Open()
    {
        if (IsOpen || !CanOpen) return;
        heldByBoard = !pause.IsPaused;
        if (heldByBoard) pause.Pause();
        IsOpen = true;
        selectedPlace = -1;
        message = Left();
        version++;
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        if (heldByBoard) pause.Resume();
        heldByBoard = false;
        version++;
    }

    public void PressPlace(int place)
    {
        selectedPlace = selectedPlace == place ? -1 : place;
        message = selectedPlace >= 0 ? "Now pick who comes on for " + Name(substitutions.Eleven()[place]) + "." : Left();
        version++;
    }

    public void PressBench(int squadSlot)
    {
        if (selectedPlace < 0) message = "Pick the player to take off first.";
        else
        {
            string off = Name(substitutions.Eleven()[selectedPlace]);
            message = substitutions.Substitute(selectedPlace, squadSlot) is { } refusal
                ? refusal
                : Name(squadSlot) + " comes on for " + off + " from the next minute. " + Left();
            selectedPlace = -1;
        }
        version++;
    }

    private string Left() => substitutions.Left switch
    {
        0 => "No substitutions left.",
        1 => "1 substitution left.",
        int n => n + " substitutions left.",
    };

    private string Name(int slot) => slot >= 0 && SquadSlot.IsFilled(squad.players[slot]) ? MatchdayController.ShortName(squad.players[slot].playerName ?? "") : "the empty place";
}
