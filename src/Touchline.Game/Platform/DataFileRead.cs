namespace Touchline.Platform;

/// <summary>What reading a data file gave: its text, or the plain-words reason there is none, or that it is not there.</summary>
public sealed record DataFileRead(string? text, string? problem)
{
    public static readonly DataFileRead Missing = new(null, null);

    /// <summary>No file of that name: a normal first start, not damage.</summary>
    public bool IsMissing => text == null && problem == null;

    public static DataFileRead Text(string text) => new(text, null);

    public static DataFileRead Damaged(string problem) => new(null, problem);
}
