using Vorrel.Engine;

namespace Vorrel;

// Placeholder until opponents lands.

/// A computer-driven opponent car.
public class AutomatedCarController : CarController
{
    /// Gives the opponent the player's car, the finish and its index.
    public virtual void SetAISpecificSettings(CarController player, Transform arrival, int aiRank) =>
        _ = (player, arrival, aiRank);

    /// Tells the opponent the player's current car and the finish.
    public virtual void SetPlayerCar(CarController player, Transform arrival) => _ = (player, arrival);
}
