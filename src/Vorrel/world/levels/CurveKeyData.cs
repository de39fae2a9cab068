namespace Vorrel;

/// One key of an authored course curve.
public sealed class CurveKeyData
{
    /// Course time.
    public float time;

    /// Curve value.
    public float value;

    /// Slope on the left of the key.
    public float inTangent;

    /// Slope on the right of the key.
    public float outTangent;
}
