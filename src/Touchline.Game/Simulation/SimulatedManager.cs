namespace Touchline.Simulation;

/// <summary>
/// The simulated manager's habits: Filler only fills empty slots from the market (the default); BestEleven
/// keeps the best eleven and signs nobody; Trader keeps the best eleven and signs the strongest offers he can
/// afford, selling the weakest of a position to make room.
/// </summary>
public enum SimulatedManager
{
    Filler,
    BestEleven,
    Trader,
}
