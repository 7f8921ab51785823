using Touchline.Composition;
namespace Touchline.Platform;

/// <summary>A game controller: one instance per game, with up to three hooks run by the <see cref="GameContext"/>.</summary>
public abstract class Controller
{
    /// <summary>Start-up phase one, before any controller begins.</summary>
    public virtual void Prepare(GameContext game) { }

    /// <summary>Start-up phase two, in the fixed order; references to other controllers are taken here.</summary>
    public virtual void Begin(GameContext game) { }

    /// <summary>Once per displayed frame.</summary>
    public virtual void OnFrame() { }
}
