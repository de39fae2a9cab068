using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Announces, once, that the player's car reached a vehicle swap point, then removes itself.
public sealed class SwapVehicleTrigger : Component
{
    /// Raised with the car's position when the player's car drives in.
    public static event Action<Vector2>? OnSwapVehicle;

    internal VehicleType m_nextVehicleType;

    public bool isTriggered;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isTriggered || !other.CompareTag("Player"))
        {
            return;
        }
        isTriggered = true;
        Vector3 p = other.transform.position;
        OnSwapVehicle?.Invoke(new Vector2(p.X, p.Y));
        Destroy(gameObject);
    }
}
