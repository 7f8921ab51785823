using Touchline.Cups;
using Touchline.Platform;

namespace Touchline.Tests.Cups;

/// <summary>The kicks told of a shoot-out make exactly its drawn counts and end where a real one would.</summary>
public sealed class PenaltyShootoutTests
{
    public static TheoryData<int, int> Counts()
    {
        // Every pair the draw can give: the opponent 2 to 4, the club one or two more or fewer.
        var data = new TheoryData<int, int>();
        for (int opp = 2; opp <= 4; opp++)
            foreach (int margin in new[] { -2, -1, 1, 2 }) data.Add(opp + margin, opp);
        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_kicks_make_the_drawn_counts_and_stop_once_it_is_decided(int team, int opp)
    {
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var (club, opponent) = PenaltyShootout.Kicks(new SeededRandomSource(seed), team, opp);
            Assert.Equal(team, club.Count(k => k));
            Assert.Equal(opp, opponent.Count(k => k));
            // The club kicks first: it has taken as many kicks as the opponent or one more.
            Assert.InRange(club.Length - opponent.Length, 0, 1);
            // Six to four cannot end so (past five each it ends one apart): every kick is told. Any other ends on its last kick.
            if ((team, opp) == (6, 4)) Assert.Equal((6, 6), (club.Length, opponent.Length));
            else Assert.Equal((club.Length, opponent.Length), PenaltyShootout.Decided(club, opponent));
        }
    }

    [Theory]
    // 3 of 3 against 0 of 3: the opponent cannot catch up with two kicks left.
    [InlineData("111", "000", 3, 3)]
    // Three each after five, then the club misses in sudden death and the opponent scores.
    [InlineData("110100", "101101", 6, 6)]
    // Level after five each, nobody ahead yet.
    [InlineData("11111", "11111", null, null)]
    public void A_shoot_out_is_decided_when_one_side_cannot_be_caught(string club, string opponent, int? clubTaken, int? opponentTaken)
    {
        var decided = PenaltyShootout.Decided([.. club.Select(c => c == '1')], [.. opponent.Select(c => c == '1')]);
        Assert.Equal(clubTaken is { } c ? (c, opponentTaken!.Value) : null, decided);
    }
}
