namespace Vorrel.Engine;

/// The allowed arc of a hinge, in degrees relative to the angle at which the joint was made.
public struct JointAngleLimits2D
{
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
