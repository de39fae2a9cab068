using Vorrel.Engine.Tweening;

namespace Vorrel.Engine;

public sealed partial class Runtime
{
    /// Runs `wake`, which builds objects awake and destroys them before it returns, leaving no trace in this runtime:
    /// their bodies, colliders and joints are made in a throw-away physics world standing in for this runtime's (rays
    /// cast meanwhile hit that world), their random draws come from a generator of their own, and the Starts they
    /// queued and the tweens left on their destroyed objects are dropped. This runtime's physics world, made or not
    /// yet, and the shared random sequence are as they were. Used to run a level's waking code once before a load.
    public void WakeAside(Action wake)
    {
        MakeCurrent();
        using var standIn = new PhysicsWorld2D();
        object? world = ReplaceService(typeof(PhysicsWorld2D), standIn);
        System.Random shared = Random.Swap(new System.Random(0));
        try
        {
            wake();
        }
        finally
        {
            Random.Swap(shared);
            ReplaceService(typeof(PhysicsWorld2D), world);
            m_pendingStarts.RemoveAll(static c => c.isDestroyed);
            if (TryGetService(out TweenManager? tweens) && tweens is not null)
            {
                tweens.EndThoseOfDestroyed();
            }
        }
    }

    /// Puts `service` (or none) in place of this runtime's service of that type and returns the one it replaced (null
    /// if none was made yet). A stand-in is not registered as a system: nothing steps it.
    object? ReplaceService(Type type, object? service)
    {
        m_services.TryGetValue(type, out object? replaced);
        if (service is null)
        {
            m_services.Remove(type);
        }
        else
        {
            m_services[type] = service;
        }
        return replaced;
    }
}
