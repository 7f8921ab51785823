namespace Touchline.Platform;

/// <summary>Where a file was set aside, or why it could not be.</summary>
public sealed record SetAsideResult(string? name, string? problem)
{
    public bool Succeeded => name != null;
}
