using System.Text;

namespace Touchline.League;

/// <summary>
/// What makes two club names the same club in the table: the letters, without regard to case or white space
/// ("Gorsemoor Town", "gorsemoor  town" and "GorsemoorTown" are one club).
/// </summary>
public static class ClubNameKey
{
    public static string Of(string name)
    {
        var key = new StringBuilder(name.Length);
        foreach (char c in Normalized(name))
            if (!char.IsWhiteSpace(c)) key.Append(char.ToUpperInvariant(c));
        return key.ToString();
    }

    // A broken character cannot be normalised; such a name is compared as it stands.
    private static string Normalized(string name)
    {
        try
        {
            return name.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return name;
        }
    }

    /// <summary>The club of the list that a new club of this name would be taken for, or null when the name is free.</summary>
    public static string? Taken(string name, IEnumerable<string?> clubNames)
    {
        string key = Of(name);
        return clubNames.FirstOrDefault(other => other != null && Of(other) == key);
    }
}
