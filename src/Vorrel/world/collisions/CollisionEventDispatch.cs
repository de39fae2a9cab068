using Vorrel.Engine;

namespace Vorrel;

/// Passes every contact notification of this object on to its listeners and their parents (a wheel's contact
/// to the car that owns it, a trigger's to the obstacle it belongs to).
public sealed class CollisionEventDispatch : Component
{
    public List<GameObject> listeners = [];

    protected override void OnCollisionEnter2D(Collision2D collision) => Relay(PhysicsMessage.CollisionEnter2D, collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Relay(PhysicsMessage.CollisionStay2D, collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Relay(PhysicsMessage.CollisionExit2D, collision);

    protected override void OnTriggerEnter2D(Collider2D other) => Relay(PhysicsMessage.TriggerEnter2D, other);

    protected override void OnTriggerStay2D(Collider2D other) => Relay(PhysicsMessage.TriggerStay2D, other);

    protected override void OnTriggerExit2D(Collider2D other) => Relay(PhysicsMessage.TriggerExit2D, other);

    private void Relay(PhysicsMessage message, Collision2D collision)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] != null)
            {
                PhysicsMessages.SendUpwards(listeners[i], message, collision);
            }
        }
    }

    private void Relay(PhysicsMessage message, Collider2D other)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] != null)
            {
                PhysicsMessages.SendUpwards(listeners[i], message, other);
            }
        }
    }
}
