namespace Vorrel.Engine;

/// A wheel suspension: spring frequency (Hz), damping ratio, and the world angle of its travel in degrees (90 is vertical).
public struct JointSuspension2D
{
    public float dampingRatio;
    public float frequency;
    public float angle;

    public JointSuspension2D(float dampingRatio, float frequency, float angle)
    {
        this.dampingRatio = dampingRatio;
        this.frequency = frequency;
        this.angle = angle;
    }
}
