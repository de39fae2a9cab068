namespace Vorrel.Engine;

/// Physics callbacks, delivered after each physics step to every component on both objects of a contact
/// (also to disabled components, so a component can re-enable itself from a contact).
public abstract partial class Component
{
    PhysicsCallbacks m_physicsCallbacks = PhysicsCallbacks.Unknown;

    /// The owning object, or null before the component is attached.
    internal GameObject? ownerOrNull => m_gameObject;

    /// The physics callbacks this component's type overrides, found once per type.
    internal PhysicsCallbacks physicsCallbacks
    {
        get
        {
            if (m_physicsCallbacks == PhysicsCallbacks.Unknown)
            {
                m_physicsCallbacks = PhysicsCallbackTable.For(GetType());
            }
            return m_physicsCallbacks;
        }
    }

    internal void InvokeOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void InvokeOnCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);

    internal void InvokeOnCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    internal void InvokeOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    internal void InvokeOnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);

    internal void InvokeOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    /// A solid contact with another collider began in the last physics step.
    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// A solid contact goes on; called every physics step while it lasts.
    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    /// A solid contact ended (also when either collider was disabled, deactivated or destroyed).
    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    /// Another collider entered a trigger of this object, or this object entered its trigger.
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }
}
