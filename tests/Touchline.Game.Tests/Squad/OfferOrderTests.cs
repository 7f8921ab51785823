using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public sealed class OfferOrderTests
{
    private static Player[] Offers(params (int rating, int age)[] figures) =>
        [.. figures.Select((f, i) => new Player { playerName = "offer " + i, playerRating = f.rating, age = f.age })];

    // The order decides which card each offer lands on, and so every later draw: it must be the stable one.
    [Theory]
    [MemberData(nameof(Markets))]
    public void OffersGoStrongestFirstThenYoungestAndTiesKeepTheirOrder(Player[] offers)
    {
        var expected = offers.OrderByDescending(p => p.playerRating).ThenBy(p => p.age).Select(p => p.playerName).ToArray();
        var order = new OfferOrder();
        order.Sort(offers);
        Assert.Equal(expected, offers.Select(p => p.playerName));
        // Kept buffers must not leak one day's offers into the next.
        var again = Offers((5, 20), (7, 30), (7, 19));
        order.Sort(again);
        Assert.Equal(["offer 2", "offer 1", "offer 0"], again.Select(p => p.playerName));
    }

    public static TheoryData<Player[]> Markets() =>
    [
        Offers((40, 25), (55, 19), (40, 25), (55, 19), (40, 22), (0, 40), (90, 16)),
        Offers((30, 20), (30, 20), (30, 20)),
        // Figures too far apart for counting: the plain stable sort.
        Offers((int.MaxValue, 20), (int.MinValue, 20), (12, 30), (12, -5)),
    ];
}
