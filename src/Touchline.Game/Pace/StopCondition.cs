namespace Touchline.Pace;

/// <summary>
/// A reason for Next match to stop before the next match: a name, the test made after each day (given the
/// calendar as it was before that day), and the note that tells the player why it stopped.
/// </summary>
public sealed record StopCondition(string name, Func<DayBefore, bool> holds, string note);
