namespace Touchline.Match;

/// <summary>The club's next match in one competition, as the main menu announces it.</summary>
/// <param name="opponent">Null while the opponent is still to be drawn.</param>
/// <param name="venue">"Home" or "Away", or null while it is not known.</param>
/// <param name="competition">The competition and round, such as "FA Cup - Round 2".</param>
public readonly record struct Fixture(int day, string? opponent, string? venue, string competition)
{
    /// <summary>The earlier of two fixtures; on the same day the first.</summary>
    public static Fixture? Earliest(Fixture? first, Fixture? second) =>
        first is { } f && (second is not { } s || f.day <= s.day) ? first : second;
}
