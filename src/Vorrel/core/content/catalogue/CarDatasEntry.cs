namespace Vorrel;

/// A car's physics and upgrade curve as written in the catalogue.
internal sealed class CarDatasEntry
{
    /// Element 0: level 0; element 1: the top level.
    public List<CarStats> listCarStats = [];
    public float bounciness;
    public float wheelFrontMass;
    public float wheelBackMass;
    public float carMass;
    public float carTorque;
    public float maxSpeed;
    public CarStats tryCarStas = new();
}
