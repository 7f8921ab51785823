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
        if (chosenEleven?.Invoke() is { } chosen)
        {
            selectedTeam = chosen;
            ShowSelection();
            return;
        }
        selectedTeam = new Player?[TeamSize];
        var groups = Formation.ToDictionary(f => f.position, _ => new List<Player>());
        foreach (var player in sq.players)
        {
            if (player.playerName == Player.EmptySlot) continue;
            if (player.playerPosition is { } position && groups.TryGetValue(position, out var group)) group.Add(player);
            player.selectedFactor = random.Range(0f, 1f) * (player.playerRating / 10f);
        }
        foreach (var (position, first, count) in Formation)
        {
            // OrderByDescending is stable: equal keys keep their squad order.
            var ordered = groups[position].OrderByDescending(p => p.selectedFactor).ToList();
            for (int k = 0; k < count && k < ordered.Count; k++) selectedTeam[first + k] = ordered[k];
        }
        ShowSelection();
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
    public static string MatchLine(string name, int rating) => ShortName(name) + " (" + rating + ")";

    /// <summary>"J. Smith": the first name's initial and the second word of the name; a one-word name as it is.</summary>
    public static string ShortName(string name)
    {
        var words = name.Split(' ');
        if (words.Length < 2) return name;
        var first = words[0];
        int initialLength = first.Length > 1 && char.IsHighSurrogate(first[0]) ? 2 : Math.Min(1, first.Length);
        var initial = initialLength > 0 ? first[..initialLength] + ". " : "";
        return initial + words[1];
    }
}
