using Touchline.Platform;

namespace Touchline.Tests.Cups;

/// <summary>
/// Seeded draws that a test can take over: queued values come first (and must lie in the range asked for),
/// then the rules, then the seed.
/// </summary>
public sealed class CupRolls(ulong seed) : RandomSource
{
    private readonly SeededRandomSource seeded = new(seed);
    public readonly Queue<int> ints = new();
    public readonly Queue<float> floats = new();
    /// <summary>Answers an integer draw (min, maxExclusive) unless it returns null.</summary>
    public Func<int, int, int?>? intRule;
    /// <summary>Answers a float draw unless it returns null.</summary>
    public Func<float?>? floatRule;

    public override int Range(int min, int maxExclusive)
    {
        if (ints.TryDequeue(out int queued))
        {
            if (queued < min || queued >= maxExclusive)
                throw new InvalidOperationException($"scripted {queued} outside the draw [{min}, {maxExclusive})");
            return queued;
        }
        return intRule?.Invoke(min, maxExclusive) ?? seeded.Range(min, maxExclusive);
    }

    public override float Range(float min, float maxInclusive)
    {
        if (floats.TryDequeue(out float queued))
        {
            if (queued < min || queued > maxInclusive)
                throw new InvalidOperationException($"scripted {queued} outside the draw [{min}, {maxInclusive}]");
            return queued;
        }
        return floatRule?.Invoke() ?? seeded.Range(min, maxInclusive);
    }
}
