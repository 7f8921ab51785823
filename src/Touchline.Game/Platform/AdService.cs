namespace Touchline.Platform;

/// <summary>
/// The local sponsor stand-in for advertisements: a shown placement is a card over the screen until dismissed.
/// It never reaches the network.
/// </summary>
public sealed class AdService
{
    /// <summary>Placements that report ready; all by default.</summary>
    public readonly HashSet<string> ready = ["video", "reward"];
    /// <summary>Every placement shown so far, in order.</summary>
    public readonly List<string> shown = [];
    /// <summary>The placement whose card is on screen, or null.</summary>
    public string? showing { get; private set; }
    /// <summary>Called when a card goes up or comes down, so the screen can follow.</summary>
    public Action? onChanged;
    /// <summary>False in hosts that never draw the card (the simulator, screenshots).</summary>
    public bool presentsCards = true;

    public bool IsReady(string placement) => ready.Contains(placement);

    public void Show(string placement)
    {
        if (!IsReady(placement)) return;
        shown.Add(placement);
        if (!presentsCards) return;
        showing = placement;
        onChanged?.Invoke();
    }

    public void Dismiss()
    {
        if (showing == null) return;
        showing = null;
        onChanged?.Invoke();
    }
}
