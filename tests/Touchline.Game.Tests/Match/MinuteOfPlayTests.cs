using Touchline.Match;
using Touchline.Platform;

namespace Touchline.Tests.Match;

public class MinuteOfPlayTests
{
    /// <summary>An eleven by rating, null for a place nobody fills, against strength 385 at home; it notes each goal.</summary>
    private sealed class RatedMatch(int?[] ratings, string venue = Venue.Home) : ILiveMatch
    {
        public readonly List<int> scorers = [];
        public int opponentGoals;

        public int Places => ratings.Length;
        /// <summary>
        /// An empty place reads as rating 0, so only IsFilled tells it from a player who is really
        /// rated 0.
        /// </summary>
        public int RatingAt(int place) => ratings[place] ?? 0;
        public bool IsFilled(int place) => ratings[place] != null;
        public int OpponentStrength => 385;
        public string? Venue => venue;
        public void ClubScored(int place) => scorers.Add(place);
        public void OpponentScored() => opponentGoals++;
    }

    /// <summary>Float draws that all return one value (0 scores every chance, 1 none), counted.</summary>
    private sealed class CountedRolls(float value) : RandomSource
    {
        public int draws;
        /// <summary>
        /// Throwing makes a test fail as soon as a minute draws an integer, which the float counter
        /// would miss.
        /// </summary>
        public override int Range(int min, int maxExclusive) => throw new InvalidOperationException("a minute draws no integers");
        public override float Range(float min, float maxInclusive)
        {
            draws++;
            return value;
        }
    }

    private sealed class Factors(ChanceMultipliers? multipliers) : IMatchModifiers
    {
        public ChanceMultipliers? Multipliers => multipliers;
    }

    private static int?[] Everyone35() => Enumerable.Repeat<int?>(35, 11).ToArray();

    /// <summary>
    /// Empties the given places of an eleven rated 35; place 0 is the goalkeeper, 1 to 4 defend, 5
    /// to 7 are midfield and 8 to 10 attack.
    /// </summary>
    private static int?[] Without(params int[] places)
    {
        var ratings = Everyone35();
        foreach (int place in places) ratings[place] = null;
        return ratings;
    }

    /// <summary>
    /// A full eleven makes 18 draws: ten for places 1 to 10 and eight for the opponent's targets,
    /// places 0 to 7. With place 5 empty the league's rule makes 17, because only the club's own
    /// draw there goes; the opponent still draws against that place and so scores eight in each
    /// row.
    /// </summary>
    [Theory]
    // Every chance scores. The league makes no draw for an empty attacking place, a cup-style match draws and never counts it.
    [InlineData(EmptySlotRule.SkipsEmptySlot, new int[0], 18, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(EmptySlotRule.DrawsForEmptySlot, new int[0], 18, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(EmptySlotRule.SkipsEmptySlot, new[] { 5 }, 17, new[] { 1, 2, 3, 4, 6, 7, 8, 9, 10 })]
    [InlineData(EmptySlotRule.DrawsForEmptySlot, new[] { 5 }, 18, new[] { 1, 2, 3, 4, 6, 7, 8, 9, 10 })]
    // An empty goalkeeper's place never shoots, so the rules agree; he is still the opponent's first target.
    [InlineData(EmptySlotRule.SkipsEmptySlot, new[] { 0 }, 18, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(EmptySlotRule.DrawsForEmptySlot, new[] { 0 }, 18, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void AnEmptyPlaceDrawsOnlyUnderTheCupStyleRuleAndNeverScores(EmptySlotRule rule, int[] empty, int draws, int[] scorers)
    {
        var match = new RatedMatch(Without(empty));
        var rolls = new CountedRolls(0f);
        var score = new LiveScore();
        // Starting from minute 44 and 1-2 shows that the minute adds to the score and does not
        // overwrite it: a full eleven ends at minute 45 with 11-10.
        score.Set(44, 1, 2);

        new MinuteOfPlay(rule).Play(score, match, ClassicChances.Instance, rolls);

        Assert.Equal(draws, rolls.draws);
        Assert.Equal(scorers, match.scorers);
        Assert.Equal(8, match.opponentGoals);
        Assert.Equal((45, 1 + scorers.Length, 2 + 8), (score.minute, score.clubGoals, score.opponentGoals));
    }

    [Fact]
    public void TheEmptyPlacesDrawKeepsItsTurnSoTheNextPlacesDrawsStayWhereTheyWere()
    {
        // Only the fifth draw scores: under the league's rule it is place 6's, under the cup-style rule the empty place 5's.
        var ratings = Without(5);
        var scored = new Dictionary<EmptySlotRule, List<int>>();
        foreach (var rule in Enum.GetValues<EmptySlotRule>())
        {
            var match = new RatedMatch(ratings);
            new MinuteOfPlay(rule).Play(new LiveScore(), match, ClassicChances.Instance, new FifthDrawScores());
            scored[rule] = match.scorers;
        }
        Assert.Equal([6], scored[EmptySlotRule.SkipsEmptySlot]);
        Assert.Empty(scored[EmptySlotRule.DrawsForEmptySlot]);
    }

    private sealed class FifthDrawScores : RandomSource
    {
        private int draws;
        public override int Range(int min, int maxExclusive) => throw new InvalidOperationException("a minute draws no integers");
        public override float Range(float min, float maxInclusive) => ++draws == 5 ? 0f : 1f;
    }

    [Theory]
    [InlineData(EmptySlotRule.SkipsEmptySlot)]
    [InlineData(EmptySlotRule.DrawsForEmptySlot)]
    public void APlayedMinuteSumsTheChancesKnownBeforeKickOffUnderEitherRule(EmptySlotRule rule)
    {
        // Two different factors, an away venue and two gaps put each input of the sum to work, and
        // rolls of 1 let no goal in. The equality is exact, so the forecast and the played minute
        // must add up the same terms in the same way.
        var factors = new ChanceMultipliers(1.25f, 1.15f);
        var ratings = Without(1, 10);
        var before = MinuteOfPlay.Chances(new RatedMatch(ratings, Venue.Away), factors);
        var played = new MinuteOfPlay(rule).Play(new LiveScore(), new RatedMatch(ratings, Venue.Away), new Factors(factors), new CountedRolls(1f));
        Assert.Equal(before, played);
        // Without the factors the sum must differ; otherwise the equality above would hold even if
        // a minute ignored its modifiers.
        Assert.NotEqual(MinuteOfPlay.Chances(new RatedMatch(ratings, Venue.Away), null), played);
    }

    [Fact]
    public void TheChancesFollowTheVenueAndAMissingPlayer()
    {
        var home = MinuteOfPlay.Chances(new RatedMatch(Everyone35()), null);
        // The club's sum is 0.0011 + 0.0024 + 0.00555 = 0.00905 and the opponent's 0.0015 + 0.0012
        // + 0.00045 = 0.00315.
        Assert.Equal(4 * 0.000275f + 3 * 0.0008f + 3 * 0.00185f, home.club, 6);
        Assert.Equal(0.0015f + 4 * 0.0003f + 3 * 0.00015f, home.opponent, 6);

        // Nobody in an attacking place shoots; nobody in defence defends like a player rated 0.
        var without = MinuteOfPlay.Chances(new RatedMatch(Without(10, 1)), null);
        // Emptying places 10 and 1 takes both their shots away, leaving 0.006925 for the club. For
        // the opponent only place 1 counts: its 0.0003 becomes 0.0025, which gives 0.00535.
        Assert.Equal(home.club - 0.00185f - 0.000275f, without.club, 6);
        Assert.Equal(home.opponent - 0.0003f + 0.0025f, without.opponent, 6);
    }

    [Fact]
    public void TheLiveScoreOfAMatchIsTheOneFurthestOnTheFirstOfEquals()
    {
        LiveScore league = new(), cup = new(), europe = new();
        // All three scores stand at the start, so the order of the list decides and the league's
        // is returned.
        Assert.Same(league, LiveScore.Furthest([league, cup, europe]));
        europe.Set(120, 2, 2);
        Assert.Same(europe, LiveScore.Furthest([league, cup, europe]));
    }
}
