namespace Touchline.Platform;

/// <summary>A small, fast generator (xoshiro128**) seeded by SplitMix64, so a seed gives the same game everywhere.</summary>
public sealed class SeededRandomSource : RandomSource
{
    private uint s0, s1, s2, s3;

    public SeededRandomSource(ulong seed) : this(seed, skippedSteps: 0) { }

    private SeededRandomSource(ulong seed, int skippedSteps)
    {
        ulong x = seed;
        for (int i = 0; i < skippedSteps; i++) SplitMix(ref x);
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>
    /// The second source of a game: the same seed, two SplitMix steps further on, so features beyond the classic rules
    /// never take a draw from the classic rules' source and never repeat its numbers.
    /// </summary>
    public static SeededRandomSource ForFeatures(ulong seed) => new(seed, skippedSteps: 2);

    /// <summary>The generator's whole state, so a resumed game goes on with the same numbers.</summary>
    public (uint, uint, uint, uint) State
    {
        get => (s0, s1, s2, s3);
        set
        {
            (s0, s1, s2, s3) = value;
            if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private uint NextUInt()
    {
        uint result = uint.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    public override int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        // Multiply-shift maps 32 random bits onto the span without a modulo's bias towards low values.
        ulong pick = ((ulong)NextUInt() * span) >> 32;
        return (int)(min + (long)pick);
    }

    public override float Range(float min, float maxInclusive)
    {
        // 24 bits over 2^24 - 1 steps reach both ends exactly.
        float unit = (NextUInt() >> 8) / 16777215f;
        return min + (maxInclusive - min) * unit;
    }
}
