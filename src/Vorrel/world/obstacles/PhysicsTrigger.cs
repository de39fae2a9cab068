using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Wakes its bodies the first time a car drives in: they stop being kinematic and fall, roll or swing.
public sealed class PhysicsTrigger : Component
{
    internal bool m_activated;
    internal Rigidbody2D[] m_rbs = [];

    /// Whether a car has set the bodies off.
    public bool activated => m_activated;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (m_activated || !(other.CompareTag("Enemy") || other.CompareTag("Player")))
        {
            return;
        }
        m_activated = true;
        foreach (Rigidbody2D body in m_rbs)
        {
            if (body != null)
            {
                body.isKinematic = false;
                body.WakeUp();
            }
        }
    }
}
