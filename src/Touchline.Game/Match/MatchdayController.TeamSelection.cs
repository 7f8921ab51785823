using Touchline.Core;

namespace Touchline.Match;

public sealed partial class MatchdayController
{
    /// <summary>Slot ranges of the 1-4-3-3: goalkeeper, defenders, midfielders, attackers.</summary>
    private static readonly (string position, int first, int count)[] Formation =
        [("GK", 0, 1), ("DEF", 1, 4), ("MID", 5, 3), ("ATT", 8, 3)];

    public const int TeamSize = 11;

    /// <summary>
    /// Picks the eleven for the current league fixture, weighted by rating. A place that the squad cannot fill
    /// (after retirements) stays empty.
    /// </summary>
    public void SelectTeam()
    {
        if (teamSelected) return;
        if (teamPicker.OwnEleven() is { } chosen)
        {
            selectedTeam = chosen;
            ShowSelection();
            return;
        }
        selectedTeam = new Player?[TeamSize];
        foreach (var player in sq.players)
        {
            if (player.playerName == Player.EmptySlot) continue;
            player.selectedFactor = random.Range(0f, 1f) * (player.playerRating / 10f);
        }
        foreach (var (position, first, count) in Formation) PickBest(position, first, count);
        ShowSelection();
    }

    /// <summary>A fixture picked for today and not yet started takes the manager's new eleven at once.</summary>
    private void TakeNewEleven()
    {
        if (!teamSelected || matchStarted) return;
        teamSelected = false;
        SelectTeam();
    }

    /// <summary>
    /// The players of the position with the highest factors into the places from first on, highest first; of
    /// equal factors the one earlier in the squad goes first.
    /// </summary>
    private void PickBest(string position, int first, int count)
    {
        int picked = 0;
        foreach (var player in sq.players)
        {
            if (player.playerName == Player.EmptySlot || player.playerPosition != position) continue;
            // Behind every pick that is not lower: squad order decides among equals.
            int at = picked;
            while (at > 0 && selectedTeam[first + at - 1]!.selectedFactor < player.selectedFactor) at--;
            if (at >= count) continue;
            for (int k = Math.Min(picked, count - 1); k > at; k--) selectedTeam[first + k] = selectedTeam[first + k - 1];
            selectedTeam[first + at] = player;
            if (picked < count) picked++;
        }
    }

    private void ShowSelection()
    {
        for (int slot = 0; slot < TeamSize && slot < selectionText.Length; slot++)
        {
            var player = selectedTeam[slot];
            selectionText[slot].text = player == null ? Player.EmptySlot : MatchLine(player.playerName ?? "", player.playerRating);
            GoalPictures.Hide(selectionText[slot]);
        }
        teamSelected = true;
    }

    /// <summary>"J. Smith (35)": the short name, then the rating.</summary>
    public static string MatchLine(string name, int rating)
    {
        // Built as one string: every matchday writes eleven of these lines.
        if (!SplitName(name, out var initial, out var second)) return $"{name} ({rating})";
        return initial.IsEmpty ? $"{second} ({rating})" : $"{initial}. {second} ({rating})";
    }

    /// <summary>"J. Smith": the first name's initial and the second word of the name; a one-word name as it is.</summary>
    public static string ShortName(string name)
    {
        if (!SplitName(name, out var initial, out var second)) return name;
        return initial.IsEmpty ? second.ToString() : $"{initial}. {second}";
    }

    /// <summary>The first word's initial (a whole surrogate pair) and the second word, split at single blanks; false for one word.</summary>
    private static bool SplitName(string name, out ReadOnlySpan<char> initial, out ReadOnlySpan<char> second)
    {
        ReadOnlySpan<char> text = name;
        int blank = text.IndexOf(' ');
        if (blank < 0)
        {
            initial = second = default;
            return false;
        }
        var first = text[..blank];
        var rest = text[(blank + 1)..];
        int next = rest.IndexOf(' ');
        second = next < 0 ? rest : rest[..next];
        int initialLength = first.Length > 1 && char.IsHighSurrogate(first[0]) ? 2 : Math.Min(1, first.Length);
        initial = first[..initialLength];
        return true;
    }
}
