namespace Touchline.Cups;

/// <summary>The state of a tie after its second leg.</summary>
public enum TieOutcome { Through, Eliminated, ExtraTime, Penalties }
