using Vorrel.Engine;

namespace Vorrel;

// Placeholder until opponents lands.

/// The name tag over a car in multi-car races.
public sealed class FakeId : Component
{
    /// Links the tag to its car.
    public void Init(CarController car) => _ = car;

    /// Shows the car's new rank.
    public void UpdateRank(int rank) => _ = rank;
}
