using Vorrel.Engine;

namespace Vorrel;

/// Removes its object a fixed time after it starts: one-off effects clean themselves up.
public sealed class DestroyAfter : Component
{
    public float seconds = 1f;

    protected override void Start()
    {
        Destroy(gameObject, seconds);
    }
}
