namespace Touchline.Simulation;

/// <summary>
/// The simulated manager's habits: Filler only fills empty slots from the market (the default); BestEleven
/// keeps the best eleven and signs nobody; Trader keeps the best eleven and signs the strongest offers he can
/// afford, selling the weakest of a position to make room. Sensible keeps a full squad and the best eleven,
/// picks the approach by the shown chances and swaps a player for a better offer each day of the window; SellDown does
/// the same but sells everyone outside the eleven the sale rules let go. AlwaysAttacking trades like Sensible
/// but plays every match Attacking; NeverBuying keeps the starting squad (Best XI and the shown chances only);
/// Bench18 trades like Sensible with a squad of 18, the eleven and a bench of seven; SensibleFacilities is
/// Sensible with a facility plan.
/// </summary>
public enum SimulatedManager
{
    Filler,
    BestEleven,
    Trader,
    Sensible,
    SellDown,
    AlwaysAttacking,
    NeverBuying,
    Bench18,
    SensibleFacilities,
}
