namespace Touchline.Platform;

/// <summary>
/// A core controller: one instance per game, with up to three hooks the composition root runs. Its services come
/// through its constructor; the controllers it calls come through its <c>Connect</c> method, because the core's
/// controllers call each other in loops (the day starts a match, the match ends the season, the season resets
/// the day) and so cannot all be made before one another.
/// </summary>
public abstract class Controller
{
    /// <summary>Start-up phase one, before any controller begins.</summary>
    public virtual void Prepare() { }

    /// <summary>Start-up phase two, in the fixed order the composition root keeps.</summary>
    public virtual void Begin() { }

    /// <summary>Once per displayed frame.</summary>
    public virtual void OnFrame() { }
}
