namespace Touchline.Platform;

/// <summary>
/// The advertisement service of a host without an advertising network: it answers the readiness query and
/// records every show request, and presents nothing. It never reaches the network.
/// </summary>
public sealed class AdService
{
    /// <summary>Placements that report ready; all by default.</summary>
    public readonly HashSet<string> ready = ["video", "reward"];
    /// <summary>Every placement asked to show so far, in order.</summary>
    public readonly List<string> shown = [];

    public bool IsReady(string placement) => ready.Contains(placement);

    public void Show(string placement)
    {
        if (IsReady(placement)) shown.Add(placement);
    }
}
