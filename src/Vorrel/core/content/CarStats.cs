namespace Vorrel;

/// Driving statistics of a car at one upgrade level.
public sealed class CarStats
{
    public float wheelSpeed = 100f;
    public float acceleration = 250f;
    public float friction = 10f;
    /// Values of the statistic gauges of the garage and the try-car screen, in gauge order.
    public List<float> listStats = [];
}
