using Touchline.Core;

namespace Touchline.Squad;

/// <summary>
/// Puts the market's offers strongest first, then youngest; offers equal in both keep their order. Two stable
/// counting passes (by age, then by rating) over the small ranges the figures span, through buffers kept from
/// one day to the next: the market is sorted every day, and this costs a fraction of a comparison sort.
/// </summary>
public sealed class OfferOrder
{
    // Wider than any rating or age: beyond it a count per value would cost more than comparing.
    private const int MaxSpan = 4096;

    private Player[] buffer = [];
    private int[] counts = [];

    public void Sort(Player[] offers)
    {
        if (offers.Length < 2) return;
        if (buffer.Length != offers.Length) buffer = new Player[offers.Length];
        if (!Pass<ByAge>(offers, buffer, descending: false) || !Pass<ByRating>(buffer, offers, descending: true))
        {
            // Figures far apart: an ordinary stable sort, allocation and all.
            var sorted = offers.OrderByDescending(p => p.playerRating).ThenBy(p => p.age).ToArray();
            Array.Copy(sorted, offers, offers.Length);
        }
    }

    /// <summary>A stable counting sort of from into to by the key; false (and nothing written) when the keys span too far.</summary>
    private bool Pass<TKey>(Player[] from, Player[] to, bool descending) where TKey : struct, IOfferKey
    {
        int min = int.MaxValue, max = int.MinValue;
        foreach (var p in from)
        {
            int k = TKey.Of(p);
            if (k < min) min = k;
            if (k > max) max = k;
        }
        long span = (long)max - min + 1;
        if (span > MaxSpan) return false;
        if (counts.Length < span + 1) counts = new int[span + 1];
        Array.Clear(counts, 0, (int)span + 1);
        foreach (var p in from) counts[Bucket(TKey.Of(p), min, max, descending) + 1]++;
        for (int b = 1; b <= span; b++) counts[b] += counts[b - 1];
        foreach (var p in from) to[counts[Bucket(TKey.Of(p), min, max, descending)]++] = p;
        return true;
    }

    private static int Bucket(int k, int min, int max, bool descending) => descending ? max - k : k - min;

    // The sort keys as types, so each pass is compiled with its key inlined instead of calling a delegate per offer.
    private interface IOfferKey
    {
        static abstract int Of(Player p);
    }

    private readonly struct ByAge : IOfferKey
    {
        public static int Of(Player p) => p.age;
    }

    private readonly struct ByRating : IOfferKey
    {
        public static int Of(Player p) => p.playerRating;
    }
}
