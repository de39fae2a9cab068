/*
 * Hands each 2D contact message to the matching event object, which calls its listeners at once,
 * in the order they were added.
 */
using Vorrel.Engine;

namespace Vorrel;

/// Exposes each contact notification of this object as an authored callback list.
public sealed class CollisionEventTrigger : Component
{
    /// <summary>
    /// The lists exist from construction, so listeners can be added before any contact; an empty
    /// list does nothing.
    /// </summary>
    public readonly CollisionEvent2D onCollisionEnter2D = new(), onCollisionStay2D = new(), onCollisionExit2D = new();
    /// <summary>
    /// Trigger listeners receive just the other collider, without contact points or relative
    /// velocity.
    /// </summary>
    public readonly ColliderEvent2D onTriggerEnter2D = new(), onTriggerStay2D = new(), onTriggerExit2D = new();

    /// Which lists the authoring tool displays.
    public int showedEventsMask;

    protected override void OnCollisionEnter2D(Collision2D collision) => onCollisionEnter2D.Invoke(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => onCollisionStay2D.Invoke(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => onCollisionExit2D.Invoke(collision);

    protected override void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D.Invoke(other);

    protected override void OnTriggerStay2D(Collider2D other) => onTriggerStay2D.Invoke(other);

    protected override void OnTriggerExit2D(Collider2D other) => onTriggerExit2D.Invoke(other);
}
