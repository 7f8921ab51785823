using Touchline.Platform;

namespace Touchline.Tests.Cups;

/// <summary>
/// Seeded draws a test can steer: any integer draw through a hook, a record of the integer draws, and the float
/// rolls of a live match scripted so that goals fall in exactly the chosen minutes.
/// </summary>
public sealed class EuropeanRolls(ulong seed) : RandomSource
{
    // A minute's first goal of the club falls to slot 9, the next to 10, 8, 7; the opponent's beat slots 0 to 3.
    private static readonly int[] ClubRolls = [MinuteRolls.Own(9), MinuteRolls.Own(10), MinuteRolls.Own(8), MinuteRolls.Own(7)];
    private static readonly int[] OpponentRolls = [MinuteRolls.Opponent(0), MinuteRolls.Opponent(1), MinuteRolls.Opponent(2), MinuteRolls.Opponent(3)];

    private readonly SeededRandomSource seeded = new(seed);
    private HashSet<int>? goalRolls;
    private int floatDraws;

    /// <summary>Replaces an integer draw whenever it returns a value.</summary>
    public Func<int, int, int?>? ints;

    /// <summary>The integer draws since <see cref="Record"/>, in order.</summary>
    public List<(int min, int maxExclusive, int value)>? drawn;

    public void Record() => drawn = [];

    public override int Range(int min, int maxExclusive)
    {
        int value = ints?.Invoke(min, maxExclusive) ?? seeded.Range(min, maxExclusive);
        drawn?.Add((min, maxExclusive, value));
        return value;
    }

    public override float Range(float min, float maxInclusive)
    {
        int draw = floatDraws++;
        if (goalRolls == null) return seeded.Range(min, maxInclusive);
        // A roll of 0 beats any chance, a roll of 1 none.
        return goalRolls.Contains(draw) ? min : maxInclusive;
    }

    /// <summary>The match about to kick off has goals in these minutes only (a minute listed twice, two goals).</summary>
    public void Script(int[] club, int[] opponent)
    {
        floatDraws = 0;
        goalRolls = [.. Rolls(club, ClubRolls), .. Rolls(opponent, OpponentRolls)];
    }

    /// <summary>Back to seeded rolls.</summary>
    public void Unscript() => goalRolls = null;

    private static IEnumerable<int> Rolls(int[] minutes, int[] slots) =>
        minutes.GroupBy(m => m).SelectMany(g => g.Select((_, k) => (g.Key - 1) * MinuteRolls.PerMinute + slots[k]));
}
