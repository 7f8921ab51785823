using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Academy;

/// <summary>Who joins the academy: how many, how old, how good, and how far they can grow.</summary>
public static class AcademyRules
{
    public const int FewestProspects = 3, MostProspects = 5;
    public const int YoungestAge = SaveDataCheck.YoungestInSeason, OldestAge = 17;
    public const int LowestRating = 20, HighestRating = 34;
    public const int LowestPotential = 45, HighestPotential = 85;
    /// <summary>Each Training ground level lifts both ends of the potential range.</summary>
    public const int PotentialPerTrainingLevel = 2;
    public const int MaxPotential = 99;
    /// <summary>The intake comes on an ordinary day up to this one, inside the first transfer window.</summary>
    public const int LastIntakeDay = 11;

    /// <summary>An intake of 3 to 5, drawn from the features' source; the positions are spread over the four groups.</summary>
    public static List<Youngster> Intake(RandomSource random, string[] firstNames, string[] lastNames, int trainingLevel)
    {
        int count = random.Range(FewestProspects, MostProspects + 1);
        // A shuffled round of the four groups, repeated: no group gets a second prospect before each has one.
        var groups = Positions.All.ToArray();
        for (int i = groups.Length - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (groups[i], groups[j]) = (groups[j], groups[i]);
        }
        int lift = PotentialPerTrainingLevel * Math.Max(trainingLevel, 0);
        var intake = new List<Youngster>(count);
        for (int k = 0; k < count; k++)
        {
            intake.Add(new Youngster
            {
                name = GeneratedPlayer.Name(random, firstNames, lastNames),
                position = groups[k % groups.Length],
                age = random.Range(YoungestAge, OldestAge + 1),
                rating = random.Range(LowestRating, HighestRating + 1),
                potential = Math.Min(random.Range(LowestPotential + lift, HighestPotential + lift + 1), MaxPotential),
            });
        }
        return intake;
    }

    /// <summary>Why a prospect cannot be one of the academy's, or null.</summary>
    public static string? Problem(Youngster? p)
    {
        if (p == null || string.IsNullOrWhiteSpace(p.name)) return "a prospect has no name";
        if (!Positions.All.Contains(p.position)) return p.name + " has no position of the four";
        if (p.age < YoungestAge || p.age > OldestAge) return p.name + "'s age is outside " + YoungestAge + "-" + OldestAge;
        if (p.rating < LowestRating || p.rating > HighestRating) return p.name + "'s rating is outside " + LowestRating + "-" + HighestRating;
        if (p.potential < LowestPotential || p.potential > MaxPotential) return p.name + "'s potential is outside " + LowestPotential + "-" + MaxPotential;
        return null;
    }
}
