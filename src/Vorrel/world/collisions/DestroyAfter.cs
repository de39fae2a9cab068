using Vorrel.Engine;

namespace Vorrel;

/// Removes its object a fixed time after it starts: one-off effects clean themselves up (a spawned one is parked
/// for its template's next spawn).
public sealed class DestroyAfter : Component
{
    public float seconds = 1f;
    private bool m_started;

    protected override void Start()
    {
        m_started = true;
        Destroy(gameObject, seconds);
    }

    // A spawned effect comes back through OnEnable (its Start has run): it goes again the same time later.
    protected override void OnEnable()
    {
        if (m_started)
        {
            Destroy(gameObject, seconds);
        }
    }
}
