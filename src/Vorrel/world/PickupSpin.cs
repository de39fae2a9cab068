using Vorrel.Engine;

namespace Vorrel;

/// Turns a pickup's model about its vertical axis so it catches the light.
public sealed class PickupSpin : Component
{
    /// Degrees per second.
    public float speed = 90f;

    protected override void Update()
    {
        if (!VisualWork.Seen(transform))
        {
            return;
        }
        transform.localRotation *= Mathq.AngleAxis(speed * Time.deltaTime, System.Numerics.Vector3.UnitY);
    }
}
