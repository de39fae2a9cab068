namespace Vorrel.Engine.UI;

/// Padding inside a layout group, in canvas units.
public readonly record struct RectOffset(float left, float right, float top, float bottom)
{
    public float horizontal => left + right;
    public float vertical => top + bottom;
}
